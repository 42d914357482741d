using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.UI.Painting;

/// <summary>
/// Paints anti-aliased shapes into an <see cref="Image"/>, each over what is already there: rounded
/// rectangles, circles and ellipses, rings, polygons, lines and outlines of any of them. Made for
/// start-up: icons, faces, frames and button art are drawn once and then shown as pictures.
/// Coordinates are picture pixels with (0,0) at the top-left corner and y down; pixel (x, y)
/// covers x..x+1, so its centre is at (x + 0.5, y + 0.5).
/// </summary>
public sealed class Painter
{
    public Painter(int width, int height)
        : this(new Image(width, height))
    {
    }

    public Painter(Image image) => Image = image;

    public Image Image { get; }

    public Painter Clear(Color color)
    {
        Image.Fill(color);
        return this;
    }

    public Painter FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Shape(x, y, width, height, 0, RoundedRectDistance(x, y, width, height, radius), paint);

    /// <summary>An outline of <paramref name="lineWidth"/> centred on the rounded rectangle's edge.</summary>
    public Painter StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, Paint paint) =>
        Stroke(x, y, width, height, lineWidth, RoundedRectDistance(x, y, width, height, radius), paint);

    public Painter FillEllipse(float centerX, float centerY, float radiusX, float radiusY, Paint paint) =>
        Shape(centerX - radiusX, centerY - radiusY, 2 * radiusX, 2 * radiusY, 0, EllipseDistance(centerX, centerY, radiusX, radiusY), paint);

    public Painter StrokeEllipse(float centerX, float centerY, float radiusX, float radiusY, float lineWidth, Paint paint) =>
        Stroke(centerX - radiusX, centerY - radiusY, 2 * radiusX, 2 * radiusY, lineWidth, EllipseDistance(centerX, centerY, radiusX, radiusY), paint);

    public Painter FillCircle(float centerX, float centerY, float radius, Paint paint) => FillEllipse(centerX, centerY, radius, radius, paint);

    public Painter StrokeCircle(float centerX, float centerY, float radius, float lineWidth, Paint paint) =>
        StrokeEllipse(centerX, centerY, radius, radius, lineWidth, paint);

    /// <summary>The band between two circles: a donut, a dial, a countdown track.</summary>
    public Painter FillRing(float centerX, float centerY, float outerRadius, float innerRadius, Paint paint)
    {
        var middle = (outerRadius + innerRadius) * 0.5f;
        return StrokeCircle(centerX, centerY, middle, outerRadius - innerRadius, paint);
    }

    /// <summary>A closed polygon (any winding; self-crossings fill by the even-odd rule).</summary>
    public Painter FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3)
        {
            return this;
        }

        var corners = points.ToArray();
        var (min, max) = Bounds(corners);
        return Shape(min.X, min.Y, max.X - min.X, max.Y - min.Y, 0, p => PolygonDistance(corners, p), paint);
    }

    public Painter StrokePolygon(ReadOnlySpan<Vector2> points, float lineWidth, Paint paint, bool closed = true)
    {
        if (points.Length < 2)
        {
            return this;
        }

        var corners = points.ToArray();
        var (min, max) = Bounds(corners);
        return Shape(min.X, min.Y, max.X - min.X, max.Y - min.Y, lineWidth * 0.5f, p => PolylineDistance(corners, closed, p) - (lineWidth * 0.5f), paint);
    }

    /// <summary>A straight line with round ends.</summary>
    public Painter Line(Vector2 from, Vector2 to, float lineWidth, Paint paint)
    {
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        return Shape(min.X, min.Y, max.X - min.X, max.Y - min.Y, lineWidth * 0.5f, p => SegmentDistance(p, from, to) - (lineWidth * 0.5f), paint);
    }

    private Painter Stroke(float x, float y, float width, float height, float lineWidth, Func<Vector2, float> distance, Paint paint) =>
        Shape(x, y, width, height, lineWidth * 0.5f, p => MathF.Abs(distance(p)) - (lineWidth * 0.5f), paint);

    /// <summary>
    /// Covers every pixel whose centre lies inside the shape (signed distance below zero), with a
    /// one-pixel soft edge for anti-aliasing, and blends the paint over the picture.
    /// </summary>
    private Painter Shape(float x, float y, float width, float height, float grow, Func<Vector2, float> distance, Paint paint)
    {
        var left = Math.Max(0, (int)MathF.Floor(x - grow - 1));
        var top = Math.Max(0, (int)MathF.Floor(y - grow - 1));
        var right = Math.Min(Image.Width, (int)MathF.Ceiling(x + width + grow + 1));
        var bottom = Math.Min(Image.Height, (int)MathF.Ceiling(y + height + grow + 1));
        var pixels = Image.Pixels;
        for (var py = top; py < bottom; py++)
        {
            for (var px = left; px < right; px++)
            {
                var centre = new Vector2(px + 0.5f, py + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(centre), 0f, 1f);
                if (coverage > 0)
                {
                    Blend(pixels, ((py * Image.Width) + px) * 4, paint.At(centre), coverage);
                }
            }
        }

        Image.MarkChanged();
        return this;
    }

    // Source over destination, straight alpha.
    private static void Blend(byte[] pixels, int i, Color source, float coverage)
    {
        var sa = Math.Clamp(source.A * coverage, 0f, 1f);
        var da = pixels[i + 3] / 255f;
        var outA = sa + (da * (1 - sa));
        if (outA <= 0)
        {
            return;
        }

        pixels[i] = Mix(source.R, pixels[i], sa, da, outA);
        pixels[i + 1] = Mix(source.G, pixels[i + 1], sa, da, outA);
        pixels[i + 2] = Mix(source.B, pixels[i + 2], sa, da, outA);
        pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    private static byte Mix(float source, byte destination, float sa, float da, float outA)
    {
        var value = ((source * sa) + (destination / 255f * da * (1 - sa))) / outA;
        return (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
    }

    private static Func<Vector2, float> RoundedRectDistance(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) * 0.5f;
        var centre = new Vector2(x, y) + half;
        var r = Math.Clamp(radius, 0, Math.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
        };
    }

    // A close estimate of the distance to an ellipse: exact on circles, within a pixel near the edge otherwise.
    private static Func<Vector2, float> EllipseDistance(float centerX, float centerY, float radiusX, float radiusY)
    {
        var centre = new Vector2(centerX, centerY);
        var radii = new Vector2(Math.Max(radiusX, 1e-3f), Math.Max(radiusY, 1e-3f));
        return p =>
        {
            var d = p - centre;
            var k0 = (d / radii).Length();
            var k1 = (d / (radii * radii)).Length();
            return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
        };
    }

    private static float PolygonDistance(Vector2[] corners, Vector2 p)
    {
        var inside = false;
        var best = float.MaxValue;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            best = MathF.Min(best, SegmentDistance(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    private static float PolylineDistance(Vector2[] corners, bool closed, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i < corners.Length - 1; i++)
        {
            best = MathF.Min(best, SegmentDistance(p, corners[i], corners[i + 1]));
        }

        if (closed)
        {
            best = MathF.Min(best, SegmentDistance(p, corners[^1], corners[0]));
        }

        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
