/*
 * Works out how much of a planned motion a body can make. Sweep first gathers the nearest solid
 * hit and all candidate trigger crossings, then picks the stopping distance and reports the
 * crossings reached by it through NoteSweptContact. The caller gets a SweepResult whose Fraction
 * is the share of the motion to apply. _crossings and _scratchColliders are reused buffers,
 * cleared before they are filled.
 */
using System.Numerics;

namespace HallMonitor.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Crossing> _crossings = [];

    /// <summary>
    /// Casts the body's sweep balls along <paramref name="motion"/>: how far it may go before a
    /// solid collider stops it, and which trigger pairs it enters on the way. It stops at the first
    /// trigger volume it enters, so that volume's handlers see it where it touched.
    /// </summary>
    private SweepResult Sweep(RigidBody body, Vector3 motion)
    {
        var length = motion.Length();
        var result = new SweepResult { Fraction = 1 };
        // A motion this short has no usable direction, so it counts as fully made, with nothing
        // hit.
        if (length < 1e-9f)
        {
            return result;
        }

        var direction = motion / length;
        var blockedAt = length;
        _crossings.Clear();
        Span<Vector3> points = stackalloc Vector3[ShapeSamples.Most];
        Span<float> radii = stackalloc float[ShapeSamples.Most];
        foreach (var collider in body.Colliders)
        {
            var count = ShapeSamples.ForSweeps(collider.Shape, points, radii);
            for (var s = 0; s < count; s++)
            {
                var start = points[s];
                var radius = radii[s];
                // The box holds the ball at both ends of the motion, and so everywhere between.
                var path = Bounds.Union(Bounds.Around(start, new Vector3(radius)), Bounds.Around(start + motion, new Vector3(radius)));
                _scratchColliders.Clear();
                var visitor = new SweepTargets(this, collider, _scratchColliders);
                _tree.Query(path, ref visitor);
                foreach (var other in _scratchColliders)
                {
                    if (!collider.IsTrigger && !other.IsTrigger)
                    {
                        // Passing blockedAt as the range means later casts look only as far as the
                        // nearest hit so far, so the last hit accepted supplies the normal and
                        // bounce.
                        if (ShapeRays.Cast(other.Shape, start, direction, blockedAt, radius, out var distance, out var normal))
                        {
                            blockedAt = distance;
                            result.Blocked = true;
                            result.Normal = normal;
                            result.Bounce = (collider.Bounciness + other.Bounciness) * 0.5f;
                        }
                    }
                    else if (!_touchingKeys.Contains(PairKey(collider, other)) &&
                             ShapeRays.Cast(other.Shape, start, direction, length, radius, out var distance, out _))
                    {
                        // Crossings are cast over the full length because blockedAt may still
                        // shrink; those beyond the final stop are dropped below.
                        _crossings.Add(new Crossing(collider, other, distance));
                    }
                }
            }
        }

        _scratchColliders.Clear();
        var stopAt = blockedAt;
        foreach (var crossing in _crossings)
        {
            stopAt = MathF.Min(stopAt, crossing.Distance);
        }

        foreach (var crossing in _crossings)
        {
            // Crossings at almost the same distance are entered together. With crossings at 0.4
            // and 0.40005 and a wall at 0.6, stopAt is 0.4, both are noted, and the wall no longer
            // blocks.
            if (crossing.Distance <= stopAt + 1e-4f)
            {
                // Several balls of one collider can cross the same volume; NoteSweptContact
                // records the pair once through _touchingKeys.
                NoteSweptContact(crossing.Mine, crossing.Other);
                result.Entered = true;
            }
        }

        // Must be settled before Fraction, which depends on it.
        result.Blocked &= blockedAt <= stopAt;
        // A blocked body halts 0.001 short of the surface: blocked at 0.5 of a length of 1 gives
        // 0.499. A hit nearer than that gap would go negative, hence the clamp to 0.
        result.Fraction = result.Blocked ? MathF.Max(0, (blockedAt - 0.001f) / length) : stopAt / length;
        return result;
    }

    private struct SweepResult
    {
        public float Fraction;
        public bool Blocked;
        /// <summary>
        /// Meaningful only while Blocked is true; a wall behind a nearer trigger leaves its normal
        /// and bounce here.
        /// </summary>
        public Vector3 Normal;
        public float Bounce;
        public bool Entered;
    }

    private readonly record struct Crossing(Collider Mine, Collider Other, float Distance);

    /// <summary>Colliders a swept body collider may be stopped by or enter.</summary>
    private readonly struct SweepTargets(PhysicsWorld physics, Collider collider, List<Collider> found) : IBoundsVisitor
    {
        public bool Visit(Collider other)
        {
            if (!IsOwnOrIgnored(physics, collider, other))
            {
                found.Add(other);
            }

            return true;
        }
    }
}
