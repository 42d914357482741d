using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop;

/// <summary>
/// A headless run with no replay has nobody to see or close an ad, and an ad on screen holds the
/// game: the splash's app-open ad would keep such a run on the splash for good. So each ad is sat
/// out here as a player would: closed once its close button is there, a rewarded one once it has paid.
/// </summary>
public sealed class UnseenAds(World world)
{
    public void AfterFrame()
    {
        var ads = world.Ads;
        if (ads.FullScreenFormat is not { } format || (format == AdFormat.Rewarded && !ads.FullScreenRewardPaid) || !ads.CanCloseFullScreen)
        {
            return;
        }

        ads.CloseFullScreen();
        world.Log.Info($"[Ads] Headless: the {format} ad was sat out and closed");
    }
}
