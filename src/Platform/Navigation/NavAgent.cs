using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// Walks its object across the level's <see cref="NavMesh"/>: set <see cref="Destination"/> and the
/// agent finds a path at the next frame's agent step and follows it, per second of game time, at
/// step 3 of the frame (after the every-frame moments). Whenever it walks or is pushed it keeps the
/// object's X and Z on the mesh and its Y at the floor; standing, it leaves the object where the game
/// puts it. A disabled agent does not move and its object can be put anywhere;
/// enabling it again puts the object back on the nearest point of the mesh.
/// <para>Agents keep out of each other's <see cref="Radius"/>. A walker held up by others for
/// <see cref="SecondsBlockedBeforePassing"/> slips through them until it is clear, so kids that
/// meet in an aisle too narrow to pass never stand jammed for good.</para>
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Top walking speed in metres per second.</summary>
    public float Speed = 1.5f;

    /// <summary>How fast the walking speed rises and falls, in metres per second squared; 0 or less changes it at once.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second the agent turns its object toward where it walks, when <see cref="TurnsItself"/> is set.</summary>
    public float AngularSpeed = 360f;

    /// <summary>The agent halts this far (along the path) before the end of its path.</summary>
    public float StoppingDistance;

    /// <summary>How much room the agent keeps between itself and other agents (its half of the gap).</summary>
    public float Radius = 0.25f;

    /// <summary>The agent turns its object to face where it walks; switch off when the game turns the object itself.</summary>
    public bool TurnsItself = true;

    /// <summary>How long a walker makes (almost) no headway before it may pass through other agents.</summary>
    public const float SecondsBlockedBeforePassing = 0.75f;

    private const float StopTolerance = 1e-4f;

    // Room for the corners of a long way across a level from the start, so a walker's new path grows nothing mid-level.
    private const int CornerRoom = 32;

    private readonly List<Vector3> _corners = new(CornerRoom);
    private int _nextCorner;
    private Vector3 _destination;
    private long _requestedFrame;
    private bool _pending;
    private bool _failed;
    private bool _stopped;
    private float _walkSpeed;
    private float _leftBeforeStep;
    private float _stepWanted;
    private float _blockedFor;

    /// <summary>Where the agent was last sent. Setting it asks for a path; <see cref="PathPending"/> holds until the agent step of the next frame.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (!IsActiveAndEnabled)
            {
                Log.Warning($"NavAgent on '{SceneObject.Name}' is not enabled; the destination {value} is ignored");
                return;
            }

            _destination = value;
            _pending = true;
            _requestedFrame = Time.FrameCount;
        }
    }

    /// <summary>A stopped agent keeps its path (and its remaining distance) but stands still.</summary>
    public bool IsStopped
    {
        get => _stopped;
        set
        {
            _stopped = value;
            if (value)
            {
                Halt();
            }
        }
    }

    /// <summary>A destination was set and its path is not ready yet.</summary>
    public bool PathPending => _pending;

    /// <summary>The agent has a path to follow (also once it has reached its end, until the path is reset).</summary>
    public bool HasPath => _corners.Count > 0;

    /// <summary>The path ends at the nearest reachable point because the destination is off the mesh or out of reach.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>The corners of the current path, from where the agent stood when it was found.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners;

    /// <summary>The walking velocity in metres per second (being pushed aside by other agents does not count).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// How far the agent still has to walk, seen from above: along the path when it has one; the
    /// straight distance to the destination while the path is pending; 0 with no path; infinite
    /// when the last destination could not be walked to at all (no mesh).
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            var here = FlatGeometry.Flat(Transform.Position);
            if (_pending)
            {
                return Vector2.Distance(here, FlatGeometry.Flat(_destination));
            }

            if (_failed)
            {
                return float.PositiveInfinity;
            }

            return _corners.Count == 0 ? 0f : DistanceAlongPath(here);
        }
    }

    /// <summary>The agent is enabled and its object stands on the mesh.</summary>
    public bool IsOnMesh => IsActiveAndEnabled && World.Navigation.Mesh is { } mesh && mesh.IsOnMesh(Transform.Position);

    /// <summary>Forgets the path and any pending destination; the remaining distance reads 0.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _nextCorner = 0;
        _pending = false;
        _failed = false;
        IsPathPartial = false;
        Halt();
    }

    /// <summary>Puts the object at the point of the mesh nearest to <paramref name="position"/> and forgets the path; false (object put as given) without a mesh.</summary>
    public bool PlaceAt(Vector3 position)
    {
        ResetPath();
        if (World.Navigation.Mesh is { } mesh && mesh.TryFindNearestPoint(position, out var onMesh))
        {
            Transform.Position = onMesh;
            return true;
        }

        Transform.Position = position;
        return false;
    }

    protected internal override void OnEnable()
    {
        World.Navigation.Add(this);
        if (World.Navigation.Mesh is { IsEmpty: false } mesh && mesh.TryFindNearestPoint(Transform.Position, out var onMesh))
        {
            Transform.Position = onMesh;
        }
    }

    protected internal override void OnDisable()
    {
        World.Navigation.Remove(this);
        ResetPath();
    }

    /// <summary>Turns a pending destination into a path once a frame has begun since it was set.</summary>
    internal void ResolvePath(NavMesh? mesh)
    {
        if (!_pending || _requestedFrame >= Time.FrameCount)
        {
            return;
        }

        _pending = false;
        _nextCorner = 0;
        var result = mesh?.FindPath(Transform.Position, _destination, _corners) ?? PathResult.None;
        _failed = result == PathResult.None;
        IsPathPartial = result == PathResult.Partial;
        if (_failed)
        {
            _corners.Clear();
            Halt();
            Log.Warning($"NavAgent on '{SceneObject.Name}' has no walkable mesh to reach {_destination}; it stays where it is");
        }
    }

    /// <summary>Where the agent walks to this step along its path, from <paramref name="from"/>.</summary>
    internal Vector3 Walk(Vector3 from, float deltaTime)
    {
        _stepWanted = 0;
        if (_stopped || _corners.Count == 0 || deltaTime <= 0)
        {
            if (deltaTime > 0)
            {
                Halt();
            }

            return from;
        }

        var room = DistanceAlongPath(FlatGeometry.Flat(from)) - StoppingDistance;
        if (room <= 0)
        {
            Halt();
            return from;
        }

        // Brake early enough to come to rest at the stopping distance.
        var wanted = Acceleration > 0 ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * room)) : Speed;
        _walkSpeed = Acceleration > 0 ? MoveTowards(_walkSpeed, wanted, Acceleration * deltaTime) : wanted;
        // A hair past the stopping distance, so the remaining distance reads at or below it despite rounding.
        var step = MathF.Min(_walkSpeed * deltaTime, room + StopTolerance);
        _leftBeforeStep = room + StoppingDistance;
        _stepWanted = step;
        var position = from;
        while (step > 0 && _nextCorner < _corners.Count)
        {
            var corner = _corners[_nextCorner];
            var toCorner = new Vector2(corner.X - position.X, corner.Z - position.Z);
            var distance = toCorner.Length();
            if (distance <= step)
            {
                position = corner;
                step -= distance;
                _nextCorner++;
            }
            else
            {
                var move = toCorner * (step / distance);
                position = new Vector3(position.X + move.X, corner.Y, position.Z + move.Y);
                step = 0;
            }
        }

        var moved = position - from;
        Velocity = new Vector3(moved.X, 0, moved.Z) / deltaTime;
        if (TurnsItself && Velocity.LengthSquared() > 1e-6f)
        {
            var facing = Euler.LookRotation(Velocity, Vector3.UnitY);
            Transform.Rotation = Euler.RotateTowards(Transform.Rotation, facing, AngularSpeed * deltaTime);
        }

        return position;
    }

    /// <summary>Set once the agent has been held up long enough: other agents neither push it nor are pushed by it.</summary>
    internal bool PassesThrough { get; private set; }

    /// <summary>After others pushed it and the mesh held it, how much of this step's walk the agent really made.</summary>
    internal void NoteHeadway(Vector3 settled, float deltaTime)
    {
        if (_stepWanted <= 0)
        {
            _blockedFor = 0;
            PassesThrough = false;
            return;
        }

        var headway = _leftBeforeStep - DistanceAlongPath(FlatGeometry.Flat(settled));
        _blockedFor = headway < 0.25f * _stepWanted ? _blockedFor + deltaTime : 0;
        if (_blockedFor >= SecondsBlockedBeforePassing)
        {
            PassesThrough = true;
        }
    }

    /// <summary>A passing agent that overlaps nobody any more is solid again.</summary>
    internal void StopPassingThrough() => PassesThrough = false;

    /// <summary>Still walking toward the end of its path (separation pushes a walking agent rather than a standing one).</summary>
    internal bool IsWalking => !_stopped && _corners.Count > 0 && _walkSpeed > 0;

    private float DistanceAlongPath(Vector2 here)
    {
        if (_nextCorner >= _corners.Count)
        {
            return 0f;
        }

        var total = Vector2.Distance(here, FlatGeometry.Flat(_corners[_nextCorner]));
        for (var i = _nextCorner + 1; i < _corners.Count; i++)
        {
            total += Vector2.Distance(FlatGeometry.Flat(_corners[i - 1]), FlatGeometry.Flat(_corners[i]));
        }

        return total;
    }

    private void Halt()
    {
        _walkSpeed = 0;
        Velocity = Vector3.Zero;
    }

    private static float MoveTowards(float current, float target, float maxChange) =>
        current < target ? MathF.Min(current + maxChange, target) : MathF.Max(current - maxChange, target);
}
