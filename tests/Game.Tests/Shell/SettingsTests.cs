/*
 * Checks that settings are stored, applied to a level and repaired when damaged. Level builds a
 * world on a given store, marks the tutorial done, loads Classroom01 and runs two frames, so what
 * the store held is in effect when it returns. Tests then compare the store with what the settings
 * drive: audio volumes, look speed, key bindings, full screen and language. A restart is played by
 * building a second world on the same data.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Shell;

public sealed class SettingsTests
{
    private static World Level(IKeyValueStore store)
    {
        var world = new World(new WorldOptions { Seed = 3, Store = store });
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow("Classroom01");
        new HeadlessHost(world).RunFrames(2);
        return world;
    }

    /// <summary>
    /// The settings screen is hidden until opened, so the search has to include inactive objects.
    /// </summary>
    private static SettingsMenu Settings(World world) => world.Objects.FindComponent<SettingsMenu>(includeInactive: true)!;

    [Fact]
    public void Settings_changed_on_the_screen_survive_a_restart_and_are_in_effect_in_the_next_level()
    {
        var folder = Directory.CreateTempSubdirectory("hallmonitor-settings-").FullName;
        var first = Level(FileKeyValueStore.Open(folder, new Log()));
        var screen = Settings(first);
        var host = new HeadlessHost(first);
        screen.Open();
        // The opened screen gets a second of frames before it is tapped.
        host.RunSeconds(1f);
        // Slider 1 is the music volume and slider 3 the look speed, as a factor on the default
        // 0.1: 2 gives 0.2.
        screen.sliders[1].Value = 0.25f;
        screen.sliders[3].Value = 2f;
        host.Tap(screen.switches[1].SceneObject);
        // The tap must turn on inverted look and leave full screen at 0.
        Assert.Equal((0, 1), (first.Store.GetInt(GameSettings.Fullscreen), first.Store.GetInt(GameSettings.InvertLook)));
        host.Tap(screen.keys[0].SceneObject);
        // A tapped key button waits for the next key press and takes it as the new binding; G must
        // therefore arrive before Done is tapped.
        Assert.Equal("GRAB", screen.WaitingFor);
        host.PressKey(Key.G);
        host.Tap(first.Find("Done", includeInactive: true)!);
        Assert.False(screen.IsOpen);

        Assert.Equal(0.25f, first.Audio.MusicVolume);
        // The second store is opened from the folder while the first world still exists, so the
        // values must be on disk once Done has closed the screen.
        var second = Level(FileKeyValueStore.Open(folder, new Log()));

        Assert.Equal(1f, second.Audio.MasterVolume);
        Assert.Equal(0.25f, second.Audio.MusicVolume);
        var look = second.Objects.FindComponent<FPSLookTouch>()!;
        Assert.Equal(0.2f, look.lookSpeedX, 4);
        // Inverted look turns the sign of the vertical speed and leaves the horizontal one
        // positive.
        Assert.Equal(-0.2f, look.lookSpeedY, 4);
        var grab = second.Find("GrabButton", includeInactive: true)!;
        Assert.Equal(Key.G, grab.GetComponent<ButtonKey>()!.key);
        Assert.Equal("G", grab.FindChild("KeyCap")!.FindChild("Key")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_key_already_used_by_another_action_moves_over_to_the_old_key_and_reserved_keys_are_refused()
    {
        var store = new MemoryKeyValueStore();
        var log = new Log();
        var grab = GameSettings.Keys[0];
        var toss = GameSettings.Keys[1];

        // Q belonged to the toss action, so the two swap: grab gets Q and toss takes grab's old E.
        // The refused Escape then leaves that swap as it was.
        Assert.True(GameSettings.Bind(store, log, grab, Key.Q));
        Assert.False(GameSettings.Bind(store, log, grab, Key.Escape));

        Assert.Equal(Key.Q, GameSettings.Get(store, log, grab));
        Assert.Equal(Key.E, GameSettings.Get(store, log, toss));
    }

    /// <summary>
    /// Kinds of damage covered: not a number, out of range, text where a number belongs, a switch
    /// that is neither 0 nor 1, an unknown key name, and a real key that is reserved.
    /// </summary>
    public static TheoryData<Action<IKeyValueStore>, string> Damaged => new()
    {
        { s => s.SetFloat(GameSettings.MasterVolume, float.NaN), GameSettings.MasterVolume },
        { s => s.SetFloat(GameSettings.MasterVolume, 7f), GameSettings.MasterVolume },
        { s => s.SetString(GameSettings.MasterVolume, "loud"), GameSettings.MasterVolume },
        { s => s.SetInt(GameSettings.InvertLook, 5), GameSettings.InvertLook },
        { s => s.SetString("KeyGrab", "Banana"), "KeyGrab" },
        { s => s.SetString("KeyGrab", "Escape"), "KeyGrab" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_falls_back_to_its_default_once_with_a_warning(Action<IKeyValueStore> damage, string key)
    {
        var store = new MemoryKeyValueStore();
        damage(store);

        var world = Level(store);

        Assert.Equal(1f, world.Audio.MasterVolume);
        Assert.Equal(0.1f, world.Objects.FindComponent<FPSLookTouch>()!.lookSpeedY, 4);
        Assert.Equal(Key.E, world.Find("GrabButton", includeInactive: true)!.GetComponent<ButtonKey>()!.key);
        Assert.Equal(1, world.Log.Capture.Count($"[Settings] The saved \"{key}\" is damaged"));
        new HeadlessHost(world).RunFrames(2);
        // Applying again reads the settings anew, yet the count has to stay at 1: the warning
        // comes once per damaged value, not once per reading.
        world.Objects.FindComponent<SettingsApplier>()!.Apply();
        Assert.Equal(1, world.Log.Capture.Count($"[Settings] The saved \"{key}\" is damaged"));
    }

    [Fact]
    public void Full_screen_flipped_by_its_key_is_kept_as_the_setting()
    {
        var world = Level(new MemoryKeyValueStore());
        Assert.False(world.App.Fullscreen);

        // Sets the flag on the application directly, past the settings screen; the next frame has
        // to notice the difference and store it.
        world.App.Fullscreen = true;
        new HeadlessHost(world).RunFrame();

        Assert.Equal(1, world.Store.GetInt(GameSettings.Fullscreen));
    }

    [Fact]
    public void The_language_chosen_in_the_menus_settings_is_the_next_levels()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow("Menu");
        var host = new HeadlessHost(world);
        host.RunFrame();
        var screen = Settings(world);

        screen.Open();
        screen.languages[1].Click();

        Assert.Equal(1, world.Store.GetInt("SelectedLanguage"));
        // Choosing here also counts as answering the first-run language question, which is what
        // "PopupShown" records.
        Assert.True(world.Store.HasKey("PopupShown"));
    }
}
