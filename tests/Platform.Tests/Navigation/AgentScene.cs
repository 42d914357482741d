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
