using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Rigid body motion. The frame's physics time is cut into equal sub-steps of at most
/// <see cref="SubStep"/>; in each, every awake body falls, moves (swept when fast, so it stops at
/// the first solid thing in its way and enters every trigger volume on its way), and resolves its
/// contacts. A body that stays slow for a while falls asleep until something touches or moves it.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The longest sub-step, in seconds.</summary>
    public const float SubStep = 1f / 120f;

    private const int MostSubSteps = 8;
    private const float SleepSpeed = 0.05f;
    private const float SleepSpin = 0.1f;
    private const float SleepAfter = 0.4f;

    /// <summary>Contacts slow spinning bodies down by this much per second, so balls stop rolling.</summary>
    private const float RollingResistance = 6f;

    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _scratchColliders = [];
    private readonly List<Bounds> _vanished = [];
    private readonly ContactSolver _solver = new();
    private RigidBody[] _bodySnapshot = new RigidBody[16];
    private int _simulation;

    /// <summary>Acceleration of falling bodies, m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int BodyCount => _bodies.Count;

    private void SimulateBodies(float deltaTime)
    {
        var count = _bodies.Count;
        if (_bodySnapshot.Length < count)
        {
            _bodySnapshot = new RigidBody[Math.Max(count, _bodySnapshot.Length * 2)];
        }

        _bodies.CopyTo(_bodySnapshot);
        _simulation++;
        for (var i = 0; i < count; i++)
        {
            Prepare(_bodySnapshot[i]);
        }

        // Paused: nothing moves, but sleepers still notice what changed around them.
        if (deltaTime <= 0)
        {
            Array.Clear(_bodySnapshot, 0, count);
            return;
        }

        var steps = Math.Clamp((int)MathF.Ceiling((deltaTime / SubStep) - 1e-3f), 1, MostSubSteps);
        var h = deltaTime / steps;
        for (var step = 0; step < steps; step++)
        {
            _solver.Clear();
            for (var i = 0; i < count; i++)
            {
                var body = _bodySnapshot[i];
                if (IsMoving(body))
                {
                    Accelerate(body, h);
                    FindContacts(body);
                }
            }

            _solver.Solve(h);
            for (var i = 0; i < count; i++)
            {
                var body = _bodySnapshot[i];
                if (IsMoving(body))
                {
                    Advance(body, h);
                }
            }
        }

        Array.Clear(_bodySnapshot, 0, count);
    }

    private bool IsMoving(RigidBody body)
    {
        if (body.PreparedIn != _simulation)
        {
            // Made simulated by a trigger handler during this step.
            Prepare(body);
        }

        return body.IsSimulated && !body.IsSleeping;
    }

    /// <summary>Takes a pose the game gave the object, refreshes mass, and wakes a sleeper whose surroundings changed.</summary>
    private void Prepare(RigidBody body)
    {
        if (!body.IsSimulated)
        {
            return;
        }

        body.PreparedIn = _simulation;
        var position = body.Transform.Position;
        var rotation = body.Transform.Rotation;
        if (Vector3.DistanceSquared(position, body.Position) > 1e-8f || MathF.Abs(Quaternion.Dot(rotation, body.Rotation)) < 1f - 1e-6f)
        {
            body.Position = position;
            body.Rotation = rotation;
            body.WakeUp();
        }

        if (body.ShapeChanged)
        {
            body.InverseInertia = InverseInertiaOf(body);
            body.ShapeChanged = false;
        }

        if (body.IsSleeping && SurroundingsChanged(body))
        {
            body.WakeUp();
        }
    }

    // A plain ball-like spin resistance from the size of the body's shapes: good enough for props.
    private static float InverseInertiaOf(RigidBody body)
    {
        var reach = 0.05f;
        foreach (var collider in body.Colliders)
        {
            var bounds = collider.Box;
            reach = MathF.Max(reach, Vector3.Distance(bounds.Centre, body.Position) + (bounds.Size.Length() * 0.5f));
        }

        var inertia = 0.4f * body.Mass * reach * reach;
        return 1f / inertia;
    }

    private bool SurroundingsChanged(RigidBody body)
    {
        foreach (var collider in body.Colliders)
        {
            var around = collider.Box.Expanded(0.05f);
            foreach (var changed in _changed)
            {
                if (changed.AttachedBody != body && changed.IsInWorld && changed.Box.Overlaps(around))
                {
                    return true;
                }
            }

            foreach (var gone in _vanished)
            {
                if (gone.Overlaps(around))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Accelerate(RigidBody body, float h)
    {
        var velocity = body.Velocity;
        if (body.UseGravity)
        {
            velocity += Gravity * h;
        }

        body.SetMotion(velocity / (1 + (body.Drag * h)), body.AngularVelocity / (1 + (body.AngularDrag * h)));
    }

    /// <summary>Moves the body by its solved velocity and its push out of what it sinks into.</summary>
    private void Advance(RigidBody body, float h)
    {
        var velocity = body.Velocity;
        var spin = body.Touched ? body.AngularVelocity / (1 + (RollingResistance * h)) : body.AngularVelocity;
        var motion = (velocity * h) + body.Push;
        body.Push = Vector3.Zero;
        var entered = false;
        if (body.ContinuousCollision || motion.LengthSquared() > Square(0.5f * SmallestReach(body)))
        {
            var sweep = Sweep(body, motion);
            motion *= sweep.Fraction;
            var into = Vector3.Dot(velocity, sweep.Normal);
            if (sweep.Blocked && into < 0)
            {
                var bounce = into < -ContactSolver.BounceThreshold ? sweep.Bounce : 0;
                velocity -= sweep.Normal * ((1 + bounce) * into);
            }

            entered = sweep.Entered;
        }

        body.SetMotion(velocity, spin);
        MoveBody(body, body.Position + motion, Turn(body.Rotation, spin, h));
        if (entered)
        {
            // Tell what it entered now, while the body is where it touched: a handler that
            // stops it (an arrow sticking) leaves it there.
            TellEntered();
            return;
        }

        UpdateSleep(body, h);
    }

    private static Quaternion Turn(Quaternion rotation, Vector3 spin, float h)
    {
        if (spin.LengthSquared() < 1e-12f)
        {
            return rotation;
        }

        var change = new Quaternion(spin * (0.5f * h), 0) * rotation;
        return Quaternion.Normalize(new Quaternion(rotation.X + change.X, rotation.Y + change.Y, rotation.Z + change.Z, rotation.W + change.W));
    }

    private void MoveBody(RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Transform.SetPositionAndRotation(position, rotation);

        // Keep what the transform made of it (a parent may round it slightly) so the next step
        // does not take it for a pose the game set.
        body.Position = body.Transform.Position;
        body.Rotation = body.Transform.Rotation;
        foreach (var collider in body.Colliders)
        {
            if (collider.Refresh())
            {
                Place(collider);
            }
        }
    }

    private static void UpdateSleep(RigidBody body, float h)
    {
        if (body.Touched && body.Velocity.LengthSquared() < SleepSpeed * SleepSpeed && body.AngularVelocity.LengthSquared() < SleepSpin * SleepSpin)
        {
            body.SleepTimer += h;
            if (body.SleepTimer >= SleepAfter)
            {
                body.Sleep();
            }
        }
        else
        {
            body.SleepTimer = 0;
        }
    }

    private static float SmallestReach(RigidBody body)
    {
        var smallest = float.MaxValue;
        foreach (var collider in body.Colliders)
        {
            smallest = MathF.Min(smallest, MathF.Max(collider.Shape.InnerRadius, 0.01f));
        }

        return smallest == float.MaxValue ? 0.01f : smallest;
    }

    private static float Square(float x) => x * x;
}
