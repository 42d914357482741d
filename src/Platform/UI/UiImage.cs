using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// A picture over the widget's rectangle, tinted by <see cref="UiGraphic.Color"/> (no picture: a
/// flat rectangle of the colour). Fill bars, loading bars and countdown rings are images with a
/// <see cref="FillMethod"/>; panels keep crisp corners at any size with a <see cref="SliceBorder"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The most points <see cref="GetRadialFan"/> writes.</summary>
    public const int MaxFanPoints = 8;

    private float _fillAmount = 1;

    public Image? Picture { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>0 (nothing shown) to 1 (all of it); values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Radial fills sweep clockwise (as seen on screen) unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// Picture pixels at each edge that keep their size while the middle stretches (nine-slice);
    /// 0 stretches the whole picture. Only pictures without a fill use it.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Shrinks the drawn picture to keep its width-to-height ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The button whose looks this image shows (set through <see cref="Button.Target"/>).</summary>
    internal Button? LookSource { get; set; }

    /// <summary>The colour to draw with: <see cref="UiGraphic.Color"/> times the owning button's look.</summary>
    public Color DrawColor => LookButton is { } button ? Color * button.LookColor : Color;

    /// <summary>The picture to draw: the owning button's pressed or disabled picture when it has one.</summary>
    public Image? DrawPicture => LookButton?.LookPicture ?? Picture;

    private Button? LookButton
    {
        get
        {
            if (LookSource.IsAlive() && LookSource.Target == this)
            {
                return LookSource;
            }

            var own = GetComponent<Button>();
            return own is not null && own.Target is null ? own : null;
        }
    }

    /// <summary>
    /// The part of <paramref name="rect"/> a horizontal, vertical or absent fill shows, and the
    /// matching part of the picture (fractions, y up). Radial fills use <see cref="GetRadialFan"/>.
    /// </summary>
    /// <returns>False when nothing is shown.</returns>
    public bool TryGetFilledArea(Rect rect, out Rect area, out Rect pictureArea)
    {
        var amount = FillMethod == FillMethod.None ? 1 : FillAmount;
        if (FillMethod == FillMethod.Radial || amount <= 0)
        {
            area = default;
            pictureArea = default;
            return false;
        }

        (area, pictureArea) = FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right =>
                (new Rect(rect.X + (rect.Width * (1 - amount)), rect.Y, rect.Width * amount, rect.Height), new Rect(1 - amount, 0, amount, 1)),
            FillMethod.Horizontal => (new Rect(rect.X, rect.Y, rect.Width * amount, rect.Height), new Rect(0, 0, amount, 1)),
            FillMethod.Vertical when FillOrigin == FillOrigin.Top =>
                (new Rect(rect.X, rect.Y + (rect.Height * (1 - amount)), rect.Width, rect.Height * amount), new Rect(0, 1 - amount, 1, amount)),
            FillMethod.Vertical => (new Rect(rect.X, rect.Y, rect.Width, rect.Height * amount), new Rect(0, 0, 1, amount)),
            _ => (rect, new Rect(0, 0, 1, 1)),
        };
        return true;
    }

    /// <summary>
    /// The radial fill as a triangle fan: the centre first, then points along the rectangle's edge
    /// from the start of the sweep to its end (corners included). The sweep runs at even angular
    /// speed in the picture's own square, so a square image fills a quarter at 0.25.
    /// </summary>
    /// <returns>How many points were written (0 when nothing is shown).</returns>
    public int GetRadialFan(Rect rect, Span<Vector2> points)
    {
        if (FillAmount <= 0 || points.Length < MaxFanPoints)
        {
            return 0;
        }

        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var direction = FillClockwise ? -1f : 1f;
        var sweep = FillAmount * 360f;

        points[0] = rect.Center;
        points[1] = EdgePoint(rect, start);
        var count = 2;

        // Every sweep starts at the middle of an edge, so the square's corners come every 90° from 45°.
        for (var along = 45f; along < sweep; along += 90f)
        {
            points[count++] = EdgePoint(rect, start + (direction * along));
        }

        points[count++] = EdgePoint(rect, start + (direction * sweep));
        return count;
    }

    // The point where a ray from the centre at this angle (degrees, counter-clockwise from +x, y up) leaves the rectangle.
    private static Vector2 EdgePoint(Rect rect, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var unit = d * reach;
        return rect.Center + (unit * rect.Size * 0.5f);
    }
}
