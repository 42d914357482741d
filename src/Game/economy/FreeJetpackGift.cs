using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Economy;

/// <summary>The free-jetpack button: claims the full gift bar and lays a jetpack for the player on the table.</summary>
public sealed class FreeJetpackGift : Component
{
    public EconomyManager? economy;
    public Template? jetpackOnTable;
    public Transform[] tableSlots = [];

    public void Claim()
    {
        if (!economy.IsAlive() || !economy.IsGiftAvailable())
        {
            return;
        }

        var slot = Array.Find(tableSlots, s => s.ChildCount == 0);
        if (slot is null || jetpackOnTable is null)
        {
            Log.Warning("[Economy] The table has no room for the free jetpack; the gift waits");
            return;
        }

        economy.ClaimGift();
        World.Clone(jetpackOnTable, slot.Position, slot.Rotation, slot.SceneObject);
        Log.Info("[Economy] The free jetpack is on the table");
    }
}
