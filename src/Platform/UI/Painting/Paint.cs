using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.UI.Painting;

/// <summary>What a shape is filled with: one colour, or a linear gradient between two points.</summary>
public readonly record struct Paint
{
    private Paint(Color from, Color to, Vector2 start, Vector2 end)
    {
        From = from;
        To = to;
        Start = start;
        End = end;
    }

    public Color From { get; }
    public Color To { get; }
    public Vector2 Start { get; }
    public Vector2 End { get; }

    public bool IsSolid => From == To || Start == End;

    public static Paint Solid(Color color) => new(color, color, Vector2.Zero, Vector2.Zero);

    /// <summary><paramref name="from"/> at <paramref name="start"/>, <paramref name="to"/> at <paramref name="end"/>, constant beyond them.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new(from, to, start, end);

    /// <summary>Top to bottom over a band of rows (picture pixels, y down).</summary>
    public static Paint Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), topColor, bottomColor);

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(Vector2 point)
    {
        if (IsSolid)
        {
            return From;
        }

        var axis = End - Start;
        var t = Vector2.Dot(point - Start, axis) / axis.LengthSquared();
        return Color.Lerp(From, To, t);
    }
}
