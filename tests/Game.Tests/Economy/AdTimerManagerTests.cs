/*
 * Tests the cycle that waits, counts down and then asks for an interstitial, in game time. Most
 * tests run the fixture for a set time and read the countdown panel, its text and the "Showing Ad
 * Now!" log line, which marks each request even when no ad can appear. Where the rhythm itself is
 * measured the network is set never to fill, because a shown ad would stop game time.
 */
namespace HallMonitor.Game.Tests.Economy;

public class AdTimerManagerTests
{
    /// <summary>The texts shown a second apart, and the game times the interstitial is asked for.</summary>
    [Theory]
    [InlineData(30f, 5f, "05 04 03 02 01", new[] { 30f, 60f, 90f })]
    [InlineData(10f, 2.5f, "03 02 01", new[] { 10.5f, 21f, 31.5f })]
    [InlineData(4f, 4f, "04 03 02 01", new[] { 4f, 8f, 12f })]
    public void The_countdown_counts_whole_seconds_and_the_ad_is_asked_for_every_interval(float interval, float warning, string texts, float[] adTimes)
    {
        var level = new EconomyFixture(0.05f, network: ads => ads.Settings = ads.Settings with { FillRate = 0 });
        var timer = level.Timer;
        timer.adInterval = interval;
        timer.warningDuration = warning;
        var shown = new List<string>();
        var askedAt = new List<float>();
        // The fixture has already started a timer with the default values, so it is restarted
        // after the fields change, and times are measured from here.
        timer.StartAdTimer();
        var start = level.World.Time.Time;
        var asked = 0;
        // The 200 s limit ends the loop if the requests never come.
        while (askedAt.Count < adTimes.Length && level.World.Time.Time < 200)
        {
            level.Host.RunFrame();
            var text = level.Text("CountdownText").Text;
            // Texts are gathered only until the first request and only when they change, because
            // the same text stays up for many frames.
            if (level.Find("CountdownPanel").ActiveSelf && askedAt.Count == 0 && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }

            if (level.Logged("Showing Ad Now!") > asked)
            {
                asked++;
                // Rounding to the nearest half second absorbs the frame step: 10.55 becomes 21.1,
                // then 21, then 10.5.
                askedAt.Add(MathF.Round((level.World.Time.Time - start) * 2) / 2);
            }
        }

        Assert.Equal(texts, string.Join(" ", shown.Select(t => t["Ad loading in 00:".Length..])));
        Assert.Equal(adTimes, askedAt);
    }

    [Fact]
    public void Paused_the_countdown_stands_still_and_a_restart_begins_the_interval_again_with_one_timer()
    {
        var level = new EconomyFixture(0.1f, network: ads => ads.Settings = ads.Settings with { FillRate = 0 });
        // The quiet part lasts 25 s, so at 26 s the countdown has gone from 05 to 04.
        level.Host.RunSeconds(26);
        Assert.Equal("Ad loading in 00:04", level.Text("CountdownText").Text);
        level.World.Time.TimeScale = 0;
        level.Host.RunSeconds(20);
        Assert.Equal("Ad loading in 00:04", level.Text("CountdownText").Text);
        level.World.Time.TimeScale = 1;

        level.Timer.StartAdTimer();
        // Two starts in a row would leave two timers running if the first weren't stopped, and the
        // count at the end would be 2.
        level.Timer.StartAdTimer();
        // Stopping half a second short of the 30 s interval shows that the restart threw away the
        // 26 s already waited.
        level.Host.RunSeconds(29.5f);
        Assert.Equal(0, level.Logged("Showing Ad Now!"));
        level.Host.RunSeconds(1);
        Assert.Equal(1, level.Logged("Showing Ad Now!"));
    }

    [Fact]
    public void With_every_ad_off_no_countdown_announces_an_interstitial_but_the_cycle_goes_on()
    {
        var level = new EconomyFixture(0.1f, setUpAds: ads => ads.NoAds = true);
        var announced = false;
        // 310 frames of 0.1 s make 31 s, just past one full interval. The panel is checked in
        // every frame so that even a brief appearance is caught.
        for (var i = 0; i < 310; i++)
        {
            level.Host.RunFrame();
            announced |= level.Find("CountdownPanel").ActiveSelf;
        }

        Assert.False(announced);
        Assert.Equal(1, level.Logged("Showing Ad Now!"));
        Assert.False(level.World.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void Before_the_tutorial_is_done_no_timer_runs()
    {
        var level = new EconomyFixture(0.1f, tutorialDone: false);
        // Setting the flag after the level has started must not start the timer, even over the 70
        // s that follow, more than two intervals.
        level.World.Store.SetString("TutDone", "Done");
        level.Host.RunSeconds(70);
        Assert.False(level.Timer.IsTimerRunning);
        Assert.Equal(0, level.Logged("Showing Ad Now!"));
        Assert.False(level.World.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void Without_an_ad_manager_interstitials_are_skipped_and_offers_open_their_no_ad_popups_said_once()
    {
        var level = new EconomyFixture(0.1f, withAdManager: false);
        level.Timer.ShowFullScreen();
        level.Timer.ShowRevengeAd();
        level.Timer.ShowDoubleReward();

        Assert.True(level.Find("NoAdPopup").ActiveSelf);
        Assert.True(level.Find("NoAdPopupDouble").ActiveSelf);
        // Three requests met the missing manager, but the warning is logged only once.
        Assert.Equal(1, level.World.Log.Capture.Count("There is no AdManager"));
        Assert.False(level.World.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void With_ads_on_a_timed_interstitial_shows_and_holds_the_game_until_it_is_closed()
    {
        var level = new EconomyFixture(0.1f);
        level.Host.RunSeconds(30.2f);
        Assert.True(level.World.Ads.IsShowingFullScreen);
        // Game time must stand still while the ad is up, so five more seconds of frames leave it
        // unchanged. They also bring the ad to the point where it can be closed.
        var held = level.World.Time.Time;
        level.Host.RunSeconds(5);
        Assert.Equal(held, level.World.Time.Time);
        Assert.True(level.World.Ads.CloseFullScreen());
        level.Host.RunSeconds(1);
        Assert.True(level.World.Log.Capture.Contains("Interstitial dismissed"));
    }
}
