using System.Numerics;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>
/// A shot arrow: it flies through whatever is not a kid (ignoring it from then on) and sticks in
/// the first kid it enters, moving with it. The kid is not told.
/// </summary>
public sealed class Arrow : Component
{
    public RigidBody? rb;
    public bool stuck;

    private Collider? _own;

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        _own = GetComponent<Collider>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        // A loaded arrow rides the bow as a kinematic body; what it brushes there is not a hit.
        if (stuck || rb is { IsKinematic: true })
        {
            return;
        }

        if (other.SceneObject.Tag != "NPC")
        {
            if (_own is not null)
            {
                World.Physics.IgnoreCollision(_own, other);
            }

            return;
        }

        stuck = true;
        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }

        Transform.SetParent(other.Transform, keepWorldPose: true);
    }
}
