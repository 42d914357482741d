using System.Collections.Concurrent;
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.UI.Painting;

/// <summary>
/// Ready-made interface art in the game's look: rounded shapes, a bold darker outline, bright flat
/// colour with a soft top-to-bottom shade, a light gloss and a drop shadow. Show panels and buttons
/// with <see cref="UiImage.SliceBorder"/> set to <see cref="PanelSlice"/> or
/// <see cref="ButtonSlice"/> so their corners stay crisp at any size. Each look is painted once
/// and shared by everything that asks for it (and by the texture drawn from it), and kept packed
/// (<see cref="Image.Pack"/>): draw these pictures, never paint on them.
/// </summary>
public static class UiPictures
{
    /// <summary>Picture pixels at each edge of <see cref="Panel"/> that must not stretch.</summary>
    public const float PanelSlice = 44;

    /// <summary>Picture pixels at each edge of <see cref="Button"/> that must not stretch.</summary>
    public const float ButtonSlice = 56;

    private const float Outline = 7;
    private const float Shadow = 8;

    private static readonly ConcurrentDictionary<Look, Image> Painted = new();

    public static Color OutlineOf(Color fill) => new(fill.R * 0.35f, fill.G * 0.35f, fill.B * 0.4f, 1);

    public static Color Lighter(Color fill, float amount) => Color.Lerp(fill, Color.White, amount) with { A = fill.A };

    /// <summary>A rounded panel with a drop shadow below it.</summary>
    public static Image Panel(Color fill, int width = 256, int height = 256, float radius = 34) =>
        Painted.GetOrAdd(new Look(nameof(Panel), fill, width, height, radius), static k => PaintPanel(k.Fill, k.Width, k.Height, k.Size));

    private static Image PaintPanel(Color fill, int width, int height, float radius)
    {
        var p = new Painter(width, height);
        var h = height - Shadow;
        p.FillRoundedRect(2, Shadow, width - 4, h - 2, radius, new Color(0, 0, 0, 0.28f));
        p.FillRoundedRect(0, 0, width, h, radius, OutlineOf(fill));
        p.FillRoundedRect(Outline, Outline, width - (2 * Outline), h - (2 * Outline), radius - Outline, Paint.Vertical(Outline, h - Outline, Lighter(fill, 0.18f), fill));
        return p.Image.Pack();
    }

    /// <summary>A chunky button: a darker lip under a shaded face with a gloss on its upper half.</summary>
    public static Image Button(Color fill, int width = 256, int height = 160, float radius = 40) =>
        Painted.GetOrAdd(new Look(nameof(Button), fill, width, height, radius), static k => PaintButton(k.Fill, k.Width, k.Height, k.Size));

    private static Image PaintButton(Color fill, int width, int height, float radius)
    {
        const float lip = 12;
        var p = new Painter(width, height);
        var outline = OutlineOf(fill);
        p.FillRoundedRect(0, 0, width, height, radius, outline);
        p.FillRoundedRect(Outline, Outline, width - (2 * Outline), height - (2 * Outline), radius - Outline, fill * 0.72f);
        var faceHeight = height - (2 * Outline) - lip;
        p.FillRoundedRect(Outline, Outline, width - (2 * Outline), faceHeight, radius - Outline, Paint.Vertical(Outline, Outline + faceHeight, Lighter(fill, 0.25f), fill));
        p.FillRoundedRect(Outline + 14, Outline + 8, width - (2 * Outline) - 28, (faceHeight * 0.42f) - 8, (radius - Outline) * 0.7f, Paint.Vertical(Outline, Outline + (faceHeight * 0.45f), new Color(1, 1, 1, 0.45f), new Color(1, 1, 1, 0.08f)));
        return p.Image.Pack();
    }

    /// <summary>A round button of the same make as <see cref="Button"/>, for icons at the screen edges.</summary>
    public static Image RoundButton(Color fill, int size = 160) =>
        Painted.GetOrAdd(new Look(nameof(RoundButton), fill, size, size, 0), static k => PaintRoundButton(k.Fill, k.Width));

    private static Image PaintRoundButton(Color fill, int size)
    {
        const float lip = 10;
        var p = new Painter(size, size);
        var c = size * 0.5f;
        var r = c - 1;
        p.FillCircle(c, c, r, OutlineOf(fill));
        p.FillCircle(c, c, r - Outline, fill * 0.72f);
        var face = r - Outline - (lip * 0.5f);
        p.FillCircle(c, c - (lip * 0.5f), face, Paint.Vertical(c - face, c + face, Lighter(fill, 0.25f), fill));
        p.FillEllipse(c, c - (face * 0.45f), face * 0.62f, face * 0.34f, Paint.Vertical(c - face, c, new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.05f)));
        return p.Image.Pack();
    }

    /// <summary>A slider handle: an outlined ball with a highlight.</summary>
    public static Image Knob(Color fill, int size = 96) =>
        Painted.GetOrAdd(new Look(nameof(Knob), fill, size, size, 0), static k => PaintKnob(k.Fill, k.Width));

    private static Image PaintKnob(Color fill, int size)
    {
        var p = new Painter(size, size);
        var c = size * 0.5f;
        p.FillCircle(c, c, c - 1, OutlineOf(fill));
        p.FillCircle(c, c, c - 1 - (Outline * 0.8f), Paint.Vertical(0, size, Lighter(fill, 0.3f), fill * 0.85f));
        p.FillEllipse(c - (size * 0.1f), c - (size * 0.16f), size * 0.18f, size * 0.11f, new Color(1, 1, 1, 0.55f));
        return p.Image.Pack();
    }

    /// <summary>A rounded bar: the track of a slider or a fill bar, or the fill itself.</summary>
    public static Image Bar(Color fill, int width = 256, int height = 56) =>
        Painted.GetOrAdd(new Look(nameof(Bar), fill, width, height, 0), static k => PaintBar(k.Fill, k.Width, k.Height));

    private static Image PaintBar(Color fill, int width, int height)
    {
        var p = new Painter(width, height);
        var r = height * 0.5f;
        p.FillRoundedRect(0, 0, width, height, r, OutlineOf(fill));
        p.FillRoundedRect(Outline * 0.7f, Outline * 0.7f, width - (1.4f * Outline), height - (1.4f * Outline), r - (Outline * 0.7f), Paint.Vertical(0, height, Lighter(fill, 0.2f), fill * 0.9f));
        p.FillRoundedRect(r * 0.6f, height * 0.2f, width - (r * 1.2f), height * 0.18f, height * 0.09f, new Color(1, 1, 1, 0.35f));
        return p.Image.Pack();
    }

    /// <summary>A thick ring, the picture of a radial countdown or progress fill.</summary>
    public static Image Ring(Color fill, int size = 256, float thickness = 44) =>
        Painted.GetOrAdd(new Look(nameof(Ring), fill, size, size, thickness), static k => PaintRing(k.Fill, k.Width, k.Size));

    private static Image PaintRing(Color fill, int size, float thickness)
    {
        var p = new Painter(size, size);
        var c = size * 0.5f;
        p.FillRing(c, c, c - 1, c - 1 - thickness, OutlineOf(fill));
        p.FillRing(c, c, c - 1 - (Outline * 0.8f), c - 1 - thickness + (Outline * 0.8f), Paint.Vertical(0, size, Lighter(fill, 0.25f), fill));
        return p.Image.Pack();
    }

    /// <summary>A five-pointed star, for rewards and ratings.</summary>
    public static Image Star(Color fill, int size = 128) =>
        Painted.GetOrAdd(new Look(nameof(Star), fill, size, size, 0), static k => PaintStar(k.Fill, k.Width));

    private static Image PaintStar(Color fill, int size)
    {
        var p = new Painter(size, size);
        var c = new Vector2(size * 0.5f, size * 0.53f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-90 + (i * 36)) * (MathF.PI / 180f);
            var radius = i % 2 == 0 ? size * 0.47f : size * 0.2f;
            points[i] = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        p.FillPolygon(points, Paint.Vertical(0, size, Lighter(fill, 0.3f), fill));
        p.StrokePolygon(points, Outline * 0.8f, OutlineOf(fill));
        return p.Image.Pack();
    }

    private readonly record struct Look(string Kind, Color Fill, int Width, int Height, float Size);
}
