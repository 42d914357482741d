/*
 * Builds the canvas laid over the showcase room, with a private builder for each section, all hung
 * from the canvas's root object. The top bar has to come first, because it hands out the tap
 * counter label that the click button's handler later writes to. The buttons and the slider react
 * through handlers added here, while the countdown, banner and readout each get a component
 * (RadialCountdown, FadeLoop, InputReadout) that updates them frame by frame. The click count
 * lives in a closure, so another call to Build starts a fresh one.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>
/// The showcase's interface: a button that counts its clicks (and one that locks it, showing the
/// disabled look), a mood slider whose fill colour and
/// handle face follow its value, a radial countdown, a photo frame showing the second camera live,
/// a banner that fades in and out, and a readout of finger drags and keys.
/// </summary>
public static class ShowcaseInterface
{
    /// <summary>The click button's centre in reference pixels from the bottom-left corner (window tests aim here).</summary>
    public static readonly Vector2 ButtonCenter = new(1920 - 60 - 170, 60 + 90);

    /// <summary>
    /// The running count follows directly, so the first click logs "Showcase button clicked: 1".
    /// Code that matches on the log depends on this exact text, including the trailing space.
    /// </summary>
    public const string ClickLogPrefix = "Showcase button clicked: ";

    /// <summary>
    /// Besides the tap button, this colours the banner, the happy face and the top end of the
    /// slider's fill; text outlines are derived from it with OutlineOf, so they follow a change
    /// here.
    /// </summary>
    private static readonly Color Good = Color.FromHex("#3CC85A");
    private static readonly Color Money = Color.FromHex("#FFC531");
    private static readonly Color Sky = Color.FromHex("#3FA9F5");
    private static readonly Color Cream = Color.FromHex("#FFF6E0");
    private static readonly Color Ink = Color.FromHex("#2B2233");

    /// <param name="world">The world the showcase scene is being built in.</param>
    /// <param name="liveView">The second camera's render target, shown in the photo frame; none leaves the frame empty.</param>
    public static Canvas Build(World world, RenderTarget? liveView)
    {
        var canvas = UiBuild.Canvas(world, "ShowcaseInterface");
        var root = canvas.SceneObject;

        BuildTopBar(root, out var clicksLabel);
        BuildClickButton(root, clicksLabel);
        BuildMoodSlider(root);
        BuildCountdown(root);
        BuildPhotoFrame(root, liveView);
        BuildBanner(root);
        BuildInputReadout(root);
        return canvas;
    }

    private static void BuildTopBar(Platform.Scenes.SceneObject root, out UiText clicksLabel)
    {
        var bar = UiBuild.Image(root, "TopBar", Anchors.TopLeft, new Vector2(40, -36), new Vector2(520, 120), UiPictures.Panel(Sky));
        bar.SliceBorder = UiPictures.PanelSlice;
        var coin = UiBuild.Image(bar.SceneObject, "Coin", Anchors.Left, new Vector2(22, 4), new Vector2(84, 84), UiPictures.Star(Money));
        coin.PreserveAspect = true;
        // The starting text has to match the "Taps: {clicks}" format in BuildClickButton, which
        // replaces it from the first click on.
        clicksLabel = UiBuild.Text(bar.SceneObject, "Clicks", Anchors.Left, new Vector2(122, 4), new Vector2(380, 90), "Taps: 0", 56);
        clicksLabel.Alignment = TextAlignment.Left;
        clicksLabel.Bold = true;
        clicksLabel.OutlineColor = UiPictures.OutlineOf(Sky);
    }

    private static void BuildClickButton(Platform.Scenes.SceneObject root, UiText clicksLabel)
    {
        // ButtonCenter repeats these figures: 1920 - 60 - 340/2 = 1690 across and 60 + 180/2 = 150
        // up. Moving or resizing the button means changing it too, or window tests will aim at the
        // wrong spot.
        var button = UiBuild.Button(root, "TapButton", Anchors.BottomRight, new Vector2(-60, 60), new Vector2(340, 180), UiPictures.Button(Good), "TAP!", 72);
        button.GetComponent<UiImage>()!.SliceBorder = UiPictures.ButtonSlice;
        // Relies on UiBuild.Button making a child named "Label" that carries a UiText; without
        // one, this line would throw while the scene is being built.
        var label = button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        label.OutlineColor = UiPictures.OutlineOf(Good);
        label.OutlineWidth = 4;
        label.Widget!.Position = new Vector2(0, 6);

        var clicks = 0;
        button.Clicked.Add(() =>
        {
            // Counted before it is shown and logged, so both report the click that has just
            // happened.
            clicks++;
            clicksLabel.Text = $"Taps: {clicks}";
            button.World.Log.Info(ClickLogPrefix + clicks);
        });

        // A round lock beside it switches the tap button off and on, to show the disabled look.
        var lockButton = UiBuild.Button(root, "LockButton", Anchors.BottomRight, new Vector2(-430, 75), new Vector2(150, 150), UiPictures.RoundButton(Sky), "Lock", 36);
        var lockLabel = lockButton.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        lockLabel.OutlineColor = UiPictures.OutlineOf(Sky);
        lockButton.Clicked.Add(() =>
        {
            // Flipped first and read afterwards, so the label names what the next press will do:
            // once the tap button is disabled it reads "Unlock".
            button.Interactable = !button.Interactable;
            lockLabel.Text = button.Interactable ? "Lock" : "Unlock";
        });
    }

    private static void BuildMoodSlider(Platform.Scenes.SceneObject root)
    {
        var panel = UiBuild.Image(root, "MoodPanel", Anchors.Bottom, new Vector2(0, 50), new Vector2(760, 170), UiPictures.Panel(Cream));
        panel.SliceBorder = UiPictures.PanelSlice;
        var title = UiBuild.Text(panel.SceneObject, "MoodTitle", Anchors.Top, new Vector2(0, -16), new Vector2(700, 50), "Mood", 40, Ink);
        title.Bold = true;

        // Ordered from happy to frowning, the reverse of the slider's direction; the index chosen
        // in the ValueChanged handler depends on this order.
        Image[] faces = [MoodFace(Good, 1), MoodFace(Color.FromHex("#FFA12B"), 0), MoodFace(Color.FromHex("#F04B3C"), -1)];
        var slider = UiBuild.Slider(panel.SceneObject, "MoodSlider", Anchors.Bottom, new Vector2(0, 44), new Vector2(600, 48), UiPictures.Bar(Color.FromHex("#D9CDB8")), UiPictures.Bar(Color.White), faces[0], new Vector2(92, 92));
        var fill = slider.FillWidget!.GetComponent<UiImage>()!;
        var handle = slider.HandleWidget!.GetComponent<UiImage>()!;
        // Half the slider's height of 48, so it should change along with that height.
        fill.SliceBorder = 24;
        slider.ValueChanged.Add(value =>
        {
            // Two blends that meet at the flat face's colour. A value of 0.25 gives 0.5, halfway
            // from the frowning colour to the flat one; 0.5 falls to the second blend at 0, which
            // is the same flat colour, so there is no jump.
            fill.Color = value < 0.5f ? Color.Lerp(Color.FromHex("#F04B3C"), Color.FromHex("#FFA12B"), value * 2) : Color.Lerp(Color.FromHex("#FFA12B"), Good, (value - 0.5f) * 2);
            // Thirds of the range pick the face: 0.8 gives the happy one, 0.5 the flat one and
            // 0.33 or less the frowning one.
            handle.Picture = faces[value > 0.66f ? 0 : value > 0.33f ? 1 : 2];
        });
        // Set after the handler is attached, so a change raised by this assignment finds a
        // listener. 0.8 belongs to the happy face the handle was built with, and to a fill 60% of
        // the way from the middle colour to Good.
        slider.Value = 0.8f;
    }

    private static void BuildCountdown(Platform.Scenes.SceneObject root)
    {
        var back = UiBuild.Image(root, "CountdownBack", Anchors.TopRight, new Vector2(-50, -40), new Vector2(200, 200), UiPictures.Ring(Color.FromHex("#5A4A6B")));
        // Lies over the darker ring as its child, so the back ring shows through wherever the
        // radial fill has run down.
        var ring = UiBuild.Image(back.SceneObject, "CountdownRing", Anchors.Center, Vector2.Zero, new Vector2(200, 200), UiPictures.Ring(Money));
        ring.Widget!.Stretch();
        ring.FillMethod = FillMethod.Radial;
        ring.FillOrigin = FillOrigin.Top;
        var seconds = UiBuild.Text(back.SceneObject, "CountdownSeconds", Anchors.Center, Vector2.Zero, new Vector2(160, 100), "5", 84);
        seconds.Bold = true;
        seconds.OutlineColor = Ink;
        // The duration stays at the component's default of 5 seconds, which the starting text "5"
        // agrees with; a different duration should change both.
        back.SceneObject.AddComponent<RadialCountdown>(c =>
        {
            c.ring = ring;
            c.secondsLabel = seconds;
        });
    }

    private static void BuildPhotoFrame(Platform.Scenes.SceneObject root, RenderTarget? liveView)
    {
        var frame = UiBuild.Image(root, "PhotoFrame", Anchors.Left, new Vector2(40, 60), new Vector2(460, 360), UiPictures.Panel(Color.White));
        frame.SliceBorder = UiPictures.PanelSlice;
        // 400 by 225 has the same 16:9 shape as the room's 480 by 270 live view, so the picture is
        // not stretched.
        var photo = UiBuild.RawImage(frame.SceneObject, "Photo", Anchors.Top, new Vector2(0, -26), new Vector2(400, 225));
        photo.Target = liveView;
        // Without a live view there is nothing to show, so a dark grey stands in for the picture.
        photo.Color = liveView is null ? new Color(0.2f, 0.2f, 0.25f) : Color.White;
        UiBuild.Text(frame.SceneObject, "Caption", Anchors.Bottom, new Vector2(0, 24), new Vector2(360, 60), "Live camera", 40, Ink).Bold = true;
    }

    private static void BuildBanner(Platform.Scenes.SceneObject root)
    {
        var group = UiBuild.Group(root, "Banner", Anchors.Top, new Vector2(0, -40), new Vector2(640, 150));
        // The banner keeps its place on the screen even while faded out, so it must not swallow
        // taps there.
        group.BlocksTaps = false;
        // The panel, and the star and text beneath it, sit inside the group, so FadeLoop can fade
        // and scale them together through the group alone.
        var panel = UiBuild.Stretched(group.SceneObject, "BannerPanel").SceneObject.AddComponent<UiImage>(i =>
        {
            i.Picture = UiPictures.Panel(Good);
            i.SliceBorder = UiPictures.PanelSlice;
        });
        UiBuild.Image(panel.SceneObject, "BannerStar", Anchors.Left, new Vector2(26, 4), new Vector2(100, 100), UiPictures.Star(Money));
        var text = UiBuild.Text(panel.SceneObject, "BannerText", Anchors.Center, new Vector2(50, 4), new Vector2(480, 110), "Great job!", 72);
        text.Bold = true;
        text.OutlineColor = UiPictures.OutlineOf(Good);
        text.OutlineWidth = 4;
        group.SceneObject.AddComponent<FadeLoop>(f => f.group = group);
    }

    private static void BuildInputReadout(Platform.Scenes.SceneObject root)
    {
        var label = UiBuild.Text(root, "InputReadout", Anchors.BottomLeft, new Vector2(40, 30), new Vector2(700, 60), "Drag anywhere, press any key", 36);
        label.Alignment = TextAlignment.BottomLeft;
        label.OutlineColor = Ink;
        // The component sits on the label's own object and overwrites the opening hint at the
        // first key press or drag movement.
        label.SceneObject.AddComponent<InputReadout>(r => r.label = label);
    }

    // A round face with eyes and a mouth that smiles (mood 1), stays flat (0) or frowns (-1).
    private static Image MoodFace(Color skin, int mood)
    {
        var painter = new Painter(128, 128);
        // The rim is a disc of radius 62 that the face of radius 56 then covers, leaving 6 pixels
        // showing. The gradient's 8 and 120 are the face's top and bottom, 64 - 56 and 64 + 56.
        painter.FillCircle(64, 64, 62, UiPictures.OutlineOf(skin));
        painter.FillCircle(64, 64, 56, Paint.Vertical(8, 120, UiPictures.Lighter(skin, 0.3f), skin));
        painter.FillEllipse(44, 52, 8, 11, Ink).FillEllipse(84, 52, 8, 11, Ink);
        painter.FillCircle(46, 48, 3, Color.White).FillCircle(86, 48, 3, Color.White);
        var curve = mood * 14f;
        Span<Vector2> mouth = stackalloc Vector2[9];
        for (var i = 0; i < mouth.Length; i++)
        {
            // Runs from -1 to 1 over the nine points; the 8 is the array length less one and has
            // to follow it.
            var t = (i / 8f * 2) - 1;
            // A parabola centred on y = 86, with y growing downwards. For mood 1 the corners lie
            // at 79 and the middle at 93, a smile; mood -1 swaps those heights, and mood 0 gives a
            // flat line.
            mouth[i] = new Vector2(64 + (t * 26), 86 + (curve * (1 - (t * t))) - (curve * 0.5f));
        }

        painter.StrokePolygon(mouth, 7, Ink, closed: false);
        if (mood < 0)
        {
            // Brows whose inner ends sit 8 pixels lower than the outer ones, which makes the frown
            // look cross.
            painter.Line(new Vector2(32, 34), new Vector2(54, 42), 6, Ink).Line(new Vector2(96, 34), new Vector2(74, 42), 6, Ink);
        }

        return painter.Image;
    }
}
