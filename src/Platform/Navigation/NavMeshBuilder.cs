using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// Makes a level's <see cref="NavMesh"/>: floor areas, minus obstacles grown by the agent radius.
/// Outlines are (X, Z) pairs seen from above. A level's scene builder uses it like this:
/// <code>World.Navigation.Mesh = new NavMeshBuilder(0.25f).AddFloor(centre, size).AddObstacle(desk, deskSize).Build();</code>
/// </summary>
/// <remarks>
/// The floor is rasterised into square cells of <see cref="CellSize"/>; a cell is walkable when its
/// centre lies on a floor, no point of it comes within the radius of an obstacle, and it stays the
/// radius away from the floor's edge (that edge is exact to one cell). Walkable cells are merged
/// into rectangles, the areas a path crosses.
/// </remarks>
public sealed class NavMeshBuilder
{
    private readonly List<(Vector2[] Outline, float Height)> _floors = [];
    private readonly List<Vector2[]> _obstacles = [];
    private readonly List<string> _problems = [];

    /// <param name="agentRadius">How far an agent's centre keeps from obstacles and floor edges, in metres.</param>
    /// <param name="cellSize">Rasterising resolution in metres; 0.05 keeps 0.6 m gaps between desks walkable for a 0.25 m agent.</param>
    public NavMeshBuilder(float agentRadius, float cellSize = 0.05f)
    {
        if (!(agentRadius >= 0) || !float.IsFinite(agentRadius))
        {
            _problems.Add($"agent radius {agentRadius} is not a distance; using 0");
            agentRadius = 0;
        }

        if (!(cellSize > 0.005f) || !float.IsFinite(cellSize))
        {
            _problems.Add($"cell size {cellSize} is too small; using 0.05");
            cellSize = 0.05f;
        }

        AgentRadius = agentRadius;
        CellSize = cellSize;
    }

    public float AgentRadius { get; }
    public float CellSize { get; }

    /// <summary>The largest height difference between neighbouring floors an agent steps across.</summary>
    public float MaxStepHeight { get; set; } = 0.3f;

    /// <summary>A rectangular floor: <paramref name="centre"/>'s Y is the floor height; <paramref name="size"/> is its (X, Z) extent before turning by <paramref name="yawDegrees"/>.</summary>
    public NavMeshBuilder AddFloor(Vector3 centre, Vector2 size, float yawDegrees = 0)
    {
        if (IsValidSize(size, "floor"))
        {
            _floors.Add((Box(centre, size, yawDegrees), centre.Y));
        }

        return this;
    }

    /// <summary>A floor of any simple outline at <paramref name="height"/>. Where floors overlap, the later one's height counts.</summary>
    public NavMeshBuilder AddFloor(IEnumerable<Vector2> outline, float height)
    {
        var points = outline?.ToArray() ?? [];
        if (IsValidOutline(points, "floor"))
        {
            _floors.Add((points, height));
        }

        return this;
    }

    /// <summary>A box-shaped obstacle (desk, table, wall): its footprint of <paramref name="size"/> (X, Z) about <paramref name="centre"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public NavMeshBuilder AddObstacle(Vector3 centre, Vector2 size, float yawDegrees = 0)
    {
        if (IsValidSize(size, "obstacle"))
        {
            _obstacles.Add(Box(centre, size, yawDegrees));
        }

        return this;
    }

    /// <summary>An obstacle of any simple outline; it blocks every floor under it.</summary>
    public NavMeshBuilder AddObstacle(IEnumerable<Vector2> outline)
    {
        var points = outline?.ToArray() ?? [];
        if (IsValidOutline(points, "obstacle"))
        {
            _obstacles.Add(points);
        }

        return this;
    }

    public NavMesh Build()
    {
        var problems = new List<string>(_problems);
        if (_floors.Count == 0)
        {
            problems.Add("no floor was added; nothing is walkable");
            return NavMesh.Empty(AgentRadius, CellSize, problems);
        }

        var grid = FloorGrid.Rasterise(_floors, CellSize);
        grid.KeepAwayFromFloorEdges(AgentRadius);
        foreach (var obstacle in _obstacles)
        {
            grid.Block(obstacle, AgentRadius);
        }

        var mesh = NavMeshAreas.Merge(grid, AgentRadius, MaxStepHeight, problems);
        if (mesh.IsEmpty)
        {
            problems.Add("the obstacles and the agent radius leave no floor walkable");
        }

        return mesh;
    }

    private static Vector2[] Box(Vector3 centre, Vector2 size, float yawDegrees)
    {
        var turn = Euler.ToQuaternion(0, yawDegrees, 0);
        var half = size / 2;
        Vector2 Corner(float x, float z)
        {
            var world = centre + Vector3.Transform(new Vector3(x, 0, z), turn);
            return new Vector2(world.X, world.Z);
        }

        return [Corner(-half.X, -half.Y), Corner(-half.X, half.Y), Corner(half.X, half.Y), Corner(half.X, -half.Y)];
    }

    private bool IsValidSize(Vector2 size, string what)
    {
        if (size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y))
        {
            return true;
        }

        _problems.Add($"{what} of size {size} has no area; skipped");
        return false;
    }

    private bool IsValidOutline(Vector2[] points, string what)
    {
        if (points.Length >= 3 && points.All(p => float.IsFinite(p.X) && float.IsFinite(p.Y)))
        {
            return true;
        }

        _problems.Add($"{what} outline needs at least three finite corners; skipped");
        return false;
    }
}
