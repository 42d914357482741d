/*
 * Checks the software Painter and the stock pictures by reading back pixels. Shapes are measured
 * by total coverage, which Coverage adds up from the alpha bytes, against the area known from
 * geometry. The other tests sample single pixels for strokes, gradients, blending and clipping.
 * Painter calls chain, and the result is read from its Image.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Tests.UI.Painting;

public class PainterTests
{
    /// <summary>
    /// Names must match the cases in PaintShape. The rounded rectangle loses (4 - π) × 10² at its
    /// corners, about 86 of 1200. The line has round ends, which add two half discs of radius 3, or
    /// 9π.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "circle r20", MathF.PI * 400 },
        { "ellipse 24x12", MathF.PI * 24 * 12 },
        { "rounded rect 40x30 r10", (40 * 30) - ((4 - MathF.PI) * 100) },
        { "ring 20..12", MathF.PI * (400 - 144) },
        { "triangle", 0.5f * 40 * 30 },
        { "line 40 wide 6", (40 * 6) + (MathF.PI * 9) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_area_with_soft_edges(string shape, float area)
    {
        var painter = new Painter(64, 64);
        PaintShape(painter, shape);

        var (covered, partial) = Coverage(painter.Image);

        // The third argument is a tolerance of 2% of the area, as coverage is rounded to bytes
        // pixel by pixel.
        Assert.Equal(area, covered, area * 0.02f);
        Assert.True(partial > 0, "the edge has no anti-aliased pixels");
    }

    [Fact]
    public void A_ring_leaves_its_middle_and_outside_clear()
    {
        var image = new Painter(64, 64).FillRing(32, 32, 20, 12, Color.Red).Image;

        Assert.Equal(0, image.GetPixel(32, 32).A);
        Assert.Equal(0, image.GetPixel(2, 2).A);
        // Lies 16 from the centre, midway between the radii 12 and 20, so it is untouched by the
        // soft edges.
        Assert.Equal(Color.Red, image.GetPixel(32, 16));
    }

    [Fact]
    public void A_stroke_outlines_the_edge_only()
    {
        var image = new Painter(64, 64).StrokeRoundedRect(10, 10, 44, 44, 8, 4, Color.Black).Image;

        // The box starts at y 10, so this pixel is on the outline; the next two lie in the middle
        // and 7 pixels outside.
        Assert.Equal(1, image.GetPixel(32, 10).A, 2);
        Assert.Equal(0, image.GetPixel(32, 32).A);
        Assert.Equal(0, image.GetPixel(32, 3).A);
    }

    [Fact]
    public void A_gradient_runs_from_its_first_colour_to_its_second()
    {
        // The gradient is as long as the picture is wide, so the end pixels are nearly pure and x
        // 32 is the even mix.
        var paint = Paint.Linear(new Vector2(0, 0), new Vector2(64, 0), Color.Red, Color.Blue);
        var image = new Painter(64, 8).FillRoundedRect(0, 0, 64, 8, 0, paint).Image;

        Assert.True(image.GetPixel(0, 4).R > 0.95f && image.GetPixel(0, 4).B < 0.05f);
        Assert.True(image.GetPixel(63, 4).B > 0.95f && image.GetPixel(63, 4).R < 0.05f);
        Assert.Equal(0.5f, image.GetPixel(32, 4).R, 1);
    }

    [Fact]
    public void Paint_blends_over_what_is_there()
    {
        var image = new Painter(8, 8)
            .Clear(Color.Blue)
            .FillRoundedRect(0, 0, 8, 8, 0, Color.Red.WithAlpha(0.5f))
            .Image;

        var pixel = image.GetPixel(4, 4);
        // Half-covering red over opaque blue keeps the pixel opaque: 0.5 + 1 × 0.5 = 1, with half
        // of each colour.
        Assert.Equal(1, pixel.A, 2);
        Assert.Equal(0.5f, pixel.R, 1);
        Assert.Equal(0.5f, pixel.B, 1);
    }

    [Fact]
    public void Shapes_reaching_past_the_picture_are_cut_at_its_edge()
    {
        // Both shapes start outside the 16-pixel picture. The circle reaches 40 from the corner,
        // past pixel (15, 15) at about 21, and the line, painted later, covers it at y 8.
        var image = new Painter(16, 16).FillCircle(0, 0, 40, Color.Green).Line(new Vector2(-50, 8), new Vector2(80, 8), 4, Color.Red).Image;

        Assert.Equal(Color.Green, image.GetPixel(15, 15));
        Assert.Equal(Color.Red, image.GetPixel(0, 8));
    }

    [Fact]
    public void Every_stock_picture_has_an_opaque_middle_and_clear_corners_outside_its_outline()
    {
        var fill = Color.FromHex("#3FB8F0");
        Image[] pictures = [UiPictures.Panel(fill), UiPictures.Button(fill), UiPictures.RoundButton(fill), UiPictures.Knob(fill), UiPictures.Bar(fill), UiPictures.Star(fill)];

        Assert.All(pictures, picture =>
        {
            Assert.Equal(1, picture.GetPixel(picture.Width / 2, picture.Height / 2).A, 2);
            Assert.Equal(0, picture.GetPixel(0, 0).A);
        });
    }

    private static void PaintShape(Painter painter, string shape)
    {
        // The calls draw into the painter itself, so the returned value can be dropped. An unknown
        // name throws rather than measuring an empty picture.
        _ = shape switch
        {
            "circle r20" => painter.FillCircle(32, 32, 20, Color.White),
            "ellipse 24x12" => painter.FillEllipse(32, 32, 24, 12, Color.White),
            "rounded rect 40x30 r10" => painter.FillRoundedRect(12, 17, 40, 30, 10, Color.White),
            "ring 20..12" => painter.FillRing(32, 32, 20, 12, Color.White),
            "triangle" => painter.FillPolygon([new(10, 50), new(50, 50), new(30, 20)], Color.White),
            "line 40 wide 6" => painter.Line(new Vector2(12, 32), new Vector2(52, 32), 6, Color.White),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
    }

    private static (float Covered, int Partial) Coverage(Image image)
    {
        var covered = 0f;
        var partial = 0;
        // Pixels are four bytes with alpha last, hence the start at 3 and the step of 4. Alpha 255
        // adds a whole pixel and 51 adds 0.2; values strictly between 0 and 255 count as soft
        // edge.
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            covered += image.Pixels[i] / 255f;
            partial += image.Pixels[i] is > 0 and < 255 ? 1 : 0;
        }

        return (covered, partial);
    }
}
