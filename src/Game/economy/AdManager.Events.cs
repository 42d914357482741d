/*
 * Connects the ad manager to the network's events, format by format, and decides what follows each
 * one. The interstitial and rewarded formats run in a loop: a load is requested, a failed load is
 * retried after a growing count of attempts, and a dismissed or undisplayable ad leads straight to
 * the next load. Banner and MRec get a view on screen instead, and their events are only logged.
 * Each format's handlers are attached before its first request, and Unsubscribe must detach them
 * again when the manager goes.
 */
using HallMonitor.Platform.Ads;

namespace HallMonitor.Game.Economy;

/// <summary>What the ad manager does with each event of the network.</summary>
public sealed partial class AdManager
{
    /// <summary>
    /// Handlers go on before the first load is requested, so its outcome can't arrive unheard. Run
    /// this once per manager: a second run would attach every handler twice, and Unsubscribe takes
    /// off only one of each.
    /// </summary>
    private void InitializeInterstitialAds()
    {
        var events = ads.Events(AdFormat.Interstitial);
        events.Loaded += OnInterstitialLoadedEvent;
        events.LoadFailed += OnInterstitialLoadFailedEvent;
        events.DisplayFailed += OnInterstitialDisplayFailedEvent;
        events.Hidden += OnInterstitialHiddenEvent;
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        var events = ads.Events(AdFormat.Rewarded);
        events.Loaded += OnRewardedAdLoadedEvent;
        events.LoadFailed += OnRewardedAdLoadFailedEvent;
        events.DisplayFailed += OnRewardedAdDisplayFailedEvent;
        events.Displayed += OnRewardedAdDisplayedEvent;
        events.Clicked += OnRewardedAdClickedEvent;
        events.Hidden += OnRewardedAdHiddenEvent;
        events.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    private void InitializeBannerAds()
    {
        var events = ads.Events(AdFormat.Banner);
        events.Loaded += OnBannerLoadedEvent;
        events.LoadFailed += OnBannerLoadFailedEvent;
        events.Clicked += OnBannerClickedEvent;
        // The view comes before its background, since the second call refers to it by the same
        // format and unit id.
        ads.CreateView(AdFormat.Banner, BannerAdUnitId, AdViewPosition.BottomCenter);
        ads.SetViewBackground(AdFormat.Banner, BannerAdUnitId, BannerColor);
    }

    private void InitializeMRecAds()
    {
        var events = ads.Events(AdFormat.MRec);
        events.Loaded += OnMRecLoadedEvent;
        events.LoadFailed += OnMRecLoadFailedEvent;
        events.Clicked += OnMRecClickedEvent;
        ads.CreateView(AdFormat.MRec, MRecAdUnitId, AdViewPosition.BottomLeft);
    }

    // The network outlives this manager in the world: a removed manager hears nothing more.
    private void Unsubscribe()
    {
        // Each removal mirrors an addition for the same format, so a handler added to an
        // Initialize method needs its line here too. Removing one that was never attached does
        // nothing, so a format that wasn't initialized is no problem.
        var interstitial = ads.Events(AdFormat.Interstitial);
        interstitial.Loaded -= OnInterstitialLoadedEvent;
        interstitial.LoadFailed -= OnInterstitialLoadFailedEvent;
        interstitial.DisplayFailed -= OnInterstitialDisplayFailedEvent;
        interstitial.Hidden -= OnInterstitialHiddenEvent;
        var rewarded = ads.Events(AdFormat.Rewarded);
        rewarded.Loaded -= OnRewardedAdLoadedEvent;
        rewarded.LoadFailed -= OnRewardedAdLoadFailedEvent;
        rewarded.DisplayFailed -= OnRewardedAdDisplayFailedEvent;
        rewarded.Displayed -= OnRewardedAdDisplayedEvent;
        rewarded.Clicked -= OnRewardedAdClickedEvent;
        rewarded.Hidden -= OnRewardedAdHiddenEvent;
        rewarded.RewardReceived -= OnRewardedAdReceivedRewardEvent;
        var banner = ads.Events(AdFormat.Banner);
        banner.Loaded -= OnBannerLoadedEvent;
        banner.LoadFailed -= OnBannerLoadFailedEvent;
        banner.Clicked -= OnBannerClickedEvent;
        var mrec = ads.Events(AdFormat.MRec);
        mrec.Loaded -= OnMRecLoadedEvent;
        mrec.LoadFailed -= OnMRecLoadFailedEvent;
        mrec.Clicked -= OnMRecClickedEvent;
        ads.Events(AdFormat.AppOpen).Hidden -= OnAppOpenDismissedEvent;
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Interstitial loaded");
        // A success ends the run of failures, so the next failure counts as attempt 1 again.
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the delay is worked out: the first failure passes 1 to BackOffDelay, a
        // second in a row passes 2.
        interstitialRetryAttempt++;
        Log.Info($"Interstitial failed to load with error code: {error}");
        CallLater(nameof(LoadInterstitial), BackOffDelay(interstitialRetryAttempt));
    }

    private void OnInterstitialDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info($"Interstitial failed to display with error code: {error}");
        // A display failure asks for another ad at once and leaves the retry count alone, which
        // tracks failed loads only.
        LoadInterstitial();
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Interstitial dismissed");
        // The reset runs as its own routine, so the next load is requested in this same call.
        StartRoutine(ResetAppOpenSuppression(SuppressionSeconds));
        LoadInterstitial();
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // Kept apart from the interstitial count, so trouble with one format doesn't lengthen the
        // other's wait.
        rewardedRetryAttempt++;
        Log.Info($"Rewarded ad failed to load with error code: {error}");
        CallLater(nameof(LoadRewardedAd), BackOffDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdDisplayFailedEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info($"Rewarded ad failed to display with error code: {error}");
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Rewarded ad clicked");

    /// <summary>
    /// Dismissal pays nothing here; payment hangs on the reward event.
    /// </summary>
    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Rewarded ad dismissed");
        StartRoutine(ResetAppOpenSuppression(SuppressionSeconds));
        LoadRewardedAd();
    }

    /// <summary>
    /// The reward's own contents are not read: what the player gets is decided by what
    /// PayPendingRewards finds waiting.
    /// </summary>
    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Rewarded ad received reward");
        PayPendingRewards();
    }

    private void OnBannerLoadedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Banner ad loaded");

    /// <summary>
    /// Unlike the full-screen formats, this keeps no count and schedules no load.
    /// </summary>
    private void OnBannerLoadFailedEvent(string adUnitId, AdError error) => Log.Info($"Banner ad failed to load with error code: {error}");

    private void OnBannerClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Banner ad clicked");

    private void OnMRecLoadedEvent(string adUnitId, AdInfo adInfo) => Log.Info("MRec ad loaded");

    private void OnMRecLoadFailedEvent(string adUnitId, AdError error) => Log.Info($"MRec ad failed to load with error code: {error}");

    private void OnMRecClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("MRec ad clicked");
}
