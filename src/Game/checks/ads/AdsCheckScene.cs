using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Economy;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Ads;

/// <summary>
/// "AdsCheck": the classroom with its money and ads, walked through every screen of the ad
/// network and the money popups on a fixed real-time script (see <see cref="AdsCheckDirector"/>).
/// </summary>
public static class AdsCheckScene
{
    public const string Name = "AdsCheck";

    public static void Build(World world)
    {
        world.Store.SetString("TutDone", "Done");
        if (AdManager.Instance.In(world) is null)
        {
            var ads = world.CreateObject("AdManager").AddComponent<AdManager>(a =>
            {
                a.useBanner = true;
                a.useMrec = true;
                a.BannerColor = new Platform.Rendering.Color(0.1f, 0.12f, 0.2f);
            });

            // Every screen is to be seen, so the first loads of each unit fill.
            foreach (var unit in new[] { ads.BannerAdUnitId, ads.MRecAdUnitId, ads.RewardedAdUnitId, ads.InterstitialAdUnitId })
            {
                world.Ads.Script(unit, AdError.None, AdError.None);
            }
        }

        LevelScene.Build(world, Classroom.Layout, Classroom.BuildRoom);
        world.CreateObject("AdsCheckDirector").AddComponent<AdsCheckDirector>();
    }
}
