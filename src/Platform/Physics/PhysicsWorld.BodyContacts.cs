/*
 * Turns one body's surroundings into contacts for _solver. FindContacts queries _tree around each
 * solid collider of the body, SolidNeighbours filters what the query finds, and AddContacts tests
 * sample balls against each neighbour left. The neighbours pass through _scratchColliders, which
 * is shared with other physics code and so is emptied before each query and at the end.
 */
using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Where a body touches solid colliders: each of its contact balls against the shapes near it,
/// taken a little before they touch (<see cref="ContactSolver.Reach"/>).
/// </summary>
public sealed partial class PhysicsWorld
{
    private bool _toldContactsFull;

    private void FindContacts(RigidBody body)
    {
        // Touched is worked out from how far the solver's count grows during this call.
        var before = _solver.Count;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            _scratchColliders.Clear();
            var visitor = new SolidNeighbours(this, collider, _scratchColliders);
            _tree.Query(collider.Box.Expanded(ContactSolver.Reach), ref visitor);
            foreach (var other in _scratchColliders)
            {
                AddContacts(body, collider, other);
            }
        }

        _scratchColliders.Clear();
        body.Touched = _solver.Count > before;
    }

    private void AddContacts(RigidBody body, Collider collider, Collider other)
    {
        Span<Vector3> points = stackalloc Vector3[ShapeSamples.Most];
        var count = ShapeSamples.ForContacts(collider.Shape, points, out var radius);
        // The solver gets a second body only if that body is being simulated; otherwise the other
        // side is passed as null.
        var otherBody = other.AttachedBody is { IsSimulated: true } simulated ? simulated : null;
        var friction = (collider.Friction + other.Friction) * 0.5f;
        var bounce = (collider.Bounciness + other.Bounciness) * 0.5f;
        var touched = false;
        for (var i = 0; i < count; i++)
        {
            // The ball is tested with its radius grown by Reach, which is taken off the depth
            // again below. If Reach were 0.02, a ball 0.01 short of the surface would give a depth
            // of 0.01 and be stored as -0.01, a gap rather than an overlap.
            if (ShapeDistance.Penetration(other.Shape, points[i], radius + ContactSolver.Reach, out var normal, out var depth))
            {
                touched = true;
                // Add stands before the flag test so that it still runs for each contact after the
                // one warning has been logged.
                if (!_solver.Add(body, otherBody, points[i] - (normal * radius), normal, depth - ContactSolver.Reach, friction, bounce) && !_toldContactsFull)
                {
                    _toldContactsFull = true;
                    _world.Log.Warning($"Physics: more than {ContactSolver.MostContacts} contacts in one sub-step; bodies past that may sink into what they touch");
                }
            }
        }

        // A sleeping body someone leans on stays asleep and firm; one struck wakes.
        if (touched && otherBody is { IsSleeping: true } && body.Velocity.LengthSquared() > Square(2 * SleepSpeed))
        {
            otherBody.WakeUp();
        }
    }

    /// <summary>
    /// The null test matters: two colliders without a body both have a null AttachedBody and would
    /// otherwise count as parts of the same body.
    /// </summary>
    private static bool IsOwnOrIgnored(PhysicsWorld physics, Collider collider, Collider other) =>
        other == collider || (collider.AttachedBody is not null && other.AttachedBody == collider.AttachedBody) ||
        other.SceneObject == collider.SceneObject || !physics.LayersMeet(collider, other) || physics.IsIgnored(collider, other);

    /// <summary>Solid colliders a body's solid collider may rest on or push against.</summary>
    private readonly struct SolidNeighbours(PhysicsWorld physics, Collider collider, List<Collider> found) : IBoundsVisitor
    {
        public bool Visit(Collider other)
        {
            if (!other.IsTrigger && !IsOwnOrIgnored(physics, collider, other))
            {
                found.Add(other);
            }

            return true;
        }
    }
}
