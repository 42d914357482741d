/*
 * Exercises pausing, resuming, restarting, moving on and quitting in a loaded Hallway01, through
 * MenuManager calls, button clicks, taps and fed keys. The constructor marks the tutorial done and
 * loads the level, so a test starts in a running level. Pausing shows as three things that must
 * stay in step: the PauseMenu object, a time scale of 0 and a paused audio listener. Leaving the
 * level has to undo the last two, as they belong to the world and not to the scene.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>The pause menu, restart and quit of a real level.</summary>
public sealed class PauseTests
{
    private readonly ShellFixture _game = new();

    public PauseTests()
    {
        _game.World.Store.SetString("TutDone", "Done");
        _game.Start("Hallway01");
    }

    private MenuManager Manager => _game.Component<MenuManager>();

    private bool PauseMenuShown => _game.Object("PauseMenu").ActiveSelf;

    [Fact]
    public void Pausing_freezes_game_time_and_routines_and_silences_the_audio_until_resumed()
    {
        // The mini hint hides itself by a timed routine, which makes it a probe for frozen
        // routines: it must outlast five seconds of paused frames.
        Manager.ShowMiniHint();
        var hint = _game.Object("MiniHint");
        _game.Seconds(0.5f);

        _game.Object("PauseButton").GetComponent<Button>()!.Click();
        var frozenAt = _game.World.Time.Time;
        _game.Seconds(5);

        Assert.True(PauseMenuShown);
        Assert.Equal(frozenAt, _game.World.Time.Time);
        Assert.True(_game.World.Audio.ListenerPaused);
        Assert.True(hint.ActiveSelf);

        // Resume on the manager restarts time and sound but leaves the menu object shown; hiding
        // it belongs to the Resume button, as another test checks. The hint has had 0.5 seconds
        // before the pause and gets 1.1 after it, enough to run out.
        Manager.Resume();
        Assert.True(PauseMenuShown);
        _game.Seconds(1.1f);
        Assert.False(hint.ActiveSelf);
        Assert.False(_game.World.Audio.ListenerPaused);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Hindi")]
    [InlineData("HelpButton")]
    public void The_pause_menu_covers_every_button_of_the_level_until_resumed(string name)
    {
        _game.World.Store.SetInt("PopupShown", 1);
        _game.Seconds(1);
        // Find is called without inactive objects, so a button that is not on the screen stops the
        // test here instead of passing as covered.
        var button = _game.World.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no shown button '{name}'");
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        Manager.PauseGame();
        // Tap goes through the screen position, unlike Click, so whatever lies on top receives it.
        // The same tap after resuming must count, which proves that the first one missed because
        // of the menu and not because of its place.
        _game.Host.Tap(button.SceneObject);
        Assert.Equal(0, clicks);
        Assert.True(PauseMenuShown);

        _game.Host.Tap(_game.Object("Resume"));
        _game.Host.Tap(button.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pause_menus_resume_runs_the_game_and_hides_the_menu()
    {
        Manager.PauseGame();

        _game.Object("Resume").GetComponent<Button>()!.Click();

        Assert.False(PauseMenuShown);
        Assert.Equal(1f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes()
    {
        _game.World.Input.FeedKeyDown(Key.Escape);
        _game.Host.RunFrame();
        Assert.True(PauseMenuShown);
        Assert.Equal(0f, _game.World.Time.TimeScale);

        // The key has to be released before the second press, or it would still count as held and
        // not as a new press.
        _game.World.Input.FeedKeyUp(Key.Escape);
        _game.World.Input.FeedKeyDown(Key.Escape);
        _game.Host.RunFrame();
        Assert.False(PauseMenuShown);
        Assert.Equal(1f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Enter_presses_the_top_popups_main_button()
    {
        Manager.PauseGame();

        // The pause menu's main button is Resume, so Enter ends the pause just as a click on it
        // does.
        _game.World.Input.FeedKeyDown(Key.Enter);
        _game.Host.RunFrame();

        Assert.False(PauseMenuShown);
        Assert.Equal(1f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_window_pauses_and_mutes_and_coming_back_leaves_the_pause_menu_up()
    {
        // No frame runs between the call and the checks: the level must pause within the
        // notification itself, as a window in the background may get no more frames.
        _game.World.App.SetPaused(true);
        Assert.True(PauseMenuShown);
        Assert.True(_game.World.Audio.ListenerPaused);

        // Coming back does not resume by itself; the player has to do so, and time stays at 0 for
        // the whole second.
        _game.World.App.SetPaused(false);
        _game.Seconds(1);
        Assert.True(PauseMenuShown);
        Assert.Equal(0f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Next_level_from_the_pause_menu_unpauses_and_a_second_click_is_ignored()
    {
        _game.World.Store.SetInt("LevelIndex", 0);
        Manager.PauseGame();
        var next = _game.Object("NextLevel").GetComponent<Button>()!;

        // From place 0 the first click chooses Classroom01 and stores 1. A second one that counted
        // would choose Hallway01 and put 0 back.
        next.Click();
        next.Click();
        _game.Host.RunFrame();

        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        Assert.Equal("Classroom01", Loading.Level);
        Assert.Equal(1, _game.World.Store.GetInt("LevelIndex"));
        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.False(_game.World.Audio.ListenerPaused);
    }

    [Fact]
    public void Restart_from_the_pause_menu_plays_the_same_day_of_this_level_again_unpaused_and_keeps_the_rotation()
    {
        _game.World.Store.SetInt("LevelIndex", 0);
        var day = _game.Component<DayReport>().Code;
        Manager.PauseGame();
        var restart = _game.Object("Restart").GetComponent<Button>()!;

        // Restart wins over a next-level click in the same frame: the level stays Hallway01 and
        // the index stays 0, though the rotation would have offered Classroom01 there.
        restart.Click();
        _game.Object("NextLevel").GetComponent<Button>()!.Click();
        _game.Host.RunFrame();

        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        Assert.Equal("Hallway01", Loading.Level);
        Assert.Equal(0, _game.World.Store.GetInt("LevelIndex"));
        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.False(_game.World.Audio.ListenerPaused);

        // The day's code must come out equal after the reload, so it has to be carried across the
        // Loading scene.
        _game.RunUntilScene("Hallway01");
        Assert.Equal(day, _game.Component<DayReport>().Code);
        Assert.True(_game.World.Log.Capture.Contains($"[DayReport] Playing the day {day} again"));
    }

    [Fact]
    public void The_end_screens_next_asks_for_an_interstitial_then_moves_on_once_however_often_it_is_pressed()
    {
        _game.World.Store.SetInt("LevelIndex", 1);
        var next = _game.Object("LevelCompleteMenu").FindChild("Next")!.GetComponent<Button>()!;

        next.Click();
        next.Click();
        // The ad has to be closed for the game to go on. Eight seconds may also carry the run past
        // the Loading scene, so the log is asked whether it was loaded, not the active scene.
        _game.SecondsClosingAds(8);

        Assert.True(_game.World.Log.Capture.Contains("Scene loaded: Loading"));
        Assert.Equal("Hallway01", Loading.Level);
        Assert.Equal(0, _game.World.Store.GetInt("LevelIndex"));
    }

    [Fact]
    public void Quit_asks_the_application_to_quit()
    {
        _game.Object("Quit").GetComponent<Button>()!.Click();

        Assert.True(_game.World.App.QuitRequested);
    }
}
