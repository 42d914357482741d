/*
 * Checks the simulated ad network through AdFixture: a test starts the network, loads and shows
 * units, steps frames, then compares the journal of events and the network's state. Nearly all
 * timing is counted in frames of 0.1 s, so the settings and the number of frames run have to be
 * changed together. Full-screen ads are checked for holding the game and for when they may be
 * closed, banners for leaving it running. The last test uses bare worlds instead, to compare
 * random draws with and without ads.
 */
using System.Numerics;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.Ads;

public class SimulatedAdNetworkTests
{
    private const string Unit = "unit";

    [Fact]
    public void A_scripted_unit_fails_three_times_with_its_codes_then_fills()
    {
        var ads = new AdFixture();
        ads.Initialize();
        // Each load of the unit takes the next scripted outcome, and AdError.None stands for a
        // fill, so the fourth load succeeds.
        ads.Ads.Script(Unit, AdError.NoFill, AdError.NetworkTimeout, AdError.NetworkError, AdError.None);
        for (var i = 0; i < 4; i++)
        {
            ads.Ads.Load(AdFormat.Interstitial, Unit);
            ads.Host.RunFrame();
        }

        Assert.Equal(["Interstitial load failed NoFill", "Interstitial load failed NetworkTimeout", "Interstitial load failed NetworkError", "Interstitial loaded"], ads.Events);
        Assert.True(ads.Ads.IsReady(AdFormat.Interstitial, Unit));
    }

    [Fact]
    public void Events_come_in_a_later_frame_not_inside_the_call_and_loads_take_their_latency_in_real_time()
    {
        // At 0.1 s a frame the start takes three frames and a load ten, which is why the checks
        // below sit at frames 2 and 3, then 9 and 10.
        var ads = new AdFixture(new AdNetworkSettings { InitializeSeconds = 0.3f, FillRate = 1, LoadSecondsMin = 1, LoadSecondsMax = 1 });
        var initialised = 0;
        ads.Ads.InitializationCompleted += () => initialised++;
        // Loading before Initialize is answered with NotInitialized, and even that failure waits
        // for the next frame.
        ads.Ads.Load(AdFormat.Rewarded, Unit);
        Assert.Empty(ads.Events);
        ads.Host.RunFrame();
        Assert.Equal(["Rewarded load failed NotInitialized"], ads.Events);

        ads.Ads.Initialize();
        ads.Host.RunFrames(2);
        Assert.Equal(0, initialised);
        ads.Host.RunFrame();
        Assert.Equal(1, initialised);

        // With game time stopped the load still finishes on its tenth frame, so latency cannot be
        // running on scaled time.
        ads.World.Time.TimeScale = 0;
        ads.Ads.Load(AdFormat.Rewarded, Unit);
        ads.Host.RunFrames(9);
        Assert.False(ads.Ads.IsReady(AdFormat.Rewarded, Unit));
        ads.Host.RunFrame();
        Assert.True(ads.Ads.IsReady(AdFormat.Rewarded, Unit));
    }

    [Fact]
    public void With_no_fill_at_all_every_load_fails_with_a_named_code()
    {
        var ads = new AdFixture(AdNetworkSettings.Prompt with { FillRate = 0 });
        ads.Initialize();
        for (var i = 0; i < 20; i++)
        {
            // One load and one frame per turn: twenty loads must give exactly twenty failures,
            // none lost or doubled.
            ads.Ads.Load(AdFormat.Interstitial, Unit);
            ads.Host.RunFrame();
        }

        Assert.Equal(20, ads.Events.Count);
        Assert.All(ads.Events, e => Assert.StartsWith("Interstitial load failed ", e));
        Assert.DoesNotContain(ads.Events, e => e.EndsWith("None", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_holds_game_time_and_sound_and_takes_the_taps_until_its_close_button_closes_it()
    {
        var ads = new AdFixture();
        ads.Initialize();
        var under = UiBuild.Canvas(ads.World, "Game", 10).SceneObject;
        var clicks = 0;
        // Sits exactly beneath the ad's close button: 1920 - 40 - 65 = 1815 and 1080 - 30 - 65 =
        // 985 is the point that gets tapped, so a tap leaking through the ad would raise clicks.
        UiBuild.Button(under, "Under", Anchors.TopRight, new Vector2(-40, -30), new Vector2(130, 130), null).Clicked.Add(() => clicks++);
        var sound = ads.World.CreateObject("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = new AudioClip("tone", new float[48_000], AudioSystem.SampleRate);
            s.Loop = true;
            // A source that ignores a listener pause must stand still too, so pausing the listener
            // alone would not pass this test.
            s.IgnoreListenerPause = true;
        });
        sound.Play();

        ads.LoadAndShow(AdFormat.Interstitial, Unit);
        Assert.True(ads.Ads.IsShowingFullScreen);
        var gameTime = ads.World.Time.Time;
        var played = sound.PlaybackTime;
        // Too early to close: with the showing frame, two for the tap and ten more, about 1.3 s
        // have gone by and the ad is still up.
        ads.Tap(AdFixture.CloseButton);
        ads.Host.RunFrames(10);
        Assert.Equal(gameTime, ads.World.Time.Time);
        Assert.Equal(played, sound.PlaybackTime);
        // The hold leaves TimeScale alone, so a game's own pause or slow motion is not overwritten
        // by an ad.
        Assert.Equal(1f, ads.World.Time.TimeScale);
        Assert.True(ads.Ads.IsShowingFullScreen);
        Assert.Equal(0, clicks);

        // Brings the ad to about 3.3 s on screen, by when closing is allowed.
        ads.Host.RunFrames(20);
        Assert.True(ads.Ads.CanCloseFullScreen);
        ads.Tap(AdFixture.CloseButton);
        Assert.False(ads.Ads.IsShowingFullScreen);
        // The tap that closes the ad is used up by it as well and does not reach the button below.
        Assert.Equal(0, clicks);
        ads.Host.RunFrames(2);
        Assert.True(ads.World.Time.Time > gameTime);
        Assert.True(sound.PlaybackTime > played);
        Assert.Equal(["Interstitial loaded", "Interstitial displayed", "Interstitial hidden"], ads.Events);
        // Showing uses up the loaded ad; the unit needs another Load before it can be shown again.
        Assert.False(ads.Ads.IsReady(AdFormat.Interstitial, Unit));
    }

    /// <summary>
    /// Around a 10 s countdown, 3 s leaves it early and 10.5 s is past its end. Closing succeeds in
    /// both cases; what differs is the reward.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(10.5f, true)]
    public void A_rewarded_ad_pays_only_when_its_countdown_has_run_out(float secondsBeforeClosing, bool paid)
    {
        var ads = new AdFixture(AdNetworkSettings.Prompt with { RewardedSeconds = 10 });
        ads.Initialize();
        ads.LoadAndShow(AdFormat.Rewarded, Unit);
        ads.Host.RunSeconds(secondsBeforeClosing);
        Assert.True(ads.Ads.CloseFullScreen());
        ads.Host.RunFrame();

        Assert.Equal(paid, ads.Events.Contains("Rewarded reward"));
        // Hidden comes last with or without a reward, so a listener that acts on Hidden already
        // knows whether the ad paid.
        Assert.Equal("Rewarded hidden", ads.Events[^1]);
    }

    [Fact]
    public void The_back_key_closes_an_interstitial_only_once_closing_is_allowed_and_an_app_open_ad_at_once()
    {
        var ads = new AdFixture(AdNetworkSettings.Prompt with { InterstitialCloseAfter = 3 });
        ads.Initialize();
        ads.LoadAndShow(AdFormat.Interstitial, Unit);
        // One or two frames into a 3 s wait, so the key must do nothing.
        ads.World.Input.FeedKeyDown(Key.Escape);
        ads.Host.RunFrame();
        Assert.True(ads.Ads.IsShowingFullScreen);

        ads.Host.RunSeconds(3);
        ads.World.Input.FeedKeyDown(Key.Escape);
        ads.Host.RunFrame();
        Assert.False(ads.Ads.IsShowingFullScreen);

        ads.LoadAndShow(AdFormat.AppOpen, "open");
        // No wait applies here: the single frame run by LoadAndShow is enough.
        Assert.True(ads.Ads.CanCloseFullScreen);
        ads.World.Input.FeedKeyDown(Key.Escape);
        ads.Host.RunFrame();
        Assert.False(ads.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void Showing_with_nothing_loaded_or_over_another_ad_fails_to_display_with_its_code()
    {
        var ads = new AdFixture();
        ads.Initialize();
        // Nothing is loaded yet; the failure turns up in a frame that the following LoadAndShow
        // runs.
        ads.Ads.Show(AdFormat.Rewarded, Unit);
        ads.LoadAndShow(AdFormat.Interstitial, "other");
        // The rewarded ad is loaded first, so the second failure comes from the occupied screen
        // and not from a missing ad.
        ads.Ads.Load(AdFormat.Rewarded, Unit);
        ads.Host.RunFrame();
        ads.Ads.Show(AdFormat.Rewarded, Unit);
        ads.Host.RunFrame();

        Assert.Contains("Rewarded display failed AdNotReady", ads.Events);
        Assert.Equal("Rewarded display failed FullscreenAdAlreadyShowing", ads.Events[^1]);
        Assert.Equal(AdFormat.Interstitial, ads.Ads.FullScreenFormat);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void Showing_a_full_screen_ad_builds_and_paints_nothing_once_the_network_has_started(AdFormat format)
    {
        // A first show anywhere in the process fills the runtime's and the log's lazy tables (an
        // enum's names, say), whichever test gets there first: only a second network is measured.
        ShowLoaded(format, out _);
        var ads = ShowLoaded(format, out var bytes);

        Assert.True(ads.Ads.IsShowingFullScreen);

        // Only its log line is made: a screen built on the spot is tens of KB, its pictures near a MB.
        Assert.InRange(bytes, 0, 1024);
    }

    /// <summary>
    /// Measures what the Show call itself allocates on this thread. No frame runs between the two
    /// readings, so work put off to a later frame is not counted, and the load is finished before
    /// the first reading.
    /// </summary>
    private static AdFixture ShowLoaded(AdFormat format, out long showBytes)
    {
        var ads = new AdFixture();
        ads.Initialize();
        ads.Ads.Load(format, Unit);
        ads.Host.RunFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ads.Ads.Show(format, Unit);
        showBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return ads;
    }

    [Fact]
    public void Tapping_the_product_raises_clicked_and_keeps_the_ad_open()
    {
        var ads = new AdFixture();
        ads.Initialize();
        ads.LoadAndShow(AdFormat.Interstitial, Unit);
        ads.Tap(new Vector2(600, 570));

        // Being the last entry, the click was not followed by a Hidden.
        Assert.Equal("Interstitial clicked", ads.Events[^1]);
        Assert.True(ads.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void A_banner_shows_only_once_it_is_loaded_and_asked_for_and_a_scene_load_leaves_it_in_place()
    {
        var ads = new AdFixture(AdNetworkSettings.Prompt with { InitializeSeconds = 0.3f });
        ads.World.Scenes.Register("Level", w => w.CreateObject("Room"));
        ads.Ads.CreateView(AdFormat.Banner, "banner", AdViewPosition.BottomCenter);
        // Asked for before the network has started: the request is remembered and takes effect
        // once the banner has loaded, with no second ShowView.
        ads.Ads.ShowView(AdFormat.Banner, "banner");
        Assert.False(ads.Ads.IsViewOnScreen(AdFormat.Banner, "banner"));

        ads.Ads.Initialize();
        // Five frames are 0.5 s, enough for the 0.3 s start and the load that follows it.
        ads.Host.RunFrames(5);
        Assert.Equal(["Banner loaded"], ads.Events);
        Assert.True(ads.Ads.IsViewOnScreen(AdFormat.Banner, "banner"));

        ads.World.Scenes.LoadNow("Level");
        Assert.True(ads.Ads.IsViewOnScreen(AdFormat.Banner, "banner"));
        // Unlike a full-screen ad, a banner does not hold game time.
        Assert.False(ads.World.Time.Held);
        ads.Ads.HideView(AdFormat.Banner, "banner");
        Assert.False(ads.Ads.IsViewOnScreen(AdFormat.Banner, "banner"));
    }

    [Fact]
    public void Serving_ads_does_not_change_the_games_own_random_draws()
    {
        // Both runs share seed 99 and the same count of frames, and differ only in the ad calls.
        // If the network drew from World.Random, the thirty numbers of the run with ads would
        // shift.
        static int[] Draws(bool withAds)
        {
            var world = new World(new WorldOptions { Seed = 99 });
            var host = new HeadlessHost(world);
            var draws = new List<int>();
            world.Ads.Settings = new AdNetworkSettings { InitializeSeconds = 0 };
            if (withAds)
            {
                world.Ads.Initialize();
            }

            for (var i = 0; i < 30; i++)
            {
                if (withAds)
                {
                    world.Ads.Load(AdFormat.Interstitial, "u" + i);
                }

                host.RunFrames(5);
                draws.Add(world.Random.Range(0, 1000));
            }

            return [.. draws];
        }

        Assert.Equal(Draws(withAds: false), Draws(withAds: true));
    }
}
