namespace HallMonitor.Platform.Ads;

/// <summary>The kinds of ad the network serves: three that cover the screen and two views that sit on it.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MRec,
}
