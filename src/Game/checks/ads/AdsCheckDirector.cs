using HallMonitor.Game.Economy;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Ads;

/// <summary>
/// Steps through the ad and money screens on real time, so a screenshot at a chosen frame shows
/// one of them: the banner and rectangle, the end screen counting up, the double-money popup, a
/// no-ad popup, a rewarded ad counting down, then an interstitial.
/// </summary>
public sealed class AdsCheckDirector : Component
{
    /// <summary>Real seconds at which each step runs, its name, and what it does.</summary>
    public static readonly (float At, string Name, Action<AdsCheckDirector> Run)[] Script =
    [
        (1.5f, "Views", d =>
        {
            d.Ads?.ShowBanner();
            d.Ads?.ShowMrec();
        }),
        (4f, "EndScreen", d =>
        {
            d.Ads?.HideBanner();
            d.Ads?.HideMrec();
            d.Economy?.PlayGiftFillIncrement(0.2f);
            d.Economy?.PlayEndScreenIncrement(249);
            d.World.Find("LevelCompleteMenu", includeInactive: true)?.SetActive(true);
        }),
        (7f, "DoubleMoney", d => d.Economy?.DoubleMoneyAdded()),
        (10f, "NoAd", d =>
        {
            d.World.Find("DoubleMoneyPopup")?.GetComponent<DoubleMoneyCollector>()?.Collect();
            d.Timer?.NoAdsOnDouble();
        }),
        (13f, "Rewarded", d =>
        {
            d.World.Find("NoAdPopupDouble")?.SetActive(false);
            d.Timer?.ShowRevengeAd();
        }),
        (24f, "Interstitial", d =>
        {
            d.World.Ads.CloseFullScreen();
            d.Timer?.ShowFullScreen();
        }),
    ];

    private int next;

    /// <summary>The name of the last step run.</summary>
    public string Current { get; private set; } = "";

    private AdManager? Ads => AdManager.Instance.In(World);

    private EconomyManager? Economy => EconomyManager.Instance.In(World);

    private AdTimerManager? Timer => World.Find("AdTimer")?.GetComponent<AdTimerManager>();

    protected override void OnFrame()
    {
        while (next < Script.Length && Time.UnscaledTime >= Script[next].At)
        {
            var step = Script[next++];
            Current = step.Name;
            step.Run(this);
        }
    }
}
