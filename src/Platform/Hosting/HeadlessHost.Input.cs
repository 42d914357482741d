using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Hosting;

/// <summary>
/// The finger and the keyboard of a headless run: each helper feeds what a host would feed and
/// runs the frames it takes. Points are window pixels, origin bottom left, y up.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>One frame with the first finger in <paramref name="phase"/> at <paramref name="at"/>.</summary>
    public void Touch(TouchPhase phase, Vector2 at, Vector2 delta = default)
    {
        World.Input.FeedTouch(new Touch(0, phase, at, delta));
        RunFrame();
    }

    /// <summary>Finger down on one frame, lifted on the next.</summary>
    public void Tap(Vector2 at)
    {
        Touch(TouchPhase.Began, at);
        Touch(TouchPhase.Ended, at);
    }

    /// <summary>Taps the middle of a widget's object (a button, a slider, an image).</summary>
    public void Tap(SceneObject widgetObject) =>
        Tap((widgetObject.GetComponent<Widget>() ?? throw new ArgumentException($"{widgetObject.Name} has no widget", nameof(widgetObject))).ScreenRect.Center);

    /// <summary>Finger down at <paramref name="from"/>, moved in <paramref name="steps"/> equal frames to <paramref name="to"/>, lifted there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Touch(TouchPhase.Began, from);
        var step = (to - from) / Math.Max(1, steps);
        var at = from;
        for (var i = 0; i < steps; i++)
        {
            at += step;
            Touch(TouchPhase.Moved, at, step);
        }

        Touch(TouchPhase.Ended, at);
    }

    /// <summary>A key down on one frame and up before the next.</summary>
    public void PressKey(Key key)
    {
        World.Input.FeedKeyDown(key);
        RunFrame();
        World.Input.FeedKeyUp(key);
        RunFrame();
    }

    /// <summary>A key down and up within one frame, as a quick tap on a real keyboard can be.</summary>
    public void TapKeyWithinFrame(Key key)
    {
        World.Input.FeedKeyDown(key);
        World.Input.FeedKeyUp(key);
        RunFrame();
    }
}
