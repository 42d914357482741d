/*
 * Plays the tutorial in the real scenes, from the menu into Classroom01 and on to the hallway,
 * with touches fed to the input as a finger would make them. Each test starts the menu, loads the
 * level and then alternates between waiting and tapping: Shown, Tappable and HeldBecomes run
 * frames until a condition holds or a frame limit fails the test, and Tap checks that the button
 * really took the click. The store is a file store in a temp folder of its own, so the profile
 * begins without saved keys and the result can be read back from disk.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>A fresh profile's first level, played through the tutorial with taps on the real buttons.</summary>
public sealed class TutorialTests
{
    private readonly ShellFixture _game = new();
    private readonly string _saves = Path.Combine(Path.GetTempPath(), "HallMonitor-tutorial-" + Guid.NewGuid().ToString("N"));

    public TutorialTests()
    {
        // The store is replaced before a test calls Start, so the scenes load against this empty
        // profile.
        _game.World.Store = FileKeyValueStore.Open(_saves, _game.World.Log);
    }

    private PlayerController Player => _game.Component<PlayerController>();

    private SceneObject Shown(string name, float seconds = 20)
    {
        // The object is looked up once, before the wait, so it must already exist, even if hidden.
        // ActiveInHierarchy also needs its parents to be active. The default limit is 20 * 60 =
        // 1200 frames.
        var target = _game.Object(name);
        Assert.True(_game.Host.RunUntil(() => target.ActiveInHierarchy, (int)(seconds * 60)), $"'{name}' never showed");
        return target;
    }

    /// <summary>A finger down on the button's middle and lifted a frame later, as a player's tap (the first-run language popup answered first).</summary>
    private void Tap(string buttonName)
    {
        // An open language popup is answered with English and then Done. Those taps go to the
        // overload that takes an object, so this check does not run again for them.
        if (_game.World.Find("LanguagePopup") is { ActiveInHierarchy: true } language)
        {
            Tap(language.FindChild("English")!);
            Tap(language.FindChild("Done")!);
        }

        Tap(_game.Object(buttonName));
    }

    private void Tap(SceneObject target)
    {
        var buttonName = target.Name;
        var button = target.GetComponent<Button>()!;
        var clicks = 0;
        // The handler stays on the button, but each call counts in its own variable, so repeated
        // taps on one button do not disturb each other. Anything but exactly one click fails, and
        // the message names what lay under the finger.
        button.Clicked.Add(() => clicks++);
        var centre = button.GetComponent<Widget>()!.ScreenRect.Center;
        _game.World.Input.FeedTouch(new Touch(0, TouchPhase.Began, centre, Vector2.Zero));
        _game.Host.RunFrame();
        _game.World.Input.FeedTouch(new Touch(0, TouchPhase.Ended, centre, Vector2.Zero));
        _game.Host.RunFrame();
        Assert.True(clicks == 1, $"'{buttonName}' did not take the tap (interactable {button.IsInteractableNow}, under the finger: {_game.World.Ui.FindTapTarget(centre)?.SceneObject.Name})");
    }

    /// <summary>Runs until a tap on the button would press it: shown, interactable, nothing over it.</summary>
    private void Tappable(string buttonName, string why)
    {
        var button = _game.Object(buttonName).GetComponent<Button>()!;
        // The centre is a function, so the position is read afresh on each check and a button that
        // moves is still followed.
        var centre = () => button.GetComponent<Widget>()!.ScreenRect.Center;
        Assert.True(_game.Host.RunUntil(() => button.IsInteractableNow && _game.World.Ui.FindTapTarget(centre())?.SceneObject == button.SceneObject, 60 * 20), why);
    }

    /// <summary>
    /// The hand has 120 frames to change. After a throw, and after the mask is worn, the index is
    /// -1.
    /// </summary>
    private void HeldBecomes(int index) =>
        Assert.True(_game.Host.RunUntil(() => Player.heldIndex == index, 120), $"holding {Player.heldIndex}, not {index}");

    [Fact]
    public void A_fresh_profile_goes_from_the_menu_through_the_ten_steps_with_the_real_buttons_into_the_hallway()
    {
        _game.Start("Menu");
        _game.Component<MenuConnectionCheck>().LoadLevel();
        _game.RunUntilScene("Classroom01", 10);
        _game.Host.RunFrame();
        Assert.True(_game.Object("TutrialPopup").ActiveSelf);
        // 2.9 s and then 3.1 s lie on either side of the moment the close button appears, 3 s
        // after the welcome.
        _game.Seconds(2.9f);
        Assert.False(_game.Object("CloseButton").ActiveSelf);
        _game.Seconds(0.2f);
        Tap("CloseButton");
        Assert.False(_game.Object("TutrialPopup").ActiveSelf);
        // Until the first step opens, the player can neither look around nor use the controls.
        Assert.False(_game.Component<FPSLookTouch>().Enabled);
        Assert.True(_game.Object("ControlsBlocker").ActiveSelf);

        // 0: the kid's cap; 1: throw it.
        Shown("GrabTap");
        Assert.False(_game.Object("ControlsBlocker").ActiveSelf);
        // The hint can show before the cap is under the aim, so the tap has to wait for the button
        // itself.
        Tappable("GrabButton", "the cap never came under the aim");
        Tap("GrabButton");
        HeldBecomes(20);
        Shown("ThrowTap");
        Tap("ThrowButton");
        HeldBecomes(-1);

        // 2: the scanner; 3: the decoys, then the throw comes back after 1.8 s.
        Shown("GrabTap");
        Tap("GrabButton");
        HeldBecomes(15);
        Shown("FakeGrabButton");
        Assert.Equal("E", CapText("FakeGrabButton"));
        Assert.Equal("SPACE", CapText("FakeInteractButton"));
        // While the decoys are up, the real grab button is hidden and the throw hint is held back.
        Assert.False(_game.Object("GrabButton").ActiveSelf);
        Assert.False(_game.Object("ThrowTap").ActiveSelf);
        // A limit of 2 s leaves only 0.2 s to spare over the 1.8 s delay.
        Shown("ThrowTap", 2);
        Tap("ThrowButton");
        HeldBecomes(-1);

        Assert.True(_game.World.Log.Capture.Contains("[Inventory] Removed item from active list: Phone"), "the scan found no hidden phone");

        // 4: the chicken mask; 5: wear it; 6: the dance moves on by itself.
        Shown("GrabTap");
        Assert.False(_game.Object("FakeGrabButton").ActiveSelf);
        Tap("GrabButton");
        HeldBecomes(53);
        Shown("WearTap");
        Tappable("WearButton", "the kid's head never came under the aim");
        Tap("WearButton");
        HeldBecomes(-1);
        // No tap is made here; the wait is for the log line that marks the end of the dance.
        Assert.True(_game.Host.RunUntil(() => _game.World.Log.Capture.Contains("DanceEnded"), 60 * 10));

        // 7: the approve stamp; 8: use it; 9: the end popup 2.5 s later, with "TutDone" on disk.
        Tappable("GrabButton", "the stamp never came under the aim");
        Tap("GrabButton");
        HeldBecomes(16);
        Shown("InteractTap");
        Tap("InteractButton");
        var queue = _game.Component<NPCQueueManager>();
        var (good, wrong) = (false, false);
        Assert.True(_game.Host.RunUntil(() =>
        {
            // Each flag keeps the value true once its sign has been seen, because a sign may be
            // gone again by the time the end popup shows. Checking both afterwards also catches a
            // wrong sign that only flashed up.
            good |= queue.GoodChoice is { ActiveInHierarchy: true };
            wrong |= queue.WrongChoice is { ActiveInHierarchy: true };
            return _game.Object("EndPopup").ActiveInHierarchy;
        }, 60 * 5), "the end popup never showed");
        Assert.True(_game.World.Log.Capture.Contains("NPC Approve Stamp React triggered."), "the stamp missed the kid");
        Assert.True(good && !wrong, $"the approval of the scanned kid was not judged good (good {good}, wrong {wrong})");
        // A second store opened on the same folder sees only what was written to disk, not what
        // the game's store holds in memory.
        Assert.True(FileKeyValueStore.Open(_saves, new Platform.App.Log()).HasKey("TutDone"));

        Tap("EndButton");
        _game.RunUntilScene("Hallway01", 10);
        Assert.Equal(0, _game.World.Store.GetInt("LevelIndex"));
    }

    private string CapText(string button) => _game.Object(button).FindChild("KeyCap")!.FindChild("Key")!.GetComponent<UiText>()!.Text;

    private string HintText(string hint) => _game.Object(hint).FindChild("Text")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_tap_hint_names_the_key_its_button_has_now_set_before_the_level_or_changed_during_it()
    {
        // The key is stored before the menu starts, so the first hint must already say G instead
        // of the E that the grab button has by default.
        _game.World.Store.SetString("KeyGrab", "G");
        _game.Start("Menu");
        _game.Component<MenuConnectionCheck>().LoadLevel();
        _game.RunUntilScene("Classroom01", 10);
        _game.Seconds(3.1f);
        Tap("CloseButton");
        Shown("GrabTap");
        Assert.Equal("TAP GRAB\nor press G", HintText("GrabTap"));

        var settings = _game.Component<SettingsMenu>();
        settings.Open();
        _game.Host.RunFrame();
        // Tapping the first key entry and then pressing T binds grab to T while the hint is on
        // screen, so its text has to change from G without being shown again.
        _game.Host.Tap(settings.keys[0].SceneObject);
        _game.Host.PressKey(Key.T);
        settings.Close();
        _game.Host.RunFrame();

        Assert.Equal("TAP GRAB\nor press T", HintText("GrabTap"));
        Tappable("GrabButton", "the cap never came under the aim");
        Tap("GrabButton");
        Shown("ThrowTap");
        Assert.Equal("TAP THROW\nor press Q", HintText("ThrowTap"));
    }

    [Fact]
    public void On_a_first_run_the_welcome_steps_aside_while_the_language_question_is_open_and_comes_back_after()
    {
        _game.Start("Menu");
        _game.Component<MenuConnectionCheck>().LoadLevel();
        _game.RunUntilScene("Classroom01", 10);
        // The popup object stays active throughout; only its Panel child is hidden and shown, so
        // the Panel is what must be checked.
        var welcome = _game.Object("TutrialPopup").FindChild("Panel")!;
        var language = Shown("LanguagePopup");
        _game.Host.RunFrame();
        Assert.True(_game.Object("TutrialPopup").ActiveSelf);
        Assert.False(welcome.ActiveSelf);

        // These taps pass the objects directly, since tapping by name would answer the language
        // popup by itself.
        Tap(language.FindChild("English")!);
        Tap(language.FindChild("Done")!);
        _game.Host.RunFrame();
        Assert.True(welcome.ActiveSelf);
        Shown("CloseButton");
        Tap("CloseButton");
        Assert.False(_game.Object("TutrialPopup").ActiveSelf);
    }
}
