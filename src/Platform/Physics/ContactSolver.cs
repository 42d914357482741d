using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Resolves one body's contacts for a sub-step: impulses that stop it sinking into what it
/// touches (with bounce above a small impact speed) and friction that resists sliding, then a
/// push out of whatever it still sinks into. Another simulated body in a contact takes its share.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Impacts slower than this (m/s) do not bounce, so resting bodies settle.</summary>
    public const float BounceThreshold = 0.5f;

    /// <summary>Sinking this deep (m) is allowed: keeping contacts touching keeps them steady.</summary>
    public const float Slop = 0.005f;

    private const int Iterations = 10;
    private const int MostContacts = 128;

    private readonly Contact[] _contacts = new Contact[MostContacts];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector3 point, Vector3 normal, float depth, float friction, float bounce, RigidBody? other)
    {
        if (Count < MostContacts)
        {
            _contacts[Count++] = new Contact
            {
                Point = point,
                Normal = normal,
                Depth = depth,
                Friction = friction,
                Bounce = bounce,
                Other = other,
            };
        }
    }

    /// <summary>Solves the contacts of <paramref name="body"/> (at <paramref name="position"/>), changing its and the others' velocities.</summary>
    /// <returns>How far to move the body to leave what it sinks into.</returns>
    public Vector3 Solve(RigidBody body, Vector3 position, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        var inverseMass = body.InverseMass;
        var inverseInertia = body.InverseInertia;
        for (var i = 0; i < Count; i++)
        {
            ref var contact = ref _contacts[i];
            contact.Arm = contact.Point - position;
            contact.OtherArm = contact.Other is null ? Vector3.Zero : contact.Point - contact.Other.Position;
            var approach = Vector3.Dot(RelativeVelocity(contact, velocity, angularVelocity), contact.Normal);
            contact.TargetSpeed = approach < -BounceThreshold ? -contact.Bounce * approach : 0;
        }

        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            for (var i = 0; i < Count; i++)
            {
                ref var contact = ref _contacts[i];
                var n = contact.Normal;
                var relative = RelativeVelocity(contact, velocity, angularVelocity);
                var normalMass = EffectiveInverseMass(contact, n, inverseMass, inverseInertia);
                var push = (contact.TargetSpeed - Vector3.Dot(relative, n)) / normalMass;
                var total = MathF.Max(contact.NormalImpulse + push, 0);
                push = total - contact.NormalImpulse;
                contact.NormalImpulse = total;
                Apply(ref contact, n * push, ref velocity, ref angularVelocity, inverseMass, inverseInertia);

                relative = RelativeVelocity(contact, velocity, angularVelocity);
                var sliding = relative - (n * Vector3.Dot(relative, n));
                var slideSpeed = sliding.Length();
                if (slideSpeed < 1e-6f)
                {
                    continue;
                }

                var along = sliding / slideSpeed;
                var tangentMass = EffectiveInverseMass(contact, along, inverseMass, inverseInertia);
                var friction = contact.FrictionImpulse - (along * (slideSpeed / tangentMass));
                var limit = contact.Friction * contact.NormalImpulse;
                if (friction.LengthSquared() > limit * limit)
                {
                    friction = Vector3.Normalize(friction) * limit;
                }

                var change = friction - contact.FrictionImpulse;
                contact.FrictionImpulse = friction;
                Apply(ref contact, change, ref velocity, ref angularVelocity, inverseMass, inverseInertia);
            }
        }

        // Push out along each normal only as far as the pushes so far do not already reach.
        var correction = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            ref var contact = ref _contacts[i];
            var share = contact.Other is { IsSimulated: true, IsSleeping: false } ? 0.5f : 1f;
            var needed = (contact.Depth - Slop) * 0.8f * share;
            var reached = Vector3.Dot(correction, contact.Normal);
            if (needed > reached)
            {
                correction += contact.Normal * (needed - reached);
            }
        }

        return correction;
    }

    private static Vector3 RelativeVelocity(in Contact contact, Vector3 velocity, Vector3 angularVelocity)
    {
        var own = velocity + Vector3.Cross(angularVelocity, contact.Arm);
        return contact.Other is { IsSimulated: true } other
            ? own - other.Velocity - Vector3.Cross(other.AngularVelocity, contact.OtherArm)
            : own;
    }

    private static float EffectiveInverseMass(in Contact contact, Vector3 direction, float inverseMass, float inverseInertia)
    {
        var turn = Vector3.Cross(contact.Arm, direction);
        var total = inverseMass + (inverseInertia * turn.LengthSquared());
        if (contact.Other is { IsSimulated: true } other)
        {
            var otherTurn = Vector3.Cross(contact.OtherArm, direction);
            total += other.InverseMass + (other.InverseInertia * otherTurn.LengthSquared());
        }

        return total;
    }

    private static void Apply(ref Contact contact, Vector3 impulse, ref Vector3 velocity, ref Vector3 angularVelocity, float inverseMass, float inverseInertia)
    {
        velocity += impulse * inverseMass;
        angularVelocity += Vector3.Cross(contact.Arm, impulse) * inverseInertia;
        if (contact.Other is { IsSimulated: true } other)
        {
            other.SetMotion(
                other.Velocity - (impulse * other.InverseMass),
                other.AngularVelocity - (Vector3.Cross(contact.OtherArm, impulse) * other.InverseInertia));
        }
    }

    private struct Contact
    {
        public Vector3 Point;
        public Vector3 Normal;
        public float Depth;
        public float Friction;
        public float Bounce;
        public RigidBody? Other;
        public Vector3 Arm;
        public Vector3 OtherArm;
        public float TargetSpeed;
        public float NormalImpulse;
        public Vector3 FrictionImpulse;
    }
}
