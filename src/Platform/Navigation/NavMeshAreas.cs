/*
 * Scans the grid row by row and grows a rectangle from each walkable cell that has no area yet,
 * until the rectangles cover the walkable floor without overlapping. The shared cellArea array
 * records which rectangle owns each cell, and those ids are also indexes into the area list. Only
 * once every cell is settled are neighbouring cells compared to find the openings, because these
 * are keyed by area id. The finished mesh takes over the same array for its point lookups.
 */
using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>Turns a walkable grid into the mesh's rectangles, the openings between them, and which rectangles reach each other.</summary>
internal static class NavMeshAreas
{
    public static NavMesh Merge(FloorGrid grid, float agentRadius, float maxStep, List<string> problems)
    {
        var cellArea = new int[grid.Width * grid.Depth];
        // -1 marks a cell without an area; the mesh's lookup relies on that too, so 0 stays a
        // valid id.
        Array.Fill(cellArea, -1);
        var areas = new List<NavArea>();
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid.IsWalkable(x, z) && cellArea[(z * grid.Width) + x] < 0)
                {
                    areas.Add(GrowRectangle(grid, cellArea, x, z, areas.Count));
                }
            }
        }

        var openings = FindOpenings(grid, cellArea, areas, maxStep);
        return new NavMesh(agentRadius, grid.CellSize, grid.Origin, grid.Width, grid.Depth, cellArea, [.. areas], openings, problems);
    }

    // Greedy: as wide as the row allows, then as deep as every cell of that width allows.
    private static NavArea GrowRectangle(FloorGrid grid, int[] cellArea, int x0, int z0, int id)
    {
        var height = grid.Heights[(z0 * grid.Width) + x0];
        // Walkability is tested first because growth probes one cell past the grid's edge, where
        // the index would wrap into the next row or overrun the array. Heights must match exactly,
        // as an area has a single height.
        bool Free(int x, int z) => grid.IsWalkable(x, z) && cellArea[(z * grid.Width) + x] < 0 && grid.Heights[(z * grid.Width) + x] == height;

        var x1 = x0;
        while (Free(x1 + 1, z0))
        {
            x1++;
        }

        var z1 = z0;
        while (RowFree(z1 + 1))
        {
            z1++;
        }

        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                cellArea[(z * grid.Width) + x] = id;
            }
        }

        var min = grid.Origin + (new Vector2(x0, z0) * grid.CellSize);
        // The + 1 reaches the far edge of the last cell: from origin 0 with 0.05 cells, columns 2
        // to 4 span 0.10 to 0.25.
        var max = grid.Origin + (new Vector2(x1 + 1, z1 + 1) * grid.CellSize);
        return new NavArea(min, max, height);

        bool RowFree(int z)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (!Free(x, z))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private static List<NavOpening> FindOpenings(FloorGrid grid, int[] cellArea, List<NavArea> areas, float maxStep)
    {
        // Two rectangles touch along one straight stretch at most, so a pair's cells only widen that stretch.
        var spans = new Dictionary<(int, int), (Vector2 From, Vector2 To)>();
        void Touch(int a, int b, Vector2 from, Vector2 to)
        {
            // Too high a step gets no opening, so no path crosses there.
            if (a < 0 || b < 0 || a == b || MathF.Abs(areas[a].Height - areas[b].Height) > maxStep)
            {
                return;
            }

            var key = a < b ? (a, b) : (b, a);
            // The lower id comes first, so both directions share one entry. Edges 0.20 to 0.25 and
            // 0.25 to 0.30 become 0.20 to 0.30.
            spans[key] = spans.TryGetValue(key, out var span) ? (Vector2.Min(span.From, from), Vector2.Max(span.To, to)) : (from, to);
        }

        var size = grid.CellSize;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var here = cellArea[(z * grid.Width) + x];
                var corner = grid.Origin + (new Vector2(x, z) * size);
                if (x + 1 < grid.Width)
                {
                    // Both ends get the same X, which NavLink.Through compares exactly to tell the
                    // opening's direction.
                    Touch(here, cellArea[(z * grid.Width) + x + 1], corner + new Vector2(size, 0), corner + new Vector2(size, size));
                }

                if (z + 1 < grid.Depth)
                {
                    Touch(here, cellArea[((z + 1) * grid.Width) + x], corner + new Vector2(0, size), corner + new Vector2(size, size));
                }
            }
        }

        return [.. spans.Select(pair => new NavOpening(pair.Key.Item1, pair.Key.Item2, pair.Value.From, pair.Value.To))];
    }
}

/// <summary>One walkable rectangle of the mesh, (X, Z) from above, at a floor height.</summary>
internal readonly record struct NavArea(Vector2 Min, Vector2 Max, float Height)
{
    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);
}

/// <summary>The stretch of edge two touching rectangles share.</summary>
internal readonly record struct NavOpening(int First, int Second, Vector2 From, Vector2 To);
