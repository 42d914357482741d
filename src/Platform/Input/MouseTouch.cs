using System.Numerics;

namespace HallMonitor.Platform.Input;

/// <summary>
/// Makes the first touch out of a mouse, so that on a desktop the mouse is the finger: pressing
/// the button begins the touch, moving while it is held moves it (the movement in pixels, x right
/// and y up), holding still keeps it stationary, releasing ends it. A click that starts and ends
/// between two samples still gives a began touch, then an ended one on the next sample.
/// </summary>
public sealed class MouseTouch
{
    public const int FingerId = 0;

    private bool _down;
    private bool _endNext;
    private Vector2 _last;

    /// <summary>Reads one frame of the mouse.</summary>
    /// <param name="windowPosition">Mouse position as windows report it: pixels from the top left, y down.</param>
    /// <param name="screenHeight">Window height in pixels, to turn the position y-up.</param>
    /// <param name="isDown">The button is down now.</param>
    /// <param name="pressed">The button went down since the last sample.</param>
    /// <param name="released">The button came up since the last sample.</param>
    /// <returns>This frame's touch, or null when there is none.</returns>
    public Touch? Sample(Vector2 windowPosition, float screenHeight, bool isDown, bool pressed, bool released)
    {
        var position = new Vector2(windowPosition.X, screenHeight - windowPosition.Y);
        var delta = position - _last;

        if (_endNext)
        {
            _endNext = false;
            return Record(new Touch(FingerId, TouchPhase.Ended, position, delta), down: false);
        }

        if (!_down)
        {
            if (!isDown && !pressed)
            {
                _last = position;
                return null;
            }

            _endNext = !isDown;
            return Record(new Touch(FingerId, TouchPhase.Began, position, Vector2.Zero), down: true);
        }

        if (!isDown || released)
        {
            return Record(new Touch(FingerId, TouchPhase.Ended, position, delta), down: false);
        }

        var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return Record(new Touch(FingerId, phase, position, delta), down: true);
    }

    private Touch Record(Touch touch, bool down)
    {
        _down = down;
        _last = touch.Position;
        return touch;
    }
}
