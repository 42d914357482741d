/*
 * Turns floor outlines into a grid of heights, then carves out the cells too close to a floor edge
 * or an obstacle. Rasterise makes the grid; KeepAwayFromFloorEdges and Block then only turn cells
 * of the shared Heights array to NaN. Edges belong before obstacles, because a blocked cell counts
 * as missing floor and would have its surroundings cleared by the radius a second time.
 */
using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>The floor seen from above as square cells, each walkable (with its floor height) or not; used while building a mesh.</summary>
internal sealed class FloorGrid
{
    private FloorGrid(Vector2 origin, float cellSize, int width, int depth)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Heights = new float[width * depth];
        Array.Fill(Heights, float.NaN);
    }

    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>The floor height of each cell (row by row along X); NaN where nobody may stand.</summary>
    public float[] Heights { get; }

    /// <summary>
    /// The bounds are tested first because x = -1 would otherwise read the last cell of the row
    /// before.
    /// </summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !float.IsNaN(Heights[(z * Width) + x]);

    public static FloorGrid Rasterise(List<(Vector2[] Outline, float Height)> floors, float cellSize)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (outline, _) in floors)
        {
            foreach (var point in outline)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        // Rounding up covers a last partial cell: a span of 2.5 with cells of 1 gives 3. A span of
        // 0 still gets one cell.
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var grid = new FloorGrid(min, cellSize, width, depth);
        foreach (var (outline, height) in floors)
        {
            grid.ForCellsNear(outline, 0, (x, z) =>
            {
                // A cell is floor when its centre is inside the outline; where outlines overlap,
                // the later one in the list sets the height.
                if (FlatGeometry.Contains(outline, grid.CellCentre(x, z)))
                {
                    grid.Heights[(z * width) + x] = height;
                }
            });
        }

        return grid;
    }

    /// <summary>Takes away every cell whose square comes within <paramref name="radius"/> of a cell that is not floor, or of the grid's edge.</summary>
    public void KeepAwayFromFloorEdges(float radius)
    {
        var reach = (int)MathF.Ceiling(radius / CellSize) + 1;
        var offsets = new List<(int X, int Z)>();
        for (var dz = -reach; dz <= reach; dz++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                // Squares dx columns apart have dx - 1 cells between them. With cells of 0.25 and
                // a radius of 0.5, dx = 2 leaves a gap of 0.25 and counts, while dx = 3 leaves 0.5
                // and does not.
                var gapX = Math.Max(0, Math.Abs(dx) - 1);
                var gapZ = Math.Max(0, Math.Abs(dz) - 1);
                if ((dx != 0 || dz != 0) && MathF.Sqrt((gapX * gapX) + (gapZ * gapZ)) * CellSize < radius)
                {
                    offsets.Add((dx, dz));
                }
            }
        }

        // The tests read this copy, since cells cleared in Heights during the loop would otherwise
        // count as new edges and eat further into the floor.
        var floor = (float[])Heights.Clone();
        bool IsFloor(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !float.IsNaN(floor[(z * Width) + x]);
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!IsFloor(x, z))
                {
                    continue;
                }

                foreach (var (dx, dz) in offsets)
                {
                    if (!IsFloor(x + dx, z + dz))
                    {
                        Heights[(z * Width) + x] = float.NaN;
                        break;
                    }
                }
            }
        }
    }

    /// <summary>Takes away every cell whose square comes within <paramref name="radius"/> of the obstacle's outline.</summary>
    public void Block(Vector2[] obstacle, float radius)
    {
        var square = new Vector2[4];
        ForCellsNear(obstacle, radius, (x, z) =>
        {
            var index = (z * Width) + x;
            if (float.IsNaN(Heights[index]))
            {
                return;
            }

            var corner = Origin + (new Vector2(x, z) * CellSize);
            // The corners go round the square, so neighbours in the array are its sides and not
            // its diagonals.
            square[0] = corner;
            square[1] = corner + new Vector2(0, CellSize);
            square[2] = corner + new Vector2(CellSize, CellSize);
            square[3] = corner + new Vector2(CellSize, 0);
            // An overlap has distance 0, which is not below a radius of 0; Epsilon lets a zero
            // radius still block the cells the obstacle covers.
            if (FlatGeometry.DistanceBetween(obstacle, square) < MathF.Max(radius, float.Epsilon))
            {
                Heights[index] = float.NaN;
            }
        });
    }

    public Vector2 CellCentre(int x, int z) => Origin + (new Vector2(x + 0.5f, z + 0.5f) * CellSize);

    private void ForCellsNear(Vector2[] outline, float margin, Action<int, int> visit)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        // Only the outline's bounding box is walked, so visit has to make the exact test. With
        // origin 0, cells of 0.5, X from 1 to 2 and a margin of 0.25, columns 1 to 4 are visited.
        // A box wholly outside the grid gives an empty range.
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - margin - Origin.X) / CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((min.Y - margin - Origin.Y) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X + margin - Origin.X) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Y + margin - Origin.Y) / CellSize));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                visit(x, z);
            }
        }
    }
}
