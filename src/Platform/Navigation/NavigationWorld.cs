using System.Numerics;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Navigation;

/// <summary>The walkable mesh of the current level and the agents that walk on it.</summary>
public sealed class NavigationWorld
{
    private readonly World _world;
    private readonly List<NavAgent> _agents = [];
    private readonly SeparationGrid _grid = new();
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

    /// <summary>How fast, in metres per second, agents that overlap are pushed apart (on top of the speed they walk into each other).</summary>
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
            // An agent that neither walked nor was pushed leaves its object where the game put it
            // (a kid lifted off the floor while its agent stands stopped stays in the air).
            var agent = _agents[i];
            var position = _positions[i];
            if (position != agent.Transform.Position)
            {
                if (_mesh is { IsEmpty: false } mesh && mesh.TryFindNearestPoint(position, out var onMesh))
                {
                    position = onMesh;
                }

                agent.Transform.Position = position;
            }

            agent.NoteHeadway(position, deltaTime);
        }
    }

    // Each overlapping pair is pushed apart along the line between them, at most SeparationSpeed per
    // second more than the two walk toward each other. A walking agent gives way to a standing one, so a queue keeps its places; a walker
    // pushed back against its way also steps to its right, so two kids meeting head-on pass each other.
    // Pairs are pushed once (j after i); every pair near enough is looked at to learn whether a passing agent is clear.
    private void Separate(int count, float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return;
        }

        var largestRadius = 0f;
        for (var i = 0; i < count; i++)
        {
            largestRadius = MathF.Max(largestRadius, _agents[i].Radius);
        }

        _grid.Build(_positions, count, largestRadius);
        for (var i = 0; i < count; i++)
        {
            var a = _agents[i];
            var aStillOverlaps = false;
            foreach (var j in _grid.Near(i))
            {
                var b = _agents[j];
                var apart = new Vector2(_positions[j].X - _positions[i].X, _positions[j].Z - _positions[i].Z);
                var distance = apart.Length();
                var overlap = a.Radius + b.Radius - distance;
                if (j == i || overlap <= 0)
                {
                    continue;
                }

                aStillOverlaps = true;
                if (j < i || a.PassesThrough || b.PassesThrough)
                {
                    continue;
                }

                // Two agents on the same spot part along X.
                var direction = distance > 1e-5f ? apart / distance : Vector2.UnitX;
                var shareOfA = a.IsWalking == b.IsWalking ? 0.5f : a.IsWalking ? 1f : 0f;
                var closing = a.Velocity.Length() + b.Velocity.Length();
                var push = MathF.Min(overlap, (SeparationSpeed + closing) * deltaTime);
                var moveA = GiveWay(a, -direction) * (push * shareOfA);
                var moveB = GiveWay(b, direction) * (push * (1 - shareOfA));
                _positions[i] += new Vector3(moveA.X, 0, moveA.Y);
                _positions[j] += new Vector3(moveB.X, 0, moveB.Y);
            }

            if (a.PassesThrough && !aStillOverlaps)
            {
                a.StopPassingThrough();
            }
        }
    }

    private static Vector2 GiveWay(NavAgent agent, Vector2 away)
    {
        var velocity = new Vector2(agent.Velocity.X, agent.Velocity.Z);
        if (!agent.IsWalking || velocity.LengthSquared() < 1e-6f)
        {
            return away;
        }

        var heading = Vector2.Normalize(velocity);
        var against = -Vector2.Dot(away, heading);
        if (against <= 0)
        {
            return away;
        }

        // Facing +Z, +X is on the right: the right of a heading (x, z) is (z, -x).
        var right = new Vector2(heading.Y, -heading.X);
        return Vector2.Normalize(away + (right * against));
    }
}
