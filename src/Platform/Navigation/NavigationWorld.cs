using System.Numerics;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Navigation;

/// <summary>The walkable mesh of the current level and the agents that walk on it.</summary>
public sealed class NavigationWorld
{
    private readonly World _world;
    private readonly List<NavAgent> _agents = [];
    private Vector3[] _positions = new Vector3[16];
    private NavMesh? _mesh;

    internal NavigationWorld(World world) => _world = world;

    /// <summary>The level's walkable mesh; a level's scene builder installs it. Installing logs what its builder had to skip.</summary>
    public NavMesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (value is null)
            {
                return;
            }

            foreach (var problem in value.Problems)
            {
                _world.Log.Warning($"Walkable mesh: {problem}");
            }
        }
    }

    /// <summary>How fast, in metres per second, agents that overlap are pushed apart.</summary>
    public float SeparationSpeed { get; set; } = 2f;

    /// <summary>The enabled agents, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Step 3 of the frame, after the every-frame moments: paths asked for are found, agents walk, overlapping agents are pushed apart.</summary>
    internal void Step(float deltaTime)
    {
        var count = _agents.Count;
        if (_positions.Length < count)
        {
            _positions = new Vector3[Math.Max(count, _positions.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            var agent = _agents[i];
            agent.ResolvePath(_mesh);
            _positions[i] = agent.Walk(agent.Transform.Position, deltaTime);
        }

        Separate(count, deltaTime);
        for (var i = 0; i < count; i++)
        {
            var position = _positions[i];
            if (_mesh is { IsEmpty: false } mesh && mesh.TryFindNearestPoint(position, out var onMesh))
            {
                position = onMesh;
            }

            var transform = _agents[i].Transform;
            if (transform.Position != position)
            {
                transform.Position = position;
            }
        }
    }

    // Each overlapping pair is pushed apart along the line between them, at most SeparationSpeed per
    // second. A walking agent gives way to a standing one, so a queue keeps its places.
    private void Separate(int count, float deltaTime)
    {
        var maxPush = SeparationSpeed * deltaTime;
        if (maxPush <= 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                var a = _agents[i];
                var b = _agents[j];
                var apart = new Vector2(_positions[j].X - _positions[i].X, _positions[j].Z - _positions[i].Z);
                var distance = apart.Length();
                var overlap = a.Radius + b.Radius - distance;
                if (overlap <= 0)
                {
                    continue;
                }

                // Two agents on the same spot part along X, the earlier one to the left.
                var direction = distance > 1e-5f ? apart / distance : Vector2.UnitX;
                var shareOfA = a.IsWalking == b.IsWalking ? 0.5f : a.IsWalking ? 1f : 0f;
                var push = MathF.Min(overlap, maxPush);
                var moveA = direction * (push * shareOfA);
                var moveB = direction * (push * (1 - shareOfA));
                _positions[i] -= new Vector3(moveA.X, 0, moveA.Y);
                _positions[j] += new Vector3(moveB.X, 0, moveB.Y);
            }
        }
    }
}
