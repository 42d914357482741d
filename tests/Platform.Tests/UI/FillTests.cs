/*
 * Checks how UiImage turns FillMethod, FillOrigin and FillAmount into the part of a picture to
 * draw. Straight fills are read through TryGetFilledArea, which gives a screen rectangle and the
 * matching picture rectangle. Radial fills are read through GetRadialFan, which writes points into
 * the caller's array and returns how many it used. The radial tests check the fan by its area and
 * by the side of the centre it lies on, not point by point.
 */
using System.Numerics;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class FillTests
{
    /// <summary>
    /// Spans x 100..500 and y 200..600, away from zero so that a forgotten offset shows. Y grows
    /// upwards: a Bottom fill starts at 200.
    /// </summary>
    private static readonly Rect Square = new(100, 200, 400, 400);

    /// <summary>
    /// A fill from the far side starts at the far edge less its length: Right at 0.3 is 120 wide,
    /// so x is 500 - 120 = 380, and Top at 0.25 gives y = 600 - 100 = 500. None ignores the amount,
    /// and 7 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 100, 200, 120, 400)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 380, 200, 120, 400)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 100, 200, 400, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100, 500, 400, 100)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.1f, 100, 200, 400, 400)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 100, 200, 400, 400)]
    public void Straight_fills_show_the_part_from_their_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = amount };

        Assert.True(image.TryGetFilledArea(Square, out var area, out var picture));

        RectAssert.Near(new Rect(x, y, w, h), area);
        // The picture part matches the screen part, so the fill crops rather than squeezes.
        Assert.Equal((area.X - Square.X) / Square.Width, picture.X, 4);
        // Picture parts are fractions of the whole, so a Top fill of 0.25 starts at (500 - 200) /
        // 400 = 0.75.
        Assert.Equal((area.Y - Square.Y) / Square.Height, picture.Y, 4);
        Assert.Equal(area.Width / Square.Width, picture.Width, 4);
        Assert.Equal(area.Height / Square.Height, picture.Height, 4);
    }

    [Fact]
    public void An_empty_fill_shows_nothing()
    {
        // A negative amount is clamped to 0 when it is set; with nothing to draw, TryGetFilledArea
        // returns false.
        var image = new UiImage { FillMethod = FillMethod.Horizontal, FillAmount = -2 };

        Assert.Equal(0, image.FillAmount);
        Assert.False(image.TryGetFilledArea(Square, out _, out _));
        Assert.Equal(0, new UiImage { FillMethod = FillMethod.Radial, FillAmount = 0 }.GetRadialFan(Square, new Vector2[UiImage.MaxFanPoints]));
    }

    /// <summary>
    /// The amounts are eighths of a turn, which end at a corner or the middle of a side. There the
    /// share of the angle equals the share of a square's area; at other angles the two differ.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.125f)]
    [InlineData(FillOrigin.Top, true, 0.25f)]
    [InlineData(FillOrigin.Left, false, 0.5f)]
    [InlineData(FillOrigin.Bottom, true, 0.625f)]
    [InlineData(FillOrigin.Right, false, 0.875f)]
    [InlineData(FillOrigin.Top, true, 1f)]
    public void A_radial_fill_of_a_square_covers_its_amount_of_the_area(FillOrigin origin, bool clockwise, float amount)
    {
        var image = new UiImage { FillMethod = FillMethod.Radial, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        var points = new Vector2[UiImage.MaxFanPoints];

        var count = image.GetRadialFan(Square, points);

        // Compared to the nearest whole unit: 0.125 of 400 × 400 must give 20000.
        Assert.Equal(amount * Square.Width * Square.Height, FanArea(points.AsSpan(0, count)), 0);
        // Widened by 0.01 on each side so that points lying on the border pass despite rounding.
        var edge = new Rect(Square.X - 0.01f, Square.Y - 0.01f, Square.Width + 0.02f, Square.Height + 0.02f);
        Assert.All(points[..count], p => Assert.True(edge.Contains(p), $"{p} is off the picture"));
    }

    [Theory]
    [InlineData(FillOrigin.Top, true, 1, 1)]
    [InlineData(FillOrigin.Top, false, -1, 1)]
    [InlineData(FillOrigin.Bottom, true, -1, -1)]
    [InlineData(FillOrigin.Right, true, 1, -1)]
    [InlineData(FillOrigin.Left, true, -1, 1)]
    public void A_quarter_radial_fill_lies_in_the_quadrant_after_its_origin(FillOrigin origin, bool clockwise, int quadrantX, int quadrantY)
    {
        var image = new UiImage { FillMethod = FillMethod.Radial, FillOrigin = origin, FillClockwise = clockwise, FillAmount = 0.25f };
        var points = new Vector2[UiImage.MaxFanPoints];

        var count = image.GetRadialFan(Square, points);

        // The mean of the points tells the quadrant. From Top clockwise, (300,400), (300,600),
        // (500,600) and (500,400) average to (400,500), which is (100,100) from the centre, so
        // both signs are 1.
        var middle = Vector2.Zero;
        foreach (var p in points[..count])
        {
            middle += p;
        }

        var offset = (middle / count) - Square.Center;
        Assert.Equal(quadrantX, Math.Sign(offset.X));
        Assert.Equal(quadrantY, Math.Sign(offset.Y));
    }

    // The fan's triangles all share the centre, so the area is the sum of theirs.
    private static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        var area = 0f;
        // Point 0 is the shared centre, so n points make n - 2 triangles and fewer than three give
        // an area of 0. Half the cross product is a triangle's area; Abs makes it independent of
        // the winding.
        for (var i = 1; i < fan.Length - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) * 0.5f;
        }

        return area;
    }
}
