using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Turns this frame's touches into button clicks and slider drags. A press belongs to the button or
/// slider under the finger when it went down; a button clicks when that same finger lifts inside it
/// and it is still interactable. Nothing is taken out of the input: the game sees every touch.
/// </summary>
internal sealed class TapTracker(UiSystem ui)
{
    // A press per finger, room for more fingers than a hand has: the first taps of a run grow nothing.
    private readonly List<Press> _presses = new(10);

    public void Process(InputState input)
    {
        for (var p = 0; p < _presses.Count; p++)
        {
            _presses[p] = _presses[p] with { Seen = false };
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var index = FindPress(touch.FingerId);
            if (touch.Phase == TouchPhase.Began)
            {
                if (index >= 0)
                {
                    Release(index);
                }

                Begin(touch);
            }
            else if (index >= 0)
            {
                Follow(index, touch);
            }
        }

        // A finger that disappeared without ending leaves its press behind: drop it.
        for (var p = _presses.Count - 1; p >= 0; p--)
        {
            if (!_presses[p].Seen)
            {
                Release(p);
            }
        }
    }

    private void Begin(Touch touch)
    {
        var owner = FindOwner(ui.FindTapTarget(touch.Position));
        switch (owner)
        {
            case Button button when button.IsInteractableNow:
                button.IsPressed = true;
                _presses.Add(new Press(touch.FingerId, button, null, true));
                break;
            case Slider slider when slider.IsInteractableNow:
                slider.DragTo(touch.Position);
                _presses.Add(new Press(touch.FingerId, null, slider, true));
                break;
            default:
                break;
        }
    }

    private void Follow(int index, Touch touch)
    {
        var press = _presses[index];
        _presses[index] = press with { Seen = true };
        var inside = press.Button.IsAlive() && press.Button.GetComponent<Widget>() is { } widget && widget.ContainsScreenPoint(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (press.Button.IsAlive())
                {
                    press.Button.IsPressed = inside;
                }

                if (press.Slider.IsAlive() && press.Slider.IsInteractableNow)
                {
                    press.Slider.DragTo(touch.Position);
                }

                break;
            case TouchPhase.Ended:
                // The finger may have moved in the frame it lifted: a slider ends where it let go.
                if (press.Slider.IsAlive() && press.Slider.IsInteractableNow)
                {
                    press.Slider.DragTo(touch.Position);
                }

                var clicked = inside && press.Button!.IsInteractableNow ? press.Button : null;
                Release(index);
                clicked?.Click();
                break;
            default:
                Release(index);
                break;
        }
    }

    private void Release(int index)
    {
        if (_presses[index].Button.IsAlive())
        {
            _presses[index].Button!.IsPressed = false;
        }

        _presses.RemoveAt(index);
    }

    private int FindPress(int fingerId)
    {
        for (var p = 0; p < _presses.Count; p++)
        {
            if (_presses[p].FingerId == fingerId)
            {
                return p;
            }
        }

        return -1;
    }

    // The nearest button or slider on the tapped graphic's object or above it, up to its canvas.
    private static Component? FindOwner(UiGraphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is { Enabled: true } button)
            {
                return button;
            }

            if (t.SceneObject.GetComponent<Slider>() is { Enabled: true } slider)
            {
                return slider;
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }

    private readonly record struct Press(int FingerId, Button? Button, Slider? Slider, bool Seen);
}
