using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Shows its <see cref="tip"/> while the pointer rests over the widget on the same object, and
/// hides it otherwise. Touch screens have no pointer, so there the tip never shows.
/// </summary>
public sealed class HoverTip : Component
{
    public SceneObject? tip;
    public UiText? label;

    public string Text
    {
        get => label?.Text ?? "";
        set
        {
            if (label is not null)
            {
                label.Text = value;
            }
        }
    }

    protected internal override void OnCreate() => tip?.SetActive(false);

    protected internal override void OnFrame()
    {
        if (tip is null || GetComponent<Widget>() is not { } widget)
        {
            return;
        }

        var over = World.Input.PointerPosition is { } pointer && widget.ContainsScreenPoint(pointer);
        if (tip.ActiveSelf != over)
        {
            tip.SetActive(over);
        }
    }
}
