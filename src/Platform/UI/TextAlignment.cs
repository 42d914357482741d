using System.Numerics;

namespace HallMonitor.Platform.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class TextAlignmentExtensions
{
    /// <summary>The alignment as fractions of the rectangle (x right, y up): (0,1) for top left.</summary>
    public static Vector2 ToFraction(this TextAlignment alignment) => new(
        (int)alignment % 3 * 0.5f,
        1f - ((int)alignment / 3 * 0.5f));
}
