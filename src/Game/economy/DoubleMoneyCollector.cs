using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Economy;

/// <summary>
/// The double-money popup's Collect: the award is paid once more (the count-up paid it once), a
/// single time per award, and the end screen comes back without its ×2 offer.
/// </summary>
public sealed class DoubleMoneyCollector : Component
{
    public EconomyManager? economy;
    public SceneObject? endPopup;
    public Button? doubleOffer;
    private bool collected;

    public void Collect()
    {
        if (!economy.IsAlive())
        {
            Log.Warning("[Economy] Collect: no EconomyManager; nothing added");
            return;
        }

        if (!collected)
        {
            collected = true;
            economy.AddMoney(economy.MoneyEarned);
        }

        SceneObject.SetActive(false);
        if (doubleOffer.IsAlive())
        {
            doubleOffer.SceneObject.SetActive(false);
        }

        if (endPopup.IsAlive())
        {
            endPopup.SetActive(true);
        }
    }
}
