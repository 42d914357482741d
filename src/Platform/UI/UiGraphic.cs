using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Something a widget shows: a picture, a raw image or text. One graphic per object, drawn over the
/// object's <see cref="Widget"/> rectangle before its children. A graphic that catches taps is what
/// a tap lands on: the button or slider on it or above it in the hierarchy gets the tap.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool CatchesTaps { get; set; } = true;

    public Widget? Widget => GetComponent<Widget>();
}
