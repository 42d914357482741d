using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Economy;

/// <summary>The free-jetpack button: claims the full gift bar and puts the player's jetpack back on the table.</summary>
public sealed class FreeJetpackGift : Component
{
    public EconomyManager? economy;
    public PlayerController? player;

    public void Claim()
    {
        if (!economy.IsAlive() || !economy.IsGiftAvailable())
        {
            return;
        }

        if (!player.IsAlive())
        {
            Log.Warning("[Economy] No player to give the free jetpack to; the gift waits");
            return;
        }

        economy.ClaimGift();
        player.ForceResetWearableToTable(ItemIndices.Jetpack);
        Log.Info("[Economy] The free jetpack is on the table");
    }
}
