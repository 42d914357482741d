/*
 * Steps one headless world through the ads check scene and checks what is showing at 2.5, 5, 8,
 * 11, 14 and 25 seconds. The waits add up, so changing one moves every check after it and can make
 * it miss its popup or ad.
 */
using HallMonitor.Game.Checks.Ads;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Checks;

/// <summary>The ads check scene, driven headless: each step shows what a screenshot of it is meant to show.</summary>
public class AdsCheckSceneTests
{
    [Fact]
    public void The_walk_through_shows_the_views_the_money_popups_and_each_full_screen_ad_in_turn()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(AdsCheckScene.Name);
        var host = new HeadlessHost(world);
        var ads = world.Ads;

        host.RunSeconds(2.5f);
        // The question names the unit id as well as the format, so a view of the right format
        // under another id does not count.
        Assert.True(ads.IsViewOnScreen(AdFormat.Banner, "ENTER_ANDROID_BANNER_AD_UNIT_ID_HERE"));
        Assert.True(ads.IsViewOnScreen(AdFormat.MRec, "ENTER_ANDROID_MREC_AD_UNIT_ID_HERE"));
        host.RunSeconds(2.5f);
        Assert.True(world.Find("LevelCompleteMenu")!.ActiveSelf);
        host.RunSeconds(3);
        Assert.True(world.Find("DoubleMoneyPopup")!.ActiveSelf);
        host.RunSeconds(3);
        Assert.True(world.Find("NoAdPopupDouble")!.ActiveSelf);
        Assert.Equal(498, world.Store.GetInt("PlayerMoney"));
        host.RunSeconds(3);
        Assert.Equal(AdFormat.Rewarded, ads.FullScreenFormat);
        host.RunSeconds(11);
        Assert.Equal(AdFormat.Interstitial, ads.FullScreenFormat);
        // Counted at the end of the run, so a repeated line fails as surely as a missing one.
        Assert.Equal(1, world.Log.Capture.Count("RevenTaken"));
    }
}
