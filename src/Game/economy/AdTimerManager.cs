using System.Globalization;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Economy;

/// <summary>
/// The level's side of the ads: an interstitial every <see cref="adInterval"/> seconds of play,
/// announced by a countdown, once the tutorial is done; the revenge and double-money offers, and
/// the popups that say no ad is ready.
/// </summary>
public sealed class AdTimerManager : Component
{
    private const int MaxCountdownSeconds = 99;

    // Every text the countdown can show, made once: by the static constructor, which runs before
    // the first timer exists (a level's load), not in the frame the countdown first shows.
    private static readonly string[] CountdownTexts;

    public float adInterval = 30;
    public float warningDuration = 5;
    public SceneObject? countdownPanel;
    public UiText? countdownText;
    public MenuManager? menuManager;
    public EconomyManager? economyMamnager;
    private Routine? timerRoutine;
    private readonly RoutineBodies<DelayedAction> adWaits;

    public AdTimerManager() => adWaits = new(() => new DelayedAction(AfterAd));
    public SceneObject? RevengePopup;
    public SceneObject? NoAdPopup;
    public SceneObject? NoAdPopupDouble;
    private bool toldNoAdManager;

    static AdTimerManager() =>
        CountdownTexts = [.. Enumerable.Range(0, MaxCountdownSeconds + 1).Select(s => string.Format(CultureInfo.InvariantCulture, "Ad loading in 00:{0:00}", s))];

    public bool IsTimerRunning => timerRoutine is { IsRunning: true };

    public static string CountdownText(float remaining) =>
        CountdownTexts[Math.Clamp((int)MathF.Ceiling(remaining), 0, MaxCountdownSeconds)];

    protected override void OnStart()
    {
        ShowPanel(false);
        if (World.Store.HasKey("TutDone"))
        {
            StartAdTimer();
        }
    }

    /// <summary>Starts the timed interstitials, from the beginning of the interval if they were running.</summary>
    public void StartAdTimer()
    {
        StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(AdTimerRoutine());
    }

    public void ShowFullScreen() => Ads()?.ShowInterstitial();

    /// <summary>An interstitial, then on to the next level (also when no ad was shown).</summary>
    public void WaitAndShowAd()
    {
        Ads()?.ShowInterstitial();
        StartRoutine(WaitForAd());
    }

    public void ShowDoubleReward()
    {
        if (Ads() is { } ads)
        {
            ads.ShowDoubleRewardedAd(economyMamnager!, this);
        }
        else
        {
            NoAdsOnDouble();
        }
    }

    public void ShowRevengeAd()
    {
        if (Ads() is { } ads)
        {
            ads.ShowRewardedAd(this);
        }
        else
        {
            NoAdsOnRevenge();
        }
    }

    public void NoAdsOnRevenge() => Show(NoAdPopup, nameof(NoAdPopup));

    public void NoAdsOnDouble() => Show(NoAdPopupDouble, nameof(NoAdPopupDouble));

    /// <summary>The revenge ad has paid: its offer closes.</summary>
    public void Revengetaken()
    {
        if (RevengePopup.IsAlive())
        {
            RevengePopup.SetActive(false);
        }

        Log.Info("RevenTaken");
    }

    private IEnumerator<Wait> AdTimerRoutine()
    {
        while (true)
        {
            yield return Wait.ForSeconds(adInterval - warningDuration);

            // With every ad off no interstitial follows, so nothing announces one.
            var announced = AdManager.Instance.In(World) is not { NoAds: true };
            ShowPanel(announced);
            if (announced)
            {
                World.Objects.FindComponent<Subtitles>()?.ShowCaption("Ad");
            }

            for (var remaining = warningDuration; remaining > 0; remaining -= 1)
            {
                if (countdownText.IsAlive())
                {
                    countdownText.Text = CountdownText(remaining);
                }

                yield return Wait.ForSeconds(1);
            }

            ShowPanel(false);
            ShowAd();
        }
    }

    private RoutineBody WaitForAd() => adWaits.Take().After(0.5f);

    private void AfterAd()
    {
        if (menuManager.IsAlive())
        {
            menuManager.RestartScene();
        }
        else
        {
            Log.Error("[Ads] WaitAndShowAd: no MenuManager to move on to the next level");
        }
    }

    private void ShowPanel(bool shown)
    {
        if (countdownPanel.IsAlive())
        {
            countdownPanel.SetActive(shown);
        }
    }

    private void ShowAd()
    {
        Log.Info("Showing Ad Now!");
        ShowFullScreen();
    }

    /// <summary>The run's ad manager; a scene built without one gets no ads, said once.</summary>
    private AdManager? Ads()
    {
        var ads = AdManager.Instance.In(World);
        if (ads is null && !toldNoAdManager)
        {
            toldNoAdManager = true;
            Log.Warning("[Ads] There is no AdManager: interstitials are skipped and rewarded offers find no ad");
        }

        return ads;
    }

    private void Show(SceneObject? popup, string name)
    {
        if (popup.IsAlive())
        {
            popup.SetActive(true);
        }
        else
        {
            Log.Warning($"[Ads] {name} is not set; nothing to show");
        }
    }
}
