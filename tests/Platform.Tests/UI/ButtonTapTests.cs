/*
 * Checks how a button answers touches: when it clicks, which look it shows, and what still reaches
 * the rest of the world. MakeButton builds a centred button, with whatever blocks or covers it in
 * the given Setup, on the canvas of a UiFixture. The tests then feed touch phases through the
 * fixture, which runs a frame after each one, and read the click count, the look or the log. The
 * shared points rely on the default 1920×1080 window, where one canvas unit is one pixel.
 */
using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class ButtonTapTests
{
    // The button covers x 860..1060, y 440..640 on a 1920×1080 window.
    private static readonly Vector2 Inside = new(960, 540);
    /// <summary>
    /// Differs from Inside but is still within 860..1060 by 440..640, so a drag between the two
    /// never leaves the button.
    /// </summary>
    private static readonly Vector2 AlsoInside = new(1000, 600);
    private static readonly Vector2 Outside = new(200, 200);

    public enum Setup
    {
        Plain,
        NotInteractable,
        GroupNotInteractable,
        CoveredByPanel,
        CoveredByPanelLettingTapsThrough,
        CoveredByLabel,
    }

    /// <summary>
    /// Plain rows vary where the finger goes; the rest keep it at Inside and vary what stands in
    /// its way. Both ends must be inside: Outside to Inside gives 0, and so does Inside to Outside.
    /// </summary>
    public static TheoryData<Setup, Vector2, Vector2, int> Cases => new()
    {
        { Setup.Plain, Inside, Inside, 1 },
        { Setup.Plain, Inside, AlsoInside, 1 },
        { Setup.Plain, Outside, Inside, 0 },
        { Setup.Plain, Inside, Outside, 0 },
        { Setup.NotInteractable, Inside, Inside, 0 },
        { Setup.GroupNotInteractable, Inside, Inside, 0 },
        { Setup.CoveredByPanel, Inside, Inside, 0 },
        { Setup.CoveredByPanelLettingTapsThrough, Inside, Inside, 1 },
        { Setup.CoveredByLabel, Inside, Inside, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_clicks_only_when_pressed_and_released_inside_an_interactable_button(Setup setup, Vector2 down, Vector2 up, int expectedClicks)
    {
        var ui = new UiFixture();
        var clicks = 0;
        var button = MakeButton(ui, setup);
        button.Clicked.Add(() => clicks++);

        ui.Tap(down, up);
        // Further frames without a new touch would expose a click that came late or was raised
        // again.
        ui.Host.RunFrames(2);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void Dragging_out_shows_the_normal_look_and_back_in_the_pressed_one()
    {
        var ui = new UiFixture();
        var button = MakeButton(ui, Setup.Plain);

        ui.Touch(TouchPhase.Began, Inside);
        Assert.Equal(ButtonLook.Pressed, button.Look);
        // The third argument is the finger's movement since the last touch, here (-760, -340). The
        // finger stays down, so coming back can restore the pressed look.
        ui.Touch(TouchPhase.Moved, Outside, Outside - Inside);
        Assert.Equal(ButtonLook.Normal, button.Look);
        ui.Touch(TouchPhase.Moved, Inside, Inside - Outside);
        Assert.Equal(ButtonLook.Pressed, button.Look);

        // The finger is still down inside the button, so this shows that Disabled wins over
        // Pressed. No frame runs before the asserts: look and colour must follow the property at
        // once.
        button.Interactable = false;
        Assert.Equal(ButtonLook.Disabled, button.Look);
        Assert.Equal(button.DisabledColor, button.GetComponent<UiImage>()!.DrawColor);
    }

    [Fact]
    public void A_button_shows_its_looks_on_the_target_it_names_and_its_pictures_replace_the_target_picture()
    {
        var ui = new UiFixture();
        var button = MakeButton(ui, Setup.Plain);
        var own = button.GetComponent<UiImage>()!;
        var face = UiBuild.Image(button.SceneObject, "Face", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        var pressedPicture = new HallMonitor.Platform.Rendering.Image(4, 4);
        // The button has an image of its own as well as this child. Once Target names the child,
        // the pressed colour and picture must go there, and the button's own image must keep its
        // plain colour and no picture.
        button.Target = face;
        button.PressedPicture = pressedPicture;

        ui.Touch(TouchPhase.Began, Inside);

        Assert.Equal(button.PressedColor, face.DrawColor);
        Assert.Same(pressedPicture, face.DrawPicture);
        Assert.Equal(own.Color, own.DrawColor);
        Assert.Null(own.DrawPicture);
    }

    [Fact]
    public void A_button_disabled_while_held_does_not_click_on_release()
    {
        var ui = new UiFixture();
        var clicks = 0;
        var button = MakeButton(ui, Setup.Plain);
        button.Clicked.Add(() => clicks++);

        ui.Touch(TouchPhase.Began, Inside);
        // Falls between the press frame and the release frame, so the press was accepted while the
        // button was enabled and the release alone meets a disabled one.
        button.Interactable = false;
        ui.Touch(TouchPhase.Ended, Inside);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_one_still_runs()
    {
        var ui = new UiFixture();
        var button = MakeButton(ui, Setup.Plain);
        var second = false;
        // Added first, so the second handler can run only if the exception is caught around this
        // call and not around the whole list.
        button.Clicked.Add(() => throw new InvalidOperationException("boom"));
        button.Clicked.Add(() => second = true);

        ui.Tap(Inside);

        Assert.True(second);
        Assert.Contains(ui.World.Log.Capture.Lines, l => l.Text.Contains("boom"));
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_still_reaches_the_game()
    {
        var ui = new UiFixture();
        MakeButton(ui, Setup.Plain);
        var look = ui.World.CreateObject("Look").AddComponent<TouchRecorder>();

        ui.Touch(TouchPhase.Began, Inside);
        ui.Touch(TouchPhase.Moved, Outside, Outside - Inside);

        // One phase per fed touch: the button under the finger does not swallow the press, nor the
        // move that leaves it.
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved], look.Phases);
        Assert.True(ui.World.Ui.IsOverInteractable(Inside));
        Assert.False(ui.World.Ui.IsOverUi(Outside));
    }

    private static Button MakeButton(UiFixture ui, Setup setup)
    {
        var parent = ui.Root;
        if (setup == Setup.GroupNotInteractable)
        {
            // As large as the canvas and centred like it, so the button inside keeps the screen
            // place that the shared points assume.
            var group = UiBuild.Group(ui.Root, "Popup", Anchors.Center, Vector2.Zero, new Vector2(1920, 1080));
            group.Interactable = false;
            parent = group.SceneObject;
        }

        var button = UiBuild.Button(parent, "Button", Anchors.Center, Vector2.Zero, new Vector2(200, 200), null, "Go");
        button.Interactable = setup != Setup.NotInteractable;

        if (setup is Setup.CoveredByPanel or Setup.CoveredByPanelLettingTapsThrough)
        {
            // Added to the root after the button, so it lies on top. Its 600 units cover x
            // 660..1260 and y 240..840, which takes in the whole button.
            var panel = UiBuild.Image(ui.Root, "Panel", Anchors.Center, Vector2.Zero, new Vector2(600, 600));
            if (setup == Setup.CoveredByPanelLettingTapsThrough)
            {
                panel.SceneObject.AddComponent<UiGroup>(g => g.BlocksTaps = false);
            }
        }

        if (setup == Setup.CoveredByLabel)
        {
            // Covers the same area as the panel, but a text lets taps through without needing a
            // UiGroup.
            UiBuild.Text(ui.Root, "Caption", Anchors.Center, Vector2.Zero, new Vector2(600, 600), "Tap me");
        }

        return button;
    }

    private sealed class TouchRecorder : Component
    {
        public List<TouchPhase> Phases { get; } = [];

        protected internal override void OnFrame()
        {
            // Reads the touches afresh in each frame. As the fixture feeds one touch per frame,
            // Phases gets one entry per Touch call.
            for (var i = 0; i < Input.TouchCount; i++)
            {
                Phases.Add(Input.GetTouch(i).Phase);
            }
        }

        private InputState Input => World.Input;
    }
}
