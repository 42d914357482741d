using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// For a point off the mesh, which areas can be the nearest: the floor's surroundings cut into
/// coarse cells, each listing (lowest first) every area that may hold the nearest point to some
/// point of the cell, per region. Scanning a cell's list finds the same nearest area as scanning
/// every area, ties included, without measuring to the far side of the room.
/// </summary>
internal sealed class NearestAreaGrid
{
    // A metre across, coarser on a floor so big that a metre would make more cells than this.
    private const float MinSize = 1f;
    private const int MaxCells = 1024;

    // How far around the floor the cells reach; points beyond fall back to every area.
    private const float Margin = 4f;

    // Widens each cell and the bounds so float rounding in a query's distances cannot drop an area.
    private const double Slack = 1e-3;

    private readonly float _size;
    private readonly Vector2 _origin;
    private readonly int _width;
    private readonly int _depth;
    private readonly int[] _start;
    private readonly int[] _areas;

    public NearestAreaGrid(NavArea[] areas, int[] region, int regionCount)
    {
        if (areas.Length == 0)
        {
            _start = [0];
            _areas = [];
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var area in areas)
        {
            min = Vector2.Min(min, area.Min);
            max = Vector2.Max(max, area.Max);
        }

        var extent = max - min + new Vector2(2 * Margin);
        _size = MathF.Max(MinSize, MathF.Sqrt(extent.X * extent.Y / MaxCells));
        _origin = min - new Vector2(Margin);
        _width = (int)MathF.Ceiling(extent.X / _size);
        _depth = (int)MathF.Ceiling(extent.Y / _size);
        _start = new int[(_width * _depth) + 1];
        var lists = new List<int>();
        var bound = new double[regionCount];
        for (var z = 0; z < _depth; z++)
        {
            for (var x = 0; x < _width; x++)
            {
                var cellMin = new Vector2D(_origin.X + (x * (double)_size) - Slack, _origin.Y + (z * (double)_size) - Slack);
                var cellMax = new Vector2D(cellMin.X + _size + (2 * Slack), cellMin.Y + _size + (2 * Slack));
                Array.Fill(bound, double.MaxValue);
                for (var i = 0; i < areas.Length; i++)
                {
                    bound[region[i]] = Math.Min(bound[region[i]], FarthestSquared(cellMin, cellMax, areas[i]));
                }

                for (var r = 0; r < regionCount; r++)
                {
                    bound[r] = Math.Pow(Math.Sqrt(bound[r]) + Slack, 2);
                }

                for (var i = 0; i < areas.Length; i++)
                {
                    if (NearestSquared(cellMin, cellMax, areas[i]) <= bound[region[i]])
                    {
                        lists.Add(i);
                    }
                }

                _start[(z * _width) + x + 1] = lists.Count;
            }
        }

        _areas = [.. lists];
    }

    /// <summary>The areas to scan for the one nearest <paramref name="point"/>; false when the point lies beyond the cells.</summary>
    public bool TryCandidates(Vector2 point, out ReadOnlySpan<int> candidates)
    {
        var cell = (point - _origin) / _size;
        if (cell.X >= 0 && cell.Y >= 0 && cell.X < _width && cell.Y < _depth)
        {
            var index = ((int)cell.Y * _width) + (int)cell.X;
            candidates = _areas.AsSpan(_start[index], _start[index + 1] - _start[index]);
            return true;
        }

        candidates = default;
        return false;
    }

    // Across and along are apart, so the cell's farthest point from the area is the farthest on each axis.
    private static double FarthestSquared(Vector2D cellMin, Vector2D cellMax, NavArea area)
    {
        var gapX = Math.Max(0, Math.Max(area.Min.X - cellMin.X, cellMax.X - area.Max.X));
        var gapZ = Math.Max(0, Math.Max(area.Min.Y - cellMin.Y, cellMax.Y - area.Max.Y));
        return (gapX * gapX) + (gapZ * gapZ);
    }

    private static double NearestSquared(Vector2D cellMin, Vector2D cellMax, NavArea area)
    {
        var gapX = Math.Max(0, Math.Max(area.Min.X - cellMax.X, cellMin.X - area.Max.X));
        var gapZ = Math.Max(0, Math.Max(area.Min.Y - cellMax.Y, cellMin.Y - area.Max.Y));
        return (gapX * gapX) + (gapZ * gapZ);
    }

    private readonly record struct Vector2D(double X, double Y);
}
