using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// A keyboard key for the button on the same object. The key clicks the button only as a tap on
/// it would: while it is shown and interactable and nothing that catches taps covers its middle.
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key;

    protected internal override void OnFrame()
    {
        if (key == Key.None || !World.Input.WasPressed(key))
        {
            return;
        }

        if (GetComponent<Button>() is { IsInteractableNow: true } button && GetComponent<Widget>() is { } widget && IsOnTop(widget))
        {
            button.Click();
        }
    }

    private bool IsOnTop(Widget widget)
    {
        for (var t = World.Ui.FindTapTarget(widget.ScreenRect.Center)?.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
