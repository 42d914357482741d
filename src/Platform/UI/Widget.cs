using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Places a scene object in the interface: every object of a widget tree carries one. Its
/// rectangle hangs from two anchor points inside the parent's rectangle (fractions, y up); equal
/// anchors pin it to a point, different ones stretch it with the parent. <see cref="Size"/> is
/// added to the anchors' span and <see cref="Position"/> moves the <see cref="Pivot"/> away from
/// the anchors, both in reference pixels (1920×1080, see <see cref="Canvas"/>). The object's
/// local scale (x, y) scales the widget and its children about the pivot, so popups can pop in.
/// </summary>
public sealed class Widget : Component
{
    public Vector2 AnchorMin { get; set; } = Anchors.Center;
    public Vector2 AnchorMax { get; set; } = Anchors.Center;
    public Vector2 Pivot { get; set; } = Anchors.Center;
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Position { get; set; }

    /// <summary>Where the widget is on screen, in window pixels with the origin at the bottom left.</summary>
    public Rect ScreenRect => Place().ScreenRect;

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Pins the widget's pivot to one anchor point of its parent.</summary>
    public void Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        Position = position;
        Size = size;
    }

    /// <summary>Fills the parent, leaving <paramref name="inset"/> reference pixels free on every side.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Anchors.BottomLeft;
        AnchorMax = Anchors.TopRight;
        Pivot = Anchors.Center;
        Position = Vector2.Zero;
        Size = new Vector2(-2 * inset);
    }

    internal Placement Place()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled)
            {
                return Place(Placement.ForCanvas(canvas));
            }

            var widget = t.SceneObject.GetComponent<Widget>();
            if (widget is not null && widget.Enabled)
            {
                return Place(widget.Place());
            }
        }

        return Place(Placement.ForScreen(World.Input.ScreenSize));
    }

    /// <summary>Lays the widget out inside its parent's placement.</summary>
    internal Placement Place(in Placement parent)
    {
        var local = Transform.Parent?.SceneObject.GetComponent<StackLayout>() is { Enabled: true } stack
            ? stack.PlaceChild(this, parent.Local, parent.CanvasScale)
            : Anchored(parent.Local, parent.CanvasScale);
        return Frame(parent, local);
    }

    /// <summary>The placement of the widget at <paramref name="local"/> in its parent's frame, its own scale applied about its pivot.</summary>
    internal Placement Frame(in Placement parent, Rect local)
    {
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var pivot = local.PointAt(Pivot);
        return new Placement(local, parent.FrameScale * scale, parent.FrameOffset + (pivot * (Vector2.One - scale) * parent.FrameScale), parent.CanvasScale);
    }

    private Rect Anchored(Rect parent, float canvasScale)
    {
        var anchorMin = parent.PointAt(AnchorMin);
        var anchorMax = parent.PointAt(AnchorMax);
        var span = anchorMax - anchorMin;
        var size = span + (Size * canvasScale);
        var pivot = anchorMin + (span * Pivot) + (Position * canvasScale);
        return new Rect(pivot.X - (size.X * Pivot.X), pivot.Y - (size.Y * Pivot.Y), size.X, size.Y);
    }
}

/// <summary>
/// A widget's rectangle in its parent's frame, and the frame's map to window pixels (a scale and an
/// offset: the local scales of the widgets above).
/// </summary>
internal readonly record struct Placement(Rect Local, Vector2 FrameScale, Vector2 FrameOffset, float CanvasScale)
{
    public Rect ScreenRect => new(
        (Local.X * FrameScale.X) + FrameOffset.X,
        (Local.Y * FrameScale.Y) + FrameOffset.Y,
        Local.Width * FrameScale.X,
        Local.Height * FrameScale.Y);

    public static Placement ForCanvas(Canvas canvas) => new(canvas.ScreenRect, Vector2.One, Vector2.Zero, canvas.Scale);

    public static Placement ForScreen(Vector2 screenSize) => new(new Rect(0, 0, screenSize.X, screenSize.Y), Vector2.One, Vector2.Zero, Canvas.ScaleFor(screenSize));
}
