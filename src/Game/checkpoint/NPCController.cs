using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// Walks one kid: to a single place with an arrival handler, or along waypoints with a completion
/// handler. The navigation agent finds the way; the kid turns itself and sets its walk and idle
/// animations.
/// </summary>
public sealed partial class NPCController : Component
{
    public AnimationStateMachine? animator;
    public NavAgent? agent;
    public float arrivalThreshold = 0.02f;

    /// <summary>Set on approval and never cleared: every later walk is the joyful one.</summary>
    public bool joy;

    /// <summary>Scene setting; the facing step uses the fixed factor 10.</summary>
    public float rotationSpeed = 10f;

    private readonly Queue<Vector3> pathQueue = new();
    private Action? onArrived;
    private Action? onPathComplete;
    private bool isHeadingToCheckpoint;
    private Transform? checkpointTarget;
    private bool isFollowingPath;
    private Action? setIdle;
    private readonly RoutineBodies<MoveStart> moveStarts;
    private readonly RoutineBodies<Turn> turns;

    public NPCController()
    {
        moveStarts = new(() => new MoveStart(this));
        turns = new(() => new Turn(this));
    }

    public bool IsFollowingPath => isFollowingPath;
    public bool HasPendingArrival => onArrived is not null;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>() ?? SceneObject.AddComponent<NavAgent>();
        agent.TurnsItself = false;
    }

    protected override void OnFrame()
    {
        FaceWalkingDirection();
        CheckArrival();
        FollowPath();
    }

    private void FaceWalkingDirection()
    {
        if (agent is not { Enabled: true, IsStopped: false } || agent.Velocity.LengthSquared() <= 0.01f)
        {
            return;
        }

        var facing = Euler.LookRotation(Vector3.Normalize(agent.Velocity), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
    }

    private void CheckArrival()
    {
        if (onArrived is null || agent is null || agent.PathPending || agent.RemainingDistance > arrivalThreshold)
        {
            return;
        }

        var arrived = onArrived;
        var arrivedAt = agent.Destination;
        onArrived = null;
        agent.IsStopped = true;
        SetIdle();

        // A move still pending when the kid is sent to the checkpoint can arrive first; the turn
        // to the checkpoint's direction belongs to the arrival at the checkpoint itself.
        if (isHeadingToCheckpoint && checkpointTarget is not null && IsAt(arrivedAt, checkpointTarget.Position))
        {
            StartRoutine(turns.Take().With(checkpointTarget.Forward, 0.2f));
            checkpointTarget = null;
            isHeadingToCheckpoint = false;
        }

        arrived();
    }

    private static bool IsAt(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).LengthSquared() < 0.01f;

    private void FollowPath()
    {
        if (!isFollowingPath || agent is null || agent.PathPending || agent.RemainingDistance > agent.StoppingDistance)
        {
            return;
        }

        if (pathQueue.Count == 0)
        {
            isFollowingPath = false;
            var complete = onPathComplete;
            onPathComplete = null;
            complete?.Invoke();
            SetIdle();
            return;
        }

        agent.IsStopped = false;
        agent.Destination = pathQueue.Dequeue();
        SetTrigger(joy ? "JoyWalk" : "Walk");
    }

    public void MoveToPosition(Vector3 worldPos, Action? arrivedCallback)
    {
        if (agent is null)
        {
            return;
        }

        StartRoutine(moveStarts.Take().With(worldPos, arrivedCallback));
    }

    public void MoveToCheckPoint(Transform checkPoint, Action? arrivedCallback)
    {
        checkpointTarget = checkPoint;
        isHeadingToCheckpoint = true;
        MoveToPosition(checkPoint.Position, arrivedCallback);
    }

    /// <summary>Follows the waypoints in order; <paramref name="finalCallback"/> runs once after the last.</summary>
    public void MoveAlongPath(Vector3[]? waypoints, Action? finalCallback)
    {
        if (waypoints is not { Length: > 0 } || agent is null)
        {
            return;
        }

        StopAllRoutines();

        // A kid sent out while still on its way in must not later run the arrival of that old
        // move at a waypoint of its way out.
        onArrived = null;
        pathQueue.Clear();
        foreach (var waypoint in waypoints)
        {
            pathQueue.Enqueue(waypoint);
        }

        onPathComplete = finalCallback;
        isFollowingPath = true;
        SetTrigger(joy ? "JoyWalk" : "Walk");
        agent.IsStopped = false;
        agent.Destination = pathQueue.Dequeue();
    }

    /// <summary><see cref="SetIdle"/> as an arrival handler, made once, so sending a kid to stand somewhere builds no delegate.</summary>
    public Action IdleOnArrival => setIdle ??= SetIdle;

    public void SetIdle()
    {
        if (agent is not null && agent.IsOnMesh)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }

        SetTrigger("Idle");
    }

    /// <summary>Cancels navigation and path state; pending handlers and running turns are left alone.</summary>
    public void ResetMovement()
    {
        if (agent is null)
        {
            return;
        }

        agent.ResetPath();
        agent.IsStopped = true;
        checkpointTarget = null;
        isHeadingToCheckpoint = false;
        isFollowingPath = false;
        pathQueue.Clear();
    }

    private void SetTrigger(string trigger) => animator?.SetTrigger(trigger);
}
