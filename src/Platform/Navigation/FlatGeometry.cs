using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// Plane geometry on the floor: a <see cref="Vector2"/> here is a world (X, Z) pair seen from above.
/// </summary>
internal static class FlatGeometry
{
    /// <summary>Positive when <paramref name="point"/> lies to the left of the ray from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    /// <remarks>With +X right and +Z forward, facing +Z puts +X on the right, so right-hand points read negative.</remarks>
    public static float Side(Vector2 direction, Vector2 from, Vector2 point)
    {
        var offset = point - from;
        return (direction.X * offset.Y) - (direction.Y * offset.X);
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + (ab * t));
    }

    public static float DistanceBetweenSegments(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (SegmentsCross(a, b, c, d))
        {
            return 0f;
        }

        return MathF.Min(
            MathF.Min(DistanceToSegment(a, c, d), DistanceToSegment(b, c, d)),
            MathF.Min(DistanceToSegment(c, a, b), DistanceToSegment(d, a, b)));
    }

    /// <summary>How far apart two simple polygons are: 0 when they touch or overlap.</summary>
    public static float DistanceBetween(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (Contains(first, second[0]) || Contains(second, first[0]))
        {
            return 0f;
        }

        var best = float.MaxValue;
        for (int i = 0, j = first.Length - 1; i < first.Length; j = i++)
        {
            for (int k = 0, l = second.Length - 1; k < second.Length; l = k++)
            {
                best = MathF.Min(best, DistanceBetweenSegments(first[j], first[i], second[l], second[k]));
            }
        }

        return best;
    }

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Side(b - a, a, c);
        var d2 = Side(b - a, a, d);
        var d3 = Side(d - c, c, a);
        var d4 = Side(d - c, c, b);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
