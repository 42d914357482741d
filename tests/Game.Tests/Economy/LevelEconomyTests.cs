/*
 * Runs real levels without a display to check that money, ads and the gift work together once the
 * whole scene is wired up. Load builds a seeded world and its host; the tests then stamp kids
 * through the queue, or just let time pass, and read the results from the store, the log and the
 * ad service. Store values are written before LoadNow, so that scene objects find them when they
 * start.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Economy;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Economy;

/// <summary>The real level with its money and ads, headless.</summary>
public class LevelEconomyTests
{
    private static (World World, HeadlessHost Host) Load(string scene = "Classroom01")
    {
        var world = new World(new WorldOptions { Seed = 3 });
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(scene);
        return (world, new HeadlessHost(world));
    }

    [Fact]
    public void Two_minutes_of_a_level_with_no_input_load_and_show_timed_interstitials()
    {
        var (world, host) = Load();
        // Nothing closes the ad here, so the one that came up on the timer is still on screen when
        // the two minutes end.
        host.RunSeconds(120);

        Assert.True(world.Log.Capture.Contains("Interstitial loaded"));
        Assert.True(world.Log.Capture.Contains("Showing Ad Now!"));
        Assert.True(world.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void A_finished_level_counts_its_award_up_and_keeps_it_and_the_collect_after_double_money_adds_it_once_more()
    {
        var (world, host) = Load();
        var queue = world.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
        for (var i = 0; i < 3; i++)
        {
            // The condition also closes any full-screen ad each time it is checked, so that a
            // timed ad cannot hold up the queue. A kid counts as ready only when it is at the
            // checkpoint and has no arrival pending.
            Assert.True(host.RunUntil(() => { world.Ads.CloseFullScreen(); return queue.IsNPCAtCheckpoint() && !queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival; }, 60 * 60));
            queue.ApproveCurrentNPC();
        }

        // The end screen comes up about 2.5 s after the last stamp, so at 2.6 s the count has only
        // just begun: the award is fixed, but the store still holds 0. The next two seconds are
        // enough for the largest award, 249, to finish.
        host.RunSeconds(2.6f);
        Assert.True(world.Find("LevelCompleteMenu")!.ActiveSelf);
        var economy = EconomyManager.Instance.In(world)!;
        var award = economy.MoneyEarned;
        Assert.InRange(award, 100, 249);
        Assert.Equal(0, world.Store.GetInt("PlayerMoney"));
        host.RunSeconds(2);
        Assert.Equal(award, world.Store.GetInt("PlayerMoney"));
        Assert.InRange(world.Store.GetFloat("GiftFill"), 0.1f, 0.25f);
        Assert.Equal(award.ToString(), world.Find("EndMoney", includeInactive: true)!.GetComponent<Platform.UI.UiText>()!.Text);

        economy.DoubleMoneyAdded();
        var collect = world.Find("DoubleMoneyPopup")!.GetComponent<DoubleMoneyCollector>()!;
        // The second Collect must do nothing. With an award of 150 the store goes from 150 to 300
        // and stays there, where a repeated payment would make 450.
        collect.Collect();
        collect.Collect();
        Assert.Equal(award * 2, world.Store.GetInt("PlayerMoney"));
        Assert.True(world.Find("LevelCompleteMenu")!.ActiveSelf);
    }

    [Fact]
    public void A_full_gift_bar_offers_the_free_jetpack_whose_button_claims_it()
    {
        // This world is built by hand, not with Load, because the gift and the full bar must be in
        // the store before the scene loads.
        var world = new World(new WorldOptions { Seed = 3 });
        world.Store.SetInt("GiftAvailable", 1);
        world.Store.SetFloat("GiftFill", 1f);
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow("Classroom01");
        var host = new HeadlessHost(world);
        host.RunFrame();
        var button = world.Find("JetpackButton")!.GetComponent<Platform.UI.Button>()!;
        Assert.True(button.IsInteractableNow);
        Assert.True(world.Find("FreeJetpackPopup")!.ActiveSelf);

        button.Click();
        host.RunFrame();
        Assert.False(button.IsInteractableNow);
        // Find passes over inactive objects unless told otherwise, so null means that the icon is
        // no longer showing.
        Assert.Null(world.Find("TapIcon"));
        Assert.Equal(0, world.Store.GetInt("GiftAvailable"));
        Assert.Equal(0f, world.Store.GetFloat("GiftFill"));
        Assert.True(world.Log.Capture.Contains("The free jetpack is on the table"));
    }
}
