using HallMonitor.Game.Economy;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Desktop;

/// <summary>--no-ads: the run's ad manager is switched off as soon as a scene brings it, before it starts.</summary>
public static class NoAdsSwitch
{
    public static void Install(World world) => world.Scenes.Loaded += _ =>
    {
        if (AdManager.Instance.In(world) is { } ads)
        {
            ads.NoAds = true;
        }
    };
}
