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

    internal Rect PlaceChild(Widget child, Rect parent, float canvasScale)
    {
        var before = 0f;
        var total = 0f;
        var count = 0;
        var found = false;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var sibling = Transform.GetChild(i);
            if (!sibling.SceneObject.ActiveSelf || sibling.SceneObject.GetComponent<Widget>() is not { Enabled: true } widget)
            {
                continue;
            }

            var length = (Vertical ? widget.Size.Y : widget.Size.X) * canvasScale;
            if (widget == child)
            {
                found = true;
                before = total + (count * Spacing * canvasScale);
            }

            total += length;
            count++;
        }

        var size = child.Size * canvasScale;
        var run = total + (Math.Max(0, count - 1) * Spacing * canvasScale);
        var available = (Vertical ? parent.Height : parent.Width) - (2 * Padding * canvasScale);
        var lead = (Padding * canvasScale) + (Centered ? (available - run) * 0.5f : 0);
        if (!found)
        {
            before = 0;
        }

        return Vertical
            ? new Rect(parent.X + ((parent.Width - size.X) * 0.5f), parent.Y + parent.Height - lead - before - size.Y, size.X, size.Y)
            : new Rect(parent.X + lead + before, parent.Y + ((parent.Height - size.Y) * 0.5f), size.X, size.Y);
    }
}
