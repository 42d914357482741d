using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Economy;

/// <summary>
/// The game's one gateway to the ad network, for the whole run: keeps an interstitial and a
/// rewarded ad loaded (retrying with a growing wait after failures), routes each rewarded payout
/// to whoever asked for it, shows the app-open ad when the game comes back to the front, and the
/// banner and medium rectangle when a scene wants them. <see cref="NoAds"/> turns every ad off and
/// pays every reward at once.
/// </summary>
public sealed partial class AdManager : Component
{
    private readonly RoutineBodies<DelayedAction> suppressionResets;

    public AdManager() => suppressionResets = new(() => new DelayedAction(EndAppOpenSuppression));

    private const int MaxBackOffPower = 6;
    private const float SuppressionSeconds = 1.5f;

    private static AdManager? instance;

    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;
    private bool isBannerShowing;
    private bool isMRecShowing;
    public string InterstitialAdUnitId = "ENTER_ANDROID_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string RewardedAdUnitId = "ENTER_ANDROID_REWARD_AD_UNIT_ID_HERE";
    public string BannerAdUnitId = "ENTER_ANDROID_BANNER_AD_UNIT_ID_HERE";
    public string MRecAdUnitId = "ENTER_ANDROID_MREC_AD_UNIT_ID_HERE";
    public string AppOpenAdUnitId = "ENTER_ANDROID_APPOPEN_AD_UNIT_ID_HERE";
    public bool useBanner;
    public bool useMrec;
    public Color BannerColor = Color.Black;
    public bool DoubleRewarded;
    public bool RevengRewarded;
    private bool suppressAppOpenAd;
    public bool NoAds;
    private AdTimerManager? adTimerManager;
    private EconomyManager? economyManager;

    private IAdNetwork ads = null!;

    /// <summary>The run's ad manager; none when it is gone or belongs to another world.</summary>
    public static AdManager? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Coming back to the front now would show no app-open ad.</summary>
    public bool IsAppOpenSuppressed => suppressAppOpenAd;

    protected override void OnCreate()
    {
        if (!SingleInstance.TryClaim(ref instance, this))
        {
            World.Destroy(SceneObject);
            return;
        }

        ads = World.Ads;
        World.KeepAcrossLoads(SceneObject);
    }

    protected override void OnStart()
    {
        // A copy that gave way to the run's manager waits only for its removal.
        if (instance != this)
        {
            return;
        }

        ads.InitializationCompleted += OnSdkInitialized;
        if (ads.IsInitialized)
        {
            OnSdkInitialized();
        }
        else
        {
            ads.Initialize();
        }
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
        {
            return;
        }

        ads.InitializationCompleted -= OnSdkInitialized;
        Unsubscribe();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && !suppressAppOpenAd && instance == this)
        {
            ShowAppOpenAdIfReady();
        }
    }

    private void OnSdkInitialized()
    {
        ads.InitializationCompleted -= OnSdkInitialized;
        Log.Info("Ad network initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        if (useBanner)
        {
            InitializeBannerAds();
        }

        if (useMrec)
        {
            InitializeMRecAds();
        }

        InitializeAppOpenAD();
    }

    public void LoadInterstitial() => ads.Load(AdFormat.Interstitial, InterstitialAdUnitId);

    private void LoadRewardedAd() => ads.Load(AdFormat.Rewarded, RewardedAdUnitId);

    /// <summary>Shows the interstitial if one is ready and ads are on; otherwise nothing at all.</summary>
    public void ShowInterstitial()
    {
        if (ads.IsReady(AdFormat.Interstitial, InterstitialAdUnitId) && !NoAds)
        {
            suppressAppOpenAd = true;
            ads.Show(AdFormat.Interstitial, InterstitialAdUnitId);
        }
    }

    public void ShowBanner()
    {
        if (!isBannerShowing && !NoAds && useBanner)
        {
            ads.ShowView(AdFormat.Banner, BannerAdUnitId);
            isBannerShowing = true;
        }
    }

    public void HideBanner()
    {
        if (isBannerShowing && !NoAds && useBanner)
        {
            ads.HideView(AdFormat.Banner, BannerAdUnitId);
            isBannerShowing = false;
        }
    }

    public void ShowMrec()
    {
        if (!isMRecShowing && !NoAds && useMrec)
        {
            ads.ShowView(AdFormat.MRec, MRecAdUnitId);
            isMRecShowing = true;
        }
    }

    public void HideMrec()
    {
        if (isMRecShowing && !NoAds && useMrec)
        {
            ads.HideView(AdFormat.MRec, MRecAdUnitId);
            isMRecShowing = false;
        }
    }

    public void InitializeAppOpenAD()
    {
        ads.Events(AdFormat.AppOpen).Hidden += OnAppOpenDismissedEvent;
        ShowAppOpenAdIfReady();
    }

    /// <summary>Shows a ready app-open ad when ads are on; otherwise asks for one (with ads off too).</summary>
    public void ShowAppOpenAdIfReady()
    {
        if (ads.IsReady(AdFormat.AppOpen, AppOpenAdUnitId) && !NoAds)
        {
            ads.Show(AdFormat.AppOpen, AppOpenAdUnitId);
        }
        else
        {
            ads.Load(AdFormat.AppOpen, AppOpenAdUnitId);
        }
    }

    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => ads.Load(AdFormat.AppOpen, AppOpenAdUnitId);

    private RoutineBody ResetAppOpenSuppression(float delay) => suppressionResets.Take().After(delay);

    private void EndAppOpenSuppression() => suppressAppOpenAd = false;

    /// <summary>2, 4, 8 … 64 seconds, and 64 from then on.</summary>
    public static float BackOffDelay(int failures) => MathF.Pow(2, Math.Min(MaxBackOffPower, failures));
}
