using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>
/// Shows how far the first finger has been dragged (x right, y up) and which key was pressed last.
/// It logs each touch's start ("Showcase touch began"), the first movement of each drag
/// ("Showcase touch moved"), each finished drag ("Showcase drag: N moved, dx D, dy D", the
/// movements of N moved frames and of the ending one) and each key ("Showcase key pressed: K"),
/// so a test driving the window can wait for the game to have seen each step.
/// </summary>
public sealed class InputReadout : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public UiText? label;

    private float _dx;
    private float _dy;
    private int _moves;

    protected override void OnFrame()
    {
        ReadKeys();
        if (World.Input.TouchCount > 0)
        {
            ReadTouch(World.Input.GetTouch(0));
        }
    }

    private void ReadKeys()
    {
        foreach (var key in Keys)
        {
            if (key != Key.None && World.Input.WasPressed(key))
            {
                Log.Info($"Showcase key pressed: {key}");
                Show($"Key {key}");
            }
        }
    }

    private void ReadTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _dx = _dy = 0;
                _moves = 0;
                Log.Info("Showcase touch began");
                break;
            case TouchPhase.Moved:
                _dx += touch.DeltaPosition.X;
                _dy += touch.DeltaPosition.Y;
                if (_moves++ == 0)
                {
                    Log.Info("Showcase touch moved");
                }

                Show($"Drag {_dx:+0;-0;0}, {_dy:+0;-0;0}");
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                _dx += touch.DeltaPosition.X;
                _dy += touch.DeltaPosition.Y;
                if (_moves > 0)
                {
                    Log.Info($"Showcase drag: {_moves} moved, dx {_dx:+0;-0;0}, dy {_dy:+0;-0;0}");
                }

                break;
            default:
                break;
        }
    }

    private void Show(string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }
}
