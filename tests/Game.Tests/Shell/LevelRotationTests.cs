/*
 * Checks which level the shell plays next and what it leaves in the stored "LevelIndex". Tests
 * seed the store, call LoadLevel on the menu or RestartScene on a MenuManager, then read the
 * static Loading.Level and the store. The stored number is the place to play now, and playing it
 * writes the following place, wrapped round the two levels. Until "TutDone" is set, Classroom01 is
 * played whatever is stored.
 */
using HallMonitor.Game.Shell;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Tests.Shell;

public sealed class LevelRotationTests
{
    private readonly ShellFixture _game = new();

    /// <summary>
    /// With the tutorial done, place 0 is Classroom01 and place 1 Hallway01. Numbers outside wrap:
    /// 2 becomes 0, while 7 and -3 both become 1, so Hallway01 plays and 0 is stored. The menu
    /// moves the index on even before the tutorial is done, as the second row shows with 1 going to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Classroom01", 1)]
    [InlineData(1, false, "Classroom01", 0)]
    [InlineData(null, true, "Classroom01", 1)]
    [InlineData(1, true, "Hallway01", 0)]
    [InlineData(2, true, "Classroom01", 1)]
    [InlineData(7, true, "Hallway01", 0)]
    [InlineData(-3, true, "Hallway01", 0)]
    public void Menu_play_loads_the_stored_level_or_the_tutorial_and_always_advances(int? stored, bool tutorialDone, string level, int next)
    {
        Prepare(stored, tutorialDone);
        _game.Start("Menu");
        var menu = _game.Component<MenuConnectionCheck>();

        menu.LoadLevel();
        Assert.False(menu.PlayButton!.Interactable);
        _game.RunUntilScene("Loading", 2);

        Assert.Equal(level, Loading.Level);
        Assert.Equal(next, _game.World.Store.GetInt("LevelIndex"));
    }

    /// <summary>
    /// Unlike the menu's play button, a restart before the tutorial is done leaves the index alone:
    /// a stored 1 stays 1 and a missing key stays missing, hence the nullable expectation.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Hallway01", 0)]
    [InlineData(0, true, "Classroom01", 1)]
    [InlineData(7, true, "Hallway01", 0)]
    [InlineData(-3, true, "Hallway01", 0)]
    [InlineData(1, false, "Classroom01", 1)]
    [InlineData(null, false, "Classroom01", null)]
    public void Restart_moves_on_through_the_rotation_once_the_tutorial_is_done(int? stored, bool tutorialDone, string level, int? next)
    {
        Prepare(stored, tutorialDone);
        var manager = Manager();

        manager.RestartScene();
        _game.Host.RunFrame();

        Assert.Equal("Loading", _game.World.Scenes.ActiveScene);
        Assert.Equal(level, Loading.Level);
        Assert.Equal(next, _game.World.Store.HasKey("LevelIndex") ? _game.World.Store.GetInt("LevelIndex") : null);
    }

    [Fact]
    public void A_stored_place_outside_the_rotation_is_wrapped_in_and_said_so()
    {
        Prepare(7, true);

        Manager().RestartScene();

        Assert.True(_game.World.Log.Capture.Contains("Stored \"LevelIndex\" 7 lies outside the 2 levels: taken as 1", LogLevel.Warning));
    }

    [Fact]
    public void An_empty_rotation_plays_the_classroom_with_an_error_and_stores_nothing()
    {
        Prepare(null, true);
        var manager = Manager();
        // The array is emptied once the component exists, so RestartScene meets it at the time of
        // the call. Loading.Level is read with no frame run in between, because it is set within
        // the call.
        manager.stringArray = [];

        manager.RestartScene();

        Assert.Equal("Classroom01", Loading.Level);
        Assert.False(_game.World.Store.HasKey("LevelIndex"));
        Assert.True(_game.World.Log.Capture.Contains("The level rotation is empty", LogLevel.Error));
    }

    [Fact]
    public void A_double_next_advances_the_rotation_once()
    {
        Prepare(0, true);
        var manager = Manager();

        // The first call takes place 0 and stores 1. If the second counted too, it would pick
        // Hallway01 and store 0.
        manager.RestartScene();
        manager.RestartScene();
        _game.Host.RunFrame();

        Assert.Equal("Classroom01", Loading.Level);
        Assert.Equal(1, _game.World.Store.GetInt("LevelIndex"));
    }

    [Fact]
    public void A_fresh_profile_plays_the_tutorial_level_then_after_the_tutorial_the_hallway()
    {
        _game.Start("Menu");
        _game.Component<MenuConnectionCheck>().LoadLevel();
        _game.RunUntilScene("Classroom01", 5);
        Assert.Equal(1, _game.World.Store.GetInt("LevelIndex"));

        // The menu has already stored 1, so finishing the tutorial here lets the restart use that
        // place: Hallway01, with the index wrapping to 0.
        _game.World.Store.SetString("TutDone", "Done");
        _game.Component<MenuManager>().RestartScene();
        _game.RunUntilScene("Hallway01", 5);

        Assert.Equal(0, _game.World.Store.GetInt("LevelIndex"));
    }

    private void Prepare(int? stored, bool tutorialDone)
    {
        if (stored is { } index)
        {
            _game.World.Store.SetInt("LevelIndex", index);
        }

        if (tutorialDone)
        {
            _game.World.Store.SetString("TutDone", "Done");
        }
    }

    private MenuManager Manager()
    {
        _game.Start("Menu");
        return _game.World.CreateObject("MenuManager").AddComponent<MenuManager>();
    }
}
