using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.UI;

/// <summary>
/// A text label over the widget's rectangle. <see cref="FontSize"/> is the line height in
/// reference pixels; long text breaks at spaces to fit the width when <see cref="Wrap"/> is on,
/// and lines (also "\n") stack from the alignment's side. Labels let taps through by default.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => CatchesTaps = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>A rim around every letter so the label reads over any background; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The rim's width in reference pixels.</summary>
    public float OutlineWidth { get; set; } = 3;
}
