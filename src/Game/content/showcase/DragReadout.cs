using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Showcase;

/// <summary>
/// Shows how far the first finger has been dragged (x right, y up) and logs each finished drag:
/// "Showcase drag: N moved, dx D, dy D".
/// </summary>
public sealed class DragReadout : Component
{
    public UiText? label;

    private float _dx;
    private float _dy;
    private int _moves;

    protected override void OnFrame()
    {
        if (World.Input.TouchCount == 0)
        {
            return;
        }

        var touch = World.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _dx = _dy = 0;
                _moves = 0;
                break;
            case TouchPhase.Moved:
                _dx += touch.DeltaPosition.X;
                _dy += touch.DeltaPosition.Y;
                _moves++;
                Show();
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (_moves > 0)
                {
                    Log.Info($"Showcase drag: {_moves} moved, dx {_dx:+0;-0;0}, dy {_dy:+0;-0;0}");
                }

                break;
            default:
                break;
        }
    }

    private void Show()
    {
        if (label.IsAlive())
        {
            label.Text = $"Drag {_dx:+0;-0;0}, {_dy:+0;-0;0}";
        }
    }
}
