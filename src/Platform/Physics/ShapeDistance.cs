/*
 * Compares placed shapes in three ways: closest points, yes-or-no overlap, and how far a ball
 * sinks into a shape. Spheres and capsules are treated as segments (a sphere's has no length)
 * whose radius is added at the end, so the segment routines serve both. Boxes are measured in
 * their own axes, where the closest point is a plain clamp, and two boxes are tested by separating
 * axes. Nothing is kept between calls.
 */
using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>Closest points and overlap tests between placed shapes (cores compared, then radii added).</summary>
internal static class ShapeDistance
{
    /// <summary>
    /// Projects the point onto the line and limits the fraction t to 0..1, so a point beyond an end
    /// gets that end. With a = (0,0,0), b = (4,0,0) and point (3,5,0), t = 12 / 16 = 0.75 and the
    /// result is (3,0,0).
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A sphere's core has both ends at its centre and lands here; going on would divide by
        // zero.
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The closest pair of points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments make the denominator vanish, so s starts at 0 and the steps
                // below correct it where t leaves its range.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // t was solved for the endless second line. Once it is pinned to an end, the old s
                // no longer matches, so s is solved again as the closest place on the first
                // segment to that end.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// The axes are unit length and at right angles, so each coordinate can be clamped on its own.
    /// A point inside the box comes back as itself, apart from rounding.
    /// </summary>
    public static Vector3 ClosestInBox(in WorldShape box, Vector3 point)
    {
        var local = box.ToBoxFrame(point);
        return box.BoxPoint(Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents));
    }

    /// <summary>The closest pair between a segment and a box: the distance along the segment is convex, so a golden-section search finds it.</summary>
    public static void ClosestSegmentToBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 inBox)
    {
        // This ratio squared is one minus itself, so after each cut one of the two inner samples
        // sits where the next turn needs it and only one new distance is computed.
        const float Ratio = 0.618034f;
        var low = 0f;
        var high = 1f;
        var x1 = high - (Ratio * (high - low));
        var x2 = low + (Ratio * (high - low));
        var f1 = SquaredToBox(Vector3.Lerp(a, b, x1), box);
        var f2 = SquaredToBox(Vector3.Lerp(a, b, x2), box);
        // Each turn keeps 0.618 of the range, so 16 turns leave about 0.00045 of the segment's
        // length. low < x1 < x2 < high holds throughout, and the side with the larger distance is
        // dropped.
        for (var i = 0; i < 16; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - (Ratio * (high - low));
                f1 = SquaredToBox(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + (Ratio * (high - low));
                f2 = SquaredToBox(Vector3.Lerp(a, b, x2), box);
            }
        }

        var best = (low + high) * 0.5f;
        // The middle of the last range never lands exactly on an end, so both ends are tried as
        // well; a tie goes to a.
        if (SquaredToBox(a, box) <= SquaredToBox(Vector3.Lerp(a, b, best), box))
        {
            best = 0;
        }

        if (SquaredToBox(b, box) < SquaredToBox(Vector3.Lerp(a, b, best), box))
        {
            best = 1;
        }

        onSegment = Vector3.Lerp(a, b, best);
        inBox = ClosestInBox(box, onSegment);
    }

    /// <summary>
    /// Touching counts as overlap. The order of the arguments does not matter: a mixed pair is
    /// swapped so that the box comes second.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(a, b);
        }

        if (a.Kind == ShapeKind.Box)
        {
            return RoundCoreOverlapsBox(b, a);
        }

        if (b.Kind == ShapeKind.Box)
        {
            return RoundCoreOverlapsBox(a, b);
        }

        ClosestBetweenSegments(a.PointA, a.PointB, b.PointA, b.PointB, out var ca, out var cb);
        var reach = a.Radius + b.Radius;
        return Vector3.DistanceSquared(ca, cb) <= reach * reach;
    }

    /// <summary>
    /// How far a sphere (centre, radius) sinks into a shape, and the way out of it (the normal points
    /// from the shape towards the sphere). False when they do not touch.
    /// </summary>
    public static bool Penetration(in WorldShape shape, Vector3 centre, float radius, out Vector3 normal, out float depth)
    {
        // These are the values the caller gets along with false.
        normal = Vector3.UnitY;
        depth = 0;
        if (shape.Kind != ShapeKind.Box)
        {
            var core = ClosestOnSegment(centre, shape.PointA, shape.PointB);
            var offset = centre - core;
            var distance = offset.Length();
            var reach = shape.Radius + radius;
            if (distance >= reach)
            {
                return false;
            }

            // A ball centred on the core has no direction out, so up is chosen rather than
            // dividing by zero.
            normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
            depth = reach - distance;
            return true;
        }

        var local = shape.ToBoxFrame(centre);
        var half = shape.HalfExtents;
        var clamped = Vector3.Clamp(local, -half, half);
        // The clamp changed something, so the centre is outside the box and the way out runs from
        // the closest box point to it. A ball of radius 0 never passes the distance test here; it
        // only counts once its centre is in the box or on its surface.
        if (clamped != local)
        {
            var offset = local - clamped;
            var distance = offset.Length();
            if (distance >= radius)
            {
                return false;
            }

            normal = shape.DirectionFromBoxFrame(offset / distance);
            depth = radius - distance;
            return true;
        }

        // Inside the box: leave through the nearest face.
        var best = float.MaxValue;
        var way = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            // For half sizes (1,1,1) and local (0.9,0,0) the X face is 0.1 away and the others 1,
            // so the way out is +X; with radius 0.5 the depth is 0.6. On a tie the earlier axis
            // wins.
            var toFace = half[axis] - MathF.Abs(local[axis]);
            if (toFace < best)
            {
                best = toFace;
                way = Vector3.Zero;
                way[axis] = local[axis] >= 0 ? 1 : -1;
            }
        }

        normal = shape.DirectionFromBoxFrame(way);
        depth = best + radius;
        return true;
    }

    private static float SquaredToBox(Vector3 point, in WorldShape box) => Vector3.DistanceSquared(point, ClosestInBox(box, point));

    /// <summary>
    /// The radius stays out of the search: the bare core is measured against the box and the gap
    /// compared with the radius, squared to save a root.
    /// </summary>
    private static bool RoundCoreOverlapsBox(in WorldShape round, in WorldShape box)
    {
        if (round.Kind == ShapeKind.Sphere)
        {
            return SquaredToBox(round.Centre, box) <= round.Radius * round.Radius;
        }

        ClosestSegmentToBox(round.PointA, round.PointB, box, out var onSegment, out var inBox);
        return Vector3.DistanceSquared(onSegment, inBox) <= round.Radius * round.Radius;
    }

    // Separating axes: the three face normals of each box and the nine cross products of their edges.
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var between = b.Centre - a.Centre;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], a, b, between) || Separates(axesB[i], a, b, between))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Nearly parallel edges give a cross product too short to hold a direction, and
                // rounding could then report a false gap. The face normals already cover that
                // case.
                if (axis.LengthSquared() > 1e-8f && Separates(axis, a, b, between))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis need not be unit length, because its length scales both sides alike. The strict
    /// comparison makes boxes that just touch overlap.
    /// </summary>
    private static bool Separates(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 between) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(a, axis) + Reach(b, axis);

    /// <summary>
    /// Half the length of the box's shadow on the axis. A box with half sizes of 1 turned 45
    /// degrees about Z reaches 0.707 + 0.707 = 1.414 along world X.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X) +
        (MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y) +
        (MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z);
}
