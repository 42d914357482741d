using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// A moving shape stood for by balls: the body's contacts are found ball by ball against the
/// solid shapes it meets, and its sweeps cast each ball along the motion.
/// </summary>
internal static class ShapeSamples
{
    public const int Most = 26;

    /// <summary>
    /// Contact balls: the sphere itself; a capsule's two ends and middle; a box's corners, edge
    /// middles and face centres (points of no radius), so a box resting on a face, an edge or a
    /// corner has the contacts that hold it there.
    /// </summary>
    public static int ForContacts(in WorldShape shape, Span<Vector3> points, out float radius)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                points[0] = shape.Centre;
                radius = shape.Radius;
                return 1;
            case ShapeKind.Capsule:
                points[0] = shape.PointA;
                points[1] = shape.PointB;
                points[2] = shape.Centre;
                radius = shape.Radius;
                return 3;
            default:
                var count = 0;
                for (var x = -1; x <= 1; x++)
                {
                    for (var y = -1; y <= 1; y++)
                    {
                        for (var z = -1; z <= 1; z++)
                        {
                            if (x != 0 || y != 0 || z != 0)
                            {
                                points[count++] = shape.BoxPoint(new Vector3(x, y, z) * shape.HalfExtents);
                            }
                        }
                    }
                }

                radius = 0;
                return count;
        }
    }

    /// <summary>Sweep balls: the largest ball inside the shape and, for a capsule and a box, the ends or corners that lead.</summary>
    public static int ForSweeps(in WorldShape shape, Span<Vector3> points, Span<float> radii)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                points[0] = shape.Centre;
                radii[0] = shape.Radius;
                return 1;
            case ShapeKind.Capsule:
                points[0] = shape.PointA;
                points[1] = shape.PointB;
                points[2] = shape.Centre;
                radii[..3].Fill(shape.Radius);
                return 3;
            default:
                points[0] = shape.Centre;
                radii[0] = shape.InnerRadius;
                var count = 1;
                for (var corner = 0; corner < 8; corner++)
                {
                    var signs = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                    points[count] = shape.BoxPoint(signs * shape.HalfExtents);
                    radii[count++] = 0;
                }

                return count;
        }
    }
}
