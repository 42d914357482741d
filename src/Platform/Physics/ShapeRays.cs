/*
 * Finds where a ray first enters a sphere, capsule or box, and the surface normal there. Cast
 * picks the routine by kind and adds the grow radius before the test; Capsule combines a cylinder
 * test with two calls to Sphere for its ends. The direction must be unit length, since Sphere's
 * formula relies on it and the results are read as distances. Use the distance and normal only
 * when the result is true, as a miss can leave other values in them.
 */
using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Rays against placed shapes. A ray that starts inside a shape does not hit it: it only meets
/// surfaces it enters. Touching a surface counts as a hit. <c>grow</c> widens the shape by a
/// radius, which turns a moving sphere into a ray against a fatter target (swept tests use it).
/// </summary>
internal static class ShapeRays
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, float grow, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Sphere => Sphere(shape.Centre, shape.Radius + grow, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Capsule => Capsule(shape.PointA, shape.PointB, shape.Radius + grow, origin, direction, maxDistance, out distance, out normal),
            _ => Box(shape, grow, origin, direction, maxDistance, out distance, out normal),
        };

    /// <summary>
    /// Solves the quadratic for the nearer crossing, with its leading factor dropped because the
    /// direction is unit length. From (-3,0,0) along +X at a ball of radius 1 around the origin, c
    /// = 8, b = -3, the discriminant is 1 and the distance is 3 - 1 = 2.
    /// </summary>
    public static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - centre;
        var c = Vector3.Dot(m, m) - (radius * radius);
        if (c < 0)
        {
            return false;
        }

        var b = Vector3.Dot(m, direction);
        // The start is outside or on the surface, and the ray is heading away from the centre.
        if (b > 0)
        {
            return false;
        }

        var discriminant = (b * b) - c;
        if (discriminant < 0)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(distance, 0);
        normal = SafeNormal(origin + (direction * distance) - centre, -direction);
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        // Checked for the whole capsule first, because a start in its middle part can be outside
        // both end balls and they would then report a hit from within.
        if (Vector3.DistanceSquared(ShapeDistance.ClosestOnSegment(origin, a, b), origin) < radius * radius)
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = origin - a;
            // Removing the parts along the axis leaves a flat problem: a ray against a circle,
            // seen down the capsule's length.
            var mp = m - (Vector3.Dot(m, u) * u);
            var dp = direction - (Vector3.Dot(direction, u) * u);
            var qa = Vector3.Dot(dp, dp);
            var qb = Vector3.Dot(mp, dp);
            var qc = Vector3.Dot(mp, mp) - (radius * radius);
            var discriminant = (qb * qb) - (qa * qc);
            // qa is near zero when the ray runs along the axis; it can then only enter through an
            // end ball.
            if (qa > 1e-12f && discriminant >= 0)
            {
                // A start on the surface may come out a hair behind it.
                var t = (-qb - MathF.Sqrt(discriminant)) / qa;
                t = t > -1e-5f ? MathF.Max(t, 0) : t;
                var along = Vector3.Dot(m + (direction * t), u);
                // The cylinder is endless, so a crossing counts only between the two ends; beyond
                // them the balls decide.
                if (t >= 0 && t <= best && along >= 0 && along <= length)
                {
                    found = true;
                    best = t;
                    normal = SafeNormal(mp + (dp * t), -direction);
                }
            }
        }

        // best serves as the range, so farther hits are dropped early. With nothing found yet, a
        // hit at exactly maxDistance still counts, which ta < best alone would refuse.
        if (Sphere(a, radius, origin, direction, best, out var ta, out var na) && (!found || ta < best))
        {
            found = true;
            best = ta;
            normal = na;
        }

        if (Sphere(b, radius, origin, direction, best, out var tb, out var nb) && (!found || tb < best))
        {
            found = true;
            best = tb;
            normal = nb;
        }

        distance = best;
        return found;
    }

    /// <summary>
    /// Cuts the ray by the three pairs of faces: it is in the box from the last entry to the first
    /// exit. Growing moves each face outward, so the corners stay square.
    /// </summary>
    private static bool Box(in WorldShape box, float grow, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var half = box.HalfExtents + new Vector3(grow);
        var o = box.ToBoxFrame(origin);
        var d = box.DirectionToBoxFrame(direction);
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z)
        {
            return false;
        }

        var enter = float.NegativeInfinity;
        var exit = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = o[axis];
            var di = d[axis];
            var hi = half[axis];
            // Parallel to these two faces, the ray is either between them all the way or misses
            // the box.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }

                continue;
            }

            var near = (-hi - oi) / di;
            var far = (hi - oi) / di;
            var sign = -1f;
            // With half size 1, a start at -3 moving +1 gives near 2 and far 4 and enters the
            // negative face. A start at 3 moving -1 gives 4 and 2, so they swap and the positive
            // face is entered.
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1f;
            }

            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, far);
            // The ray left one pair of faces before entering another, or enters beyond
            // maxDistance, where exit began.
            if (enter > exit)
            {
                return false;
            }
        }

        // No axis is set when the direction is zero, and a negative exit puts the box behind the
        // start.
        if (enterAxis < 0 || exit < 0 || enter > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(enter, 0);
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        normal = box.DirectionFromBoxFrame(local);
        return true;
    }

    /// <summary>
    /// A hit at the centre itself, as with a radius of 0, has no outward direction, so the normal
    /// faces back along the ray.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1e-12f ? v / MathF.Sqrt(lengthSquared) : fallback;
    }
}
