using System.Numerics;
using HallMonitor.Game.Content.Hands;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// The classroom's first-run tutorial: the welcome and end popups, the tap hints that point at the
/// player's buttons (naming their keys), the decoy buttons, the blocker, and the view of each step,
/// on the player's view object. Every press of grab, throw, wear and use moves the tutorial on.
/// </summary>
internal static class LevelTutorial
{
    public const int TutorialOrder = 15;

    /// <summary>Where the view looks at each turn, as (pitch, yaw, roll) degrees from the player's eye: the desk's kid, tools and masks.</summary>
    private static readonly Vector3[] ClassroomViews =
    [
        new(10f, 0f, 0f),       // the start
        new(7.5f, 0.3f, 0f),    // 0: the kid's cap, to grab
        new(2f, 20f, 0f),       // 1: over the room, to throw it
        new(32f, 49.2f, 0f),    // 2: the scanner on the desk, to grab
        new(23f, 0.3f, 0f),     // 3: the kid's chest, where the scanner finds the hidden phone, then throw the scanner
        new(40f, -32.7f, 0f),   // 4: the chicken mask on the desk, to grab
        new(7.5f, 0.3f, 0f),    // 5: the kid's head, to wear it
        new(3f, 0.3f, 0f),      // 6: the dance
        new(39f, 39.2f, 0f),    // 7: the approve stamp, to grab
        new(18f, 0.3f, 0f),     // 8: the kid's body, where a stamp lands
        new(10f, 0f, 0f),       // 9: back to the start for the end popup
    ];

    public static void Install(World world, LevelLayout layout)
    {
        if (layout.SceneName != LevelRotation.TutorialLevel || world.Find("Player") is not { } player)
        {
            return;
        }

        var grab = PlayerButton(world, "GrabButton");
        var throwButton = PlayerButton(world, "ThrowButton");
        var wear = PlayerButton(world, "WearButton");
        var interact = PlayerButton(world, "InteractButton");
        var punch = PlayerButton(world, "PunchButton");

        var canvas = UiBuild.Canvas(world, "TutorialUI", TutorialOrder).SceneObject;
        var blocker = UiBuild.Stretched(canvas, "ControlsBlocker").SceneObject;
        blocker.AddComponent<UiImage>(i =>
        {
            i.Picture = ShellUi.Picture("Flat", Color.White);
            i.Color = Color.Clear;
        });
        blocker.SetActive(false);

        var fakeGrab = Decoy(canvas, "FakeGrabButton", grab);
        var fakeInteract = Decoy(canvas, "FakeInteractButton", interact);
        var grabTap = TapHint(canvas, "GrabTap", grab, "GRAB");
        var throwTap = TapHint(canvas, "ThrowTap", throwButton, "THROW");
        var wearTap = TapHint(canvas, "WearTap", wear, "WEAR");
        var interactTap = TapHint(canvas, "InteractTap", interact, "USE");

        var (welcome, close) = Popup(canvas, "TutrialPopup", "CloseButton", "WELCOME, HALL MONITOR!", "Kids line up at your desk. Check what they wear and carry, take off what is not allowed, and stamp them. Follow the pointers to learn how.", "LET'S GO");
        var (end, play) = Popup(canvas, "EndPopup", "EndButton", "TRAINING DONE!", "You know the ropes. The real hall is waiting - good luck out there!", "PLAY");
        close.SceneObject.SetActive(false);
        welcome.AddComponent<GivesWay>(g =>
        {
            g.window = welcome.FindChild("Panel");
            g.other = world.Find("LanguagePopup", includeInactive: true);
        });
        var skip = ShellUi.Button(welcome, "SkipButton", Anchors.BottomLeft, new Vector2(260, 40), new Vector2(260, 110), ShellUi.Sky, "SKIP", 44);

        var tutorial = player.AddComponent<TutorialManager>(t =>
        {
            t.TutrialPopup = welcome;
            t.EndPopup = end;
            t.PunchButton = punch;
            t.ThrowButton = throwButton;
            t.WearButton = wear;
            t.InteractButton = interact;
            t.GrabButton = grab;
            t.FakeInteractButton = fakeInteract;
            t.FakeGrabButton = fakeGrab;
            t.GrabTap = grabTap;
            t.ThrowTap = throwTap;
            t.WearTap = wearTap;
            t.InteractTap = interactTap;
            t.CloseButton = close;
            t.ControlsBlocker = blocker;
            t.rotationSteps = [.. ClassroomViews];
            t.FPSLook = player.GetComponent<FPSLookTouch>();
            t.menuManager = world.Objects.FindComponent<MenuManager>();
        });

        close.Clicked.Add(() => welcome.SetActive(false));
        close.Clicked.Add(tutorial.EnableTutorial);
        skip.Clicked.Add(tutorial.SkipTutorial);
        play.Clicked.Add(tutorial.RestartLevel);
        foreach (var button in new[] { grab, throwButton, wear, interact })
        {
            button?.Clicked.Add(tutorial.RotateNext);
        }
    }

    private static Button? PlayerButton(World world, string name)
    {
        var button = world.Find(name, includeInactive: true)?.GetComponent<Button>();
        if (button is null)
        {
            world.Log.Error($"[Tutorial] The player has no '{name}': its steps cannot be shown");
        }

        return button;
    }

    /// <summary>A copy of a player button at its place, key cap included, that does nothing.</summary>
    private static Button? Decoy(SceneObject canvas, string name, Button? original)
    {
        if (original?.GetComponent<Widget>() is not { } widget)
        {
            return null;
        }

        var decoy = UiBuild.Button(canvas, name, Anchors.BottomRight, widget.Position, widget.Size, original.GetComponent<UiImage>()?.Picture, original.SceneObject.FindChild("Label")?.GetComponent<UiText>()?.Text, 34);
        if (original.SceneObject.FindChild("KeyCap") is { } real && real.GetComponent<UiImage>() is { } look && real.GetComponent<Widget>() is { } place)
        {
            var cap = UiBuild.Image(decoy.SceneObject, "KeyCap", Anchors.TopLeft, place.Position, place.Size, look.Picture);
            cap.CatchesTaps = false;
            UiBuild.Text(cap.SceneObject, "Key", Anchors.Center, Vector2.Zero, place.Size, "", KeyCaps.FontSize(""), Color.White).Bold = true;
            cap.SceneObject.AddComponent<CapCopy>(c => c.source = real);
        }

        decoy.SceneObject.SetActive(false);
        return decoy;
    }

    /// <summary>A bobbing pointer above a player button: "TAP GRAB" and the key that presses it.</summary>
    private static SceneObject TapHint(SceneObject canvas, string name, Button? button, string label)
    {
        var place = button?.GetComponent<Widget>()?.Position ?? Vector2.Zero;
        var hint = UiBuild.Image(canvas, name, Anchors.BottomRight, place + new Vector2(35, PlayerButtons.Size + 10), new Vector2(240, 130), ShellUi.Picture("Panel", ShellUi.Gold));
        hint.SliceBorder = UiPictures.PanelSlice;
        hint.CatchesTaps = false;
        var text = UiBuild.Text(hint.SceneObject, "Text", Anchors.Center, new Vector2(0, 6), new Vector2(220, 110), $"TAP {label}", 30, ShellUi.Navy);
        text.Bold = true;
        hint.SceneObject.AddComponent<KeyHint>(k =>
        {
            k.binding = button?.GetComponent<ButtonKey>();
            k.text = text;
            k.label = label;
        });
        hint.SceneObject.AddComponent<TapPulse>();
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    private static (SceneObject Popup, Button Button) Popup(SceneObject canvas, string name, string buttonName, string title, string message, string buttonLabel)
    {
        var popup = UiBuild.Stretched(canvas, name).SceneObject;
        ShellUi.Backdrop(popup, "Dim", ShellUi.Dim);
        var panel = ShellUi.Panel(popup, "Panel", Vector2.Zero, new Vector2(1100, 620), ShellUi.Navy).SceneObject;
        panel.AddComponent<PopIn>();
        ShellUi.Title(panel, title, new Vector2(0, 200), new Vector2(1040, 120), 80, ShellUi.Gold);
        UiBuild.Text(panel, "Message", Anchors.Center, new Vector2(0, 30), new Vector2(960, 200), message, 44, ShellUi.Cream);
        var button = ShellUi.Button(panel, buttonName, Anchors.Bottom, new Vector2(0, 60), new Vector2(440, 150), ShellUi.Good, buttonLabel, 56, "Enter");
        panel.AddComponent<MainButton>(m => m.button = button);
        popup.SetActive(false);
        return (popup, button);
    }
}
