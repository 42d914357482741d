using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Navigation;

/// <summary>A headless world with a walkable mesh and agents on it.</summary>
internal sealed class AgentScene
{
    public AgentScene(NavMesh? mesh, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new World(), frameTime);
        World.Navigation.Mesh = mesh;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    public NavAgent AddAgent(Vector3 position, Action<NavAgent>? configure = null)
    {
        var kid = World.CreateObject("Kid" + World.Navigation.Agents.Count);
        kid.Transform.Position = position;
        return kid.AddComponent<NavAgent>(agent => configure?.Invoke(agent));
    }

    /// <summary>Watches an agent from the every-frame moment, the way the game's walkers check for arrival.</summary>
    public ArrivalWatch Watch(NavAgent agent, float threshold) =>
        agent.SceneObject.AddComponent<ArrivalWatch>(watch =>
        {
            watch.Agent = agent;
            watch.Threshold = threshold;
        });
}

/// <summary>Sees what a game component sees at step 3: whether the agent has arrived (no path pending, little enough left).</summary>
internal sealed class ArrivalWatch : Component
{
    public NavAgent Agent = null!;
    public float Threshold;
    public Vector3? SendTo;
    public long ArrivedFrame = -1;
    public float ArrivedTime = -1;
    public Vector3 ArrivedAt;
    public readonly List<(long Frame, bool Pending, float Remaining)> Seen = [];

    protected internal override void OnFrame()
    {
        Seen.Add((Time.FrameCount, Agent.PathPending, Agent.RemainingDistance));
        if (SendTo is { } destination)
        {
            Agent.Destination = destination;
            SendTo = null;
            return;
        }

        if (ArrivedFrame < 0 && Agent.HasPath && !Agent.PathPending && Agent.RemainingDistance <= Threshold)
        {
            ArrivedFrame = Time.FrameCount;
            ArrivedTime = Time.Time;
            ArrivedAt = Transform.Position;
        }
    }
}

/// <summary>Walks an agent through waypoints the way the game's path follower does: the next one once nothing is pending and the stopping distance is reached.</summary>
internal sealed class WaypointWalk : Component
{
    public NavAgent Agent = null!;
    public Queue<Vector3> Waypoints = new();
    public bool Following;
    public readonly List<(Vector3 Waypoint, Vector3 ReachedAt)> Reached = [];
    private Vector3 _current;

    public void Begin()
    {
        _current = Waypoints.Dequeue();
        Agent.Destination = _current;
        Following = true;
    }

    protected internal override void OnFrame()
    {
        if (!Following || Agent.PathPending || Agent.RemainingDistance > Agent.StoppingDistance)
        {
            return;
        }

        Reached.Add((_current, Transform.Position));
        if (Waypoints.Count == 0)
        {
            Following = false;
            return;
        }

        _current = Waypoints.Dequeue();
        Agent.Destination = _current;
    }
}

