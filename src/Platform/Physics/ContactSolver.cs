using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Resolves the sub-step's contacts all together: impulses that keep bodies from moving into
/// what they touch (with bounce above a small impact speed, and letting a body close a gap it has
/// not crossed yet), friction that resists sliding, and a push out of whatever a body already
/// sinks into. A contact between two awake bodies moves both; a sleeping one stands firm.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Impacts slower than this (m/s) do not bounce, so resting bodies settle.</summary>
    public const float BounceThreshold = 0.5f;

    /// <summary>Sinking this deep (m) is allowed: keeping contacts touching keeps them steady.</summary>
    public const float Slop = 0.005f;

    /// <summary>Contacts are taken this far (m) before shapes touch, so a body stops at the surface instead of in it.</summary>
    public const float Reach = 0.02f;

    private const int Iterations = 12;
    public const int MostContacts = 1024;

    private readonly Contact[] _contacts = new Contact[MostContacts];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <param name="depth">How deep the body sinks into the other shape; below zero, the gap still between them.</param>
    /// <returns>False when the sub-step has all the contacts it can hold and this one is left out.</returns>
    public bool Add(RigidBody body, RigidBody? other, Vector3 point, Vector3 normal, float depth, float friction, float bounce)
    {
        if (Count >= MostContacts)
        {
            return false;
        }

        _contacts[Count++] = new Contact
        {
            Body = body,
            Other = other is { IsSimulated: true, IsSleeping: false } ? other : null,
            Point = point,
            Normal = normal,
            Depth = depth,
            Friction = friction,
            Bounce = bounce,
        };
        return true;
    }

    /// <summary>Changes the bodies' velocities, and adds to each body's <see cref="RigidBody.Push"/> the way out of what it sinks into.</summary>
    public void Solve(float h)
    {
        for (var i = 0; i < Count; i++)
        {
            ref var contact = ref _contacts[i];
            contact.Arm = contact.Point - contact.Body.Position;
            contact.OtherArm = contact.Other is null ? Vector3.Zero : contact.Point - contact.Other.Position;
            // Closing the gap within this sub-step at speed is an impact: it bounces now (from up
            // to one sub-step's travel short of the surface). Otherwise the body may close the gap
            // but not move in.
            var approach = Vector3.Dot(RelativeVelocity(contact), contact.Normal);
            var impact = approach < -BounceThreshold && contact.Depth >= approach * h;
            contact.TargetSpeed = impact ? -contact.Bounce * approach : MathF.Min(contact.Depth / h, 0);
        }

        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            for (var i = 0; i < Count; i++)
            {
                SolveOne(ref _contacts[i]);
            }
        }

        for (var i = 0; i < Count; i++)
        {
            ref var contact = ref _contacts[i];
            if (contact.Depth <= Slop)
            {
                continue;
            }

            var share = contact.Other is null ? 1f : 0.5f;
            var needed = (contact.Depth - Slop) * 0.8f * share;
            AddPush(contact.Body, contact.Normal, needed);
            if (contact.Other is not null)
            {
                AddPush(contact.Other, -contact.Normal, needed);
            }
        }
    }

    // Push out along each normal only as far as the pushes so far do not already reach.
    private static void AddPush(RigidBody body, Vector3 normal, float needed)
    {
        var reached = Vector3.Dot(body.Push, normal);
        if (needed > reached)
        {
            body.Push += normal * (needed - reached);
        }
    }

    private static void SolveOne(ref Contact contact)
    {
        var n = contact.Normal;
        var relative = RelativeVelocity(contact);
        var push = (contact.TargetSpeed - Vector3.Dot(relative, n)) / EffectiveInverseMass(contact, n);
        var total = MathF.Max(contact.NormalImpulse + push, 0);
        push = total - contact.NormalImpulse;
        contact.NormalImpulse = total;
        Apply(contact, n * push);

        relative = RelativeVelocity(contact);
        var sliding = relative - (n * Vector3.Dot(relative, n));
        var slideSpeed = sliding.Length();
        if (slideSpeed < 1e-6f)
        {
            return;
        }

        var along = sliding / slideSpeed;
        var friction = contact.FrictionImpulse - (along * (slideSpeed / EffectiveInverseMass(contact, along)));
        var limit = contact.Friction * contact.NormalImpulse;
        if (friction.LengthSquared() > limit * limit)
        {
            friction = friction.LengthSquared() > 1e-12f ? Vector3.Normalize(friction) * limit : Vector3.Zero;
        }

        var change = friction - contact.FrictionImpulse;
        contact.FrictionImpulse = friction;
        Apply(contact, change);
    }

    private static Vector3 RelativeVelocity(in Contact contact)
    {
        var own = contact.Body.Velocity + Vector3.Cross(contact.Body.AngularVelocity, contact.Arm);
        return contact.Other is { } other
            ? own - other.Velocity - Vector3.Cross(other.AngularVelocity, contact.OtherArm)
            : own;
    }

    private static float EffectiveInverseMass(in Contact contact, Vector3 direction)
    {
        var turn = Vector3.Cross(contact.Arm, direction);
        var total = contact.Body.InverseMass + (contact.Body.InverseInertia * turn.LengthSquared());
        if (contact.Other is { } other)
        {
            var otherTurn = Vector3.Cross(contact.OtherArm, direction);
            total += other.InverseMass + (other.InverseInertia * otherTurn.LengthSquared());
        }

        return total;
    }

    private static void Apply(in Contact contact, Vector3 impulse)
    {
        var body = contact.Body;
        body.SetMotion(
            body.Velocity + (impulse * body.InverseMass),
            body.AngularVelocity + (Vector3.Cross(contact.Arm, impulse) * body.InverseInertia));
        if (contact.Other is { } other)
        {
            other.SetMotion(
                other.Velocity - (impulse * other.InverseMass),
                other.AngularVelocity - (Vector3.Cross(contact.OtherArm, impulse) * other.InverseInertia));
        }
    }

    private struct Contact
    {
        public RigidBody Body;
        public RigidBody? Other;
        public Vector3 Point;
        public Vector3 Normal;
        public float Depth;
        public float Friction;
        public float Bounce;
        public Vector3 Arm;
        public Vector3 OtherArm;
        public float TargetSpeed;
        public float NormalImpulse;
        public Vector3 FrictionImpulse;
    }
}
