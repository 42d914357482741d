using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// Where agents may stand in a level: walkable rectangles of floor (already kept the agent radius
/// away from obstacles and floor edges) and the openings between them. Made by <see cref="NavMeshBuilder"/>;
/// installed with <c>World.Navigation.Mesh</c>. Queries run on the game's thread and allocate nothing.
/// </summary>
public sealed class NavMesh
{
    // A point this close to the mesh (horizontally) counts as on it: agents walk exactly along its edges.
    private const float OnEdgeTolerance = 1e-3f;

    private readonly Vector2 _origin;
    private readonly int _width;
    private readonly int _depth;
    private readonly int[] _cellArea;
    private readonly int[] _region;
    private readonly NearestAreaGrid _nearest;
    private readonly AreaSearch _search;

    internal NavMesh(float agentRadius, float cellSize, Vector2 origin, int width, int depth, int[] cellArea, NavArea[] areas, List<NavOpening> openings, List<string> problems)
    {
        AgentRadius = agentRadius;
        CellSize = cellSize;
        _origin = origin;
        _width = width;
        _depth = depth;
        _cellArea = cellArea;
        Areas = areas;
        Openings = [.. openings];
        Problems = problems;

        var linkCount = new int[areas.Length + 1];
        foreach (var opening in Openings)
        {
            linkCount[opening.First + 1]++;
            linkCount[opening.Second + 1]++;
        }

        for (var i = 0; i < areas.Length; i++)
        {
            linkCount[i + 1] += linkCount[i];
        }

        LinkStart = linkCount;
        Links = new NavLink[Openings.Length * 2];
        var fill = (int[])LinkStart.Clone();
        for (var i = 0; i < Openings.Length; i++)
        {
            var opening = Openings[i];
            Links[fill[opening.First]++] = NavLink.Through(opening, i, opening.Second);
            Links[fill[opening.Second]++] = NavLink.Through(opening, i, opening.First);
        }

        _region = MarkRegions(out var regionCount);
        _nearest = new NearestAreaGrid(areas, _region, regionCount);
        _search = new AreaSearch(this);
    }

    public float AgentRadius { get; }
    public float CellSize { get; }

    /// <summary>Nothing is walkable: every query fails.</summary>
    public bool IsEmpty => Areas.Length == 0;

    /// <summary>How many walkable rectangles the floor was merged into.</summary>
    public int AreaCount => Areas.Length;

    /// <summary>What the builder had to skip or could not make walkable; logged when the mesh is installed.</summary>
    public IReadOnlyList<string> Problems { get; }

    internal NavArea[] Areas { get; }
    internal NavOpening[] Openings { get; }
    internal int[] LinkStart { get; }
    internal NavLink[] Links { get; }

    internal static NavMesh Empty(float agentRadius, float cellSize, List<string> problems) =>
        new(agentRadius, cellSize, Vector2.Zero, 0, 0, [], [], [], problems);

    /// <summary>Whether <paramref name="point"/> stands on the mesh: over a walkable area and within <paramref name="maxHeightDifference"/> of its floor.</summary>
    public bool IsOnMesh(Vector3 point, float maxHeightDifference = 0.5f)
    {
        var flat = FlatGeometry.Flat(point);
        if (!Locate(flat, -1, out var area, out var nearest))
        {
            return false;
        }

        return Vector2.DistanceSquared(flat, nearest) <= OnEdgeTolerance * OnEdgeTolerance
            && MathF.Abs(point.Y - Areas[area].Height) <= maxHeightDifference;
    }

    /// <summary>The point of the mesh nearest to <paramref name="point"/> seen from above, at its floor height; false on an empty mesh.</summary>
    public bool TryFindNearestPoint(Vector3 point, out Vector3 nearest)
    {
        if (!Locate(FlatGeometry.Flat(point), -1, out var area, out var flat))
        {
            nearest = point;
            return false;
        }

        nearest = new Vector3(flat.X, Areas[area].Height, flat.Y);
        return true;
    }

    /// <summary>
    /// The corners of the shortest way from <paramref name="from"/> to <paramref name="to"/> across the mesh,
    /// both ends included, written into <paramref name="corners"/> (cleared first). A start off the mesh
    /// begins at the nearest point on it; a goal off the mesh, or on a part the start cannot reach, is
    /// replaced by the nearest point the start can reach (<see cref="PathResult.Partial"/>).
    /// </summary>
    public PathResult FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Locate(FlatGeometry.Flat(from), -1, out var startArea, out var start))
        {
            return PathResult.None;
        }

        var wanted = FlatGeometry.Flat(to);
        Locate(wanted, _region[startArea], out var goalArea, out var goal);
        _search.FindCorners(startArea, start, goalArea, goal, corners);
        return Vector2.DistanceSquared(wanted, goal) <= OnEdgeTolerance * OnEdgeTolerance ? PathResult.Complete : PathResult.Partial;
    }

    /// <summary>The area under <paramref name="point"/>, or the nearest point of the nearest area (of one region when <paramref name="region"/> is not negative).</summary>
    internal bool Locate(Vector2 point, int region, out int area, out Vector2 nearest)
    {
        var cell = (point - _origin) / CellSize;
        var x = (int)MathF.Floor(cell.X);
        var z = (int)MathF.Floor(cell.Y);
        if (x >= 0 && z >= 0 && x < _width && z < _depth)
        {
            area = _cellArea[(z * _width) + x];
            if (area >= 0 && (region < 0 || _region[area] == region))
            {
                nearest = point;
                return true;
            }
        }

        area = -1;
        nearest = point;
        var best = float.MaxValue;
        if (_nearest.TryCandidates(point, out var candidates))
        {
            foreach (var i in candidates)
            {
                Nearer(i, point, region, ref best, ref area, ref nearest);
            }
        }
        else
        {
            for (var i = 0; i < Areas.Length; i++)
            {
                Nearer(i, point, region, ref best, ref area, ref nearest);
            }
        }

        return area >= 0;
    }

    // Areas are offered lowest first, so of two equally near the lower one stays.
    private void Nearer(int i, Vector2 point, int region, ref float best, ref int area, ref Vector2 nearest)
    {
        if (region >= 0 && _region[i] != region)
        {
            return;
        }

        var clamped = Areas[i].Clamp(point);
        var distance = Vector2.DistanceSquared(point, clamped);
        if (distance < best)
        {
            best = distance;
            area = i;
            nearest = clamped;
        }
    }

    // Areas that reach each other share a region number, so a goal out of reach is known before searching.
    private int[] MarkRegions(out int count)
    {
        var region = new int[Areas.Length];
        Array.Fill(region, -1);
        var stack = new Stack<int>();
        var next = 0;
        for (var seed = 0; seed < Areas.Length; seed++)
        {
            if (region[seed] >= 0)
            {
                continue;
            }

            region[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var area = stack.Pop();
                for (var link = LinkStart[area]; link < LinkStart[area + 1]; link++)
                {
                    if (region[Links[link].Area] < 0)
                    {
                        region[Links[link].Area] = next;
                        stack.Push(Links[link].Area);
                    }
                }
            }

            next++;
        }

        count = next;
        return region;
    }
}
