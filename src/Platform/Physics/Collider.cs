using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// A shape on an object that rays hit, bodies rest on and trigger volumes feel. It takes part in
/// physics only while enabled on an active object; its layer and tag are its object's. It follows
/// its object's position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    private Matrix4x4 _placedAt;
    private bool _shapeChanged = true;

    private bool _isTrigger;

    /// <summary>A trigger volume reports what enters it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                if (IsInWorld)
                {
                    World.Physics.TriggerChanged(this);
                }
            }
        }
    }

    /// <summary>0 (ice) to 1 and beyond: how strongly sliding along this surface is resisted.</summary>
    public float Friction = 0.6f;

    /// <summary>0 (dead) to 1 (no loss): how much of an impact speed this surface gives back.</summary>
    public float Bounciness = 0.2f;

    /// <summary>Where the collider is in the physics world's list, or -1 while it takes part in nothing.</summary>
    internal int Slot = -1;

    /// <summary>Its leaf in the broad phase.</summary>
    internal int Leaf = -1;

    /// <summary>Its leaf in the contact trees (<see cref="ContactTrees"/>), or -1 while it takes part in nothing.</summary>
    internal int ContactLeaf = -1;

    /// <summary>The layer and kind of contact tree it sits in, kept until it moves to another.</summary>
    internal int ContactLayer;
    internal bool InTriggerTree;

    /// <summary>A number of its own for pairing with other colliders; set on first registration.</summary>
    internal int Serial;

    /// <summary>Moved, enabled or reshaped since the last physics step.</summary>
    internal bool Changed;

    /// <summary>Waits to be re-placed at the next catch-up.</summary>
    internal bool Moved;

    internal WorldShape Shape;

    /// <summary>The world box around <see cref="Shape"/>, kept with it.</summary>
    internal Bounds Box;

    /// <summary>Colliders whose contacts with this one are ignored (rarely more than a few).</summary>
    internal List<Collider>? Ignored;

    /// <summary>The body this collider moves with, if any.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>Takes part in ray casts, overlaps and contacts right now.</summary>
    public bool IsInWorld => Slot >= 0;

    /// <summary>The world box around the shape as of the last physics update or query.</summary>
    public Bounds WorldBounds => Box;

    protected internal sealed override void OnEnable() => World.Physics.Add(this);

    protected internal sealed override void OnDisable() => World.Physics.Remove(this);

    protected internal sealed override void OnDestroyed() => World.Physics.ForgetIgnored(this);

    /// <summary>The shape placed by its object's world matrix, rotation and scale.</summary>
    private protected abstract WorldShape Place(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale);

    /// <summary>A shape setting changed: the next update re-places it.</summary>
    private protected void Reshape()
    {
        _shapeChanged = true;
        if (IsInWorld)
        {
            World.Physics.NoteMoved(this);
        }
    }

    /// <summary>Re-places the shape if its object moved or its settings changed.</summary>
    /// <returns>Whether it changed.</returns>
    internal bool Refresh()
    {
        var pose = Transform.LocalToWorld;
        if (!_shapeChanged && pose == _placedAt)
        {
            return false;
        }

        _placedAt = pose;
        _shapeChanged = false;
        Shape = Place(pose, Transform.Rotation, Transform.LossyScale);
        Box = Shape.Bounds;
        return true;
    }

    private protected static float LargestAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
