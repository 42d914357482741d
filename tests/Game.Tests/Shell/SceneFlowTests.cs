/*
 * Follows the way from the splash through Loading to the menu, with its timings, the app-open ad,
 * skipping and a wrong scene name. Time is stepped through ShellFixture, and most timing checks
 * come in pairs just before and just after the expected moment. Loading.Level is static and names
 * the scene that Loading goes on to, so a test that starts in Loading sets it first. The last test
 * covers the connection check, which outlives scene changes.
 */
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Shell;

public sealed class SceneFlowTests
{
    private readonly ShellFixture _game = new();

    [Fact]
    public void The_splash_pops_its_panel_in_plays_it_out_and_after_nine_seconds_loads_the_menu_through_loading()
    {
        _game.Start("Splash");
        var panel = _game.Object("KnockOff");
        var pop = panel.GetComponent<PopIn>()!;
        var sound = _game.Object("OutClip").GetComponent<AudioSource>()!;

        // The steps add up to game time: the panel appears between 0.45 and 0.55 seconds, plays
        // out with its sound between 4.95 and 5.05, and the ad opens between 7.95 and 8.05.
        _game.Seconds(0.45f);
        Assert.False(panel.ActiveSelf);
        _game.Seconds(0.1f);
        Assert.True(panel.ActiveSelf);
        _game.Seconds(4.4f);
        Assert.False(pop.IsPlayingOut);
        _game.Seconds(0.1f);
        Assert.True(pop.IsPlayingOut);
        Assert.True(sound.IsPlaying);
        _game.Seconds(2.9f);
        Assert.Null(_game.World.Ads.FullScreenFormat);
        _game.Seconds(0.1f);
        Assert.Equal(AdFormat.AppOpen, _game.World.Ads.FullScreenFormat);
        Assert.True(_game.World.Ads.CloseFullScreen());

        // The ad holds game time while it covers the splash: the last second counts from its close.
        _game.Seconds(0.95f);
        Assert.Equal("Splash", _game.World.Scenes.ActiveScene);
        _game.Seconds(0.1f);
        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        Assert.Equal("Menu", Loading.Level);
    }

    [Fact]
    public void The_loading_bar_fills_over_three_seconds_and_the_scene_loads_a_fifth_of_a_second_later()
    {
        Loading.Level = "Menu";
        _game.Start("Loading");
        var bar = _game.Object("Bar").GetComponent<UiImage>()!;

        // Half of three seconds fills the bar to about 0.5. It is full at 3.05, the scene has not
        // changed at 3.15, and at 3.25 the load due at 3.2 has happened.
        _game.Seconds(1.5f);
        Assert.InRange(bar.FillAmount, 0.48f, 0.53f);
        _game.Seconds(1.55f);
        Assert.Equal(1f, bar.FillAmount);
        _game.Seconds(0.1f);
        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        _game.Seconds(0.1f);
        Assert.Equal("Menu", _game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_run_from_the_first_scene_goes_splash_loading_menu_and_stays_there()
    {
        _game.World.Scenes.LoadNow(_game.World.Scenes.FirstScene!);
        // Forty seconds is far more than the way to the menu takes, so a menu that reloaded or
        // moved on would add to the list.
        _game.SecondsClosingAds(40);

        Assert.Equal(["Splash", "Loading", "Menu"], _game.LoadedScenes);
        Assert.True(_game.Check.IsLoopRunning);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("tap")]
    public void A_key_or_a_tap_on_the_splash_skips_ahead_to_loading(string how)
    {
        _game.Start("Splash");
        _game.Seconds(1);
        if (how == "key")
        {
            _game.World.Input.FeedKeyDown(Key.Space);
        }
        else
        {
            _game.World.Input.FeedTouch(new Touch(0, TouchPhase.Began, new(600, 300), default));
        }

        // Two frames have to be enough for the skip, and no ad is closed on the way; unskipped,
        // the splash would last about nine seconds.
        _game.Host.RunFrames(2);

        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        Assert.Equal("Menu", Loading.Level);
    }

    [Fact]
    public void A_loading_scene_asked_for_an_unknown_scene_says_so_and_loads_the_menu()
    {
        Loading.Level = "NewGameplay";
        _game.Start("Loading");

        // The unknown name is replaced by the menu, and five seconds leave room for the bar's full
        // run.
        _game.RunUntilScene("Menu", 5);

        Assert.True(_game.World.Log.Capture.Contains("There is no scene named 'NewGameplay'", Platform.App.LogLevel.Error));
    }

    [Fact]
    public void Every_scene_has_the_one_connection_check_that_survives_loads()
    {
        _game.World.Store.SetString("TutDone", "Done");
        _game.Start("Classroom01");
        var check = _game.Check;
        // Instance is static, so this makes sure it is the check of this test's world and not one
        // left by another world.
        Assert.Same(_game.World, check.World);

        Loading.Level = "Menu";
        _game.World.Scenes.Load("Loading");
        _game.Host.RunFrames(2);

        Assert.Same(check, CheckConnection.Instance);
        // Hidden objects are searched too, so a duplicate that was merely switched off would be
        // found.
        Assert.Single(_game.World.Objects.FindComponents<CheckConnection>(includeInactive: true));
    }
}
