using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Makes its object move under physics: gravity, its velocity, contacts with solid colliders. The
/// colliders on its object and its children (down to any child with a body of its own) move with
/// it. A kinematic body is moved by the game instead and only pushes; the body writes its pose to
/// its object's transform after each physics sub-step, and takes the transform's pose when the
/// game puts the object somewhere else.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _kinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;

    public bool UseGravity = true;

    /// <summary>Loss of speed per second through the air (0: none).</summary>
    public float Drag;

    /// <summary>Loss of spin per second.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Sweeps the body's shapes along each step's motion so a fast body cannot pass through thin things. Fast bodies are swept anyway.</summary>
    public bool ContinuousCollision;

    // Room for a body's few volumes from the start, so its first enabling mid-level grows nothing.
    internal readonly List<Collider> Colliders = new(4);
    internal int Slot = -1;
    internal Vector3 Position;
    internal Quaternion Rotation = Quaternion.Identity;
    internal float SleepTimer;
    internal float InverseInertia;
    internal bool ShapeChanged = true;
    internal bool Touched;

    /// <summary>The physics step that last took this body's pose and mass.</summary>
    internal int PreparedIn;

    /// <summary>How far the contacts of this sub-step move the body out of what it sinks into.</summary>
    internal Vector3 Push;

    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            WakeUp();
        }
    }

    /// <summary>Metres per second, in the world.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Kilograms; above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (value > 0 && float.IsFinite(value))
            {
                _mass = value;
                ShapeChanged = true;
            }
            else
            {
                // Set before the body is on an object (while it is being configured) there is no log yet.
                SceneObject?.World.Log.Warning($"{this}: mass must be above zero, keeping {_mass}");
            }
        }
    }

    /// <summary>A resting body stops being simulated until something moves it or what it rests on.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Whether the physics world is moving this body right now (enabled, active and not kinematic).</summary>
    public bool IsSimulated => Slot >= 0 && !_kinematic;

    internal float InverseMass => 1f / _mass;

    /// <summary>An instant change of velocity, the same whatever the mass.</summary>
    public void ChangeVelocity(Vector3 change) => Velocity = _velocity + change;

    /// <summary>A push: changes the velocity by the impulse over the mass.</summary>
    public void ApplyImpulse(Vector3 impulse) => Velocity = _velocity + (impulse / _mass);

    public void WakeUp()
    {
        IsSleeping = false;
        SleepTimer = 0;
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    /// <summary>The solver's way to set velocities without waking the body.</summary>
    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    protected internal override void OnEnable() => World.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);
}
