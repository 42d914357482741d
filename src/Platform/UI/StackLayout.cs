using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Lines up the active child widgets of its object in a row (left to right) or a column (top to
/// bottom), each at its own <see cref="Widget.Size"/>, centred across the line. Children's anchors
/// and positions are ignored while it is enabled. Sizes are in reference pixels.
/// </summary>
public sealed class StackLayout : Component
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; } = 10;
    public float Padding { get; set; }

    /// <summary>Centre the whole line along its direction instead of starting at the first edge.</summary>
    public bool Centered { get; set; }

    /// <summary>One child's rectangle, found by measuring its siblings (for a single widget's query).</summary>
    internal Rect PlaceChild(Widget child, Rect parent, float canvasScale)
    {
        var line = Measure(parent, canvasScale);
        var before = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Stacked(Transform.GetChild(i)) is not { } widget)
            {
                continue;
            }

            if (widget == child)
            {
                return Place(child, parent, canvasScale, line.Lead + before);
            }

            before += Length(widget, canvasScale) + (Spacing * canvasScale);
        }

        return Place(child, parent, canvasScale, line.Lead);
    }

    /// <summary>Where the line starts along its direction, for walking the children in order.</summary>
    internal StackLine Measure(Rect parent, float canvasScale)
    {
        var total = 0f;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Stacked(Transform.GetChild(i)) is { } widget)
            {
                total += Length(widget, canvasScale);
                count++;
            }
        }

        var run = total + (Math.Max(0, count - 1) * Spacing * canvasScale);
        var available = (Vertical ? parent.Height : parent.Width) - (2 * Padding * canvasScale);
        return new StackLine((Padding * canvasScale) + (Centered ? (available - run) * 0.5f : 0));
    }

    /// <summary>The child at <paramref name="along"/> from the line's first edge, centred across the line.</summary>
    internal Rect Place(Widget child, Rect parent, float canvasScale, float along)
    {
        var size = child.Size * canvasScale;
        return Vertical
            ? new Rect(parent.X + ((parent.Width - size.X) * 0.5f), parent.Y + parent.Height - along - size.Y, size.X, size.Y)
            : new Rect(parent.X + along, parent.Y + ((parent.Height - size.Y) * 0.5f), size.X, size.Y);
    }

    internal float Advance(Widget child, float canvasScale) => Length(child, canvasScale) + (Spacing * canvasScale);

    internal static Widget? Stacked(Transform child) =>
        child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Widget>() is { Enabled: true } widget ? widget : null;

    private float Length(Widget widget, float canvasScale) => (Vertical ? widget.Size.Y : widget.Size.X) * canvasScale;
}

/// <summary>Where a stack's line of children starts.</summary>
internal readonly record struct StackLine(float Lead);
