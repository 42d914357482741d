using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// The agents sorted into square cells of the floor once per step, so that separation looks only at
/// the agents in the nine cells around each one instead of at every pair: a crowd costs about in
/// proportion to its size. A cell is wider than any two agents reach, with room to spare for the
/// pushes of the same step, so no pair that can overlap is missed.
/// </summary>
internal sealed class SeparationGrid
{
    // Pushes within one step move an agent a few centimetres; half a metre of room covers them.
    private const float Slack = 0.5f;

    private int[] _cellStart = new int[17];
    private int[] _byCell = new int[16];
    private int[] _cellOf = new int[16];
    private int[] _near = new int[16];

    // Agents of one cell share their nine cells: each cell's sorted neighbours are gathered once a
    // step, on first asking, at _nearStart[cell] (or -1 until then).
    private int[] _nearStart = new int[16];
    private int[] _nearCount = new int[16];
    private int _nearUsed;
    private float _cellSize;
    private float _minX;
    private float _minZ;
    private int _columns;
    private int _rows;

    /// <summary>Sorts the first <paramref name="count"/> positions into cells wide enough for agents of up to <paramref name="largestRadius"/>.</summary>
    public void Build(ReadOnlySpan<Vector3> positions, int count, float largestRadius)
    {
        Grow(ref _byCell, count);
        Grow(ref _cellOf, count);
        Bounds(positions[..count], out var min, out var max);
        _minX = min.X;
        _minZ = min.Y;

        // Agents spread far apart would ask for a great many empty cells: widen the cells instead.
        var extent = max - min;
        var cellLimit = (4 * count) + 16;
        _cellSize = MathF.Max((2 * largestRadius) + Slack, MathF.Max(MathF.Sqrt(extent.X * extent.Y / cellLimit), MathF.Max(extent.X, extent.Y) / cellLimit));
        _columns = (int)(extent.X / _cellSize) + 1;
        _rows = (int)(extent.Y / _cellSize) + 1;
        var cells = _columns * _rows;
        Grow(ref _cellStart, cells + 1);
        Array.Clear(_cellStart, 0, cells + 1);
        Grow(ref _nearStart, cells);
        Grow(ref _nearCount, cells);
        Array.Fill(_nearStart, -1, 0, cells);
        _nearUsed = 0;

        // Counting sort by cell: within a cell, agents stay in ascending order.
        for (var i = 0; i < count; i++)
        {
            var cell = CellOf(positions[i]);
            _cellOf[i] = cell;
            _cellStart[cell + 1]++;
        }

        for (var c = 0; c < cells; c++)
        {
            _cellStart[c + 1] += _cellStart[c];
        }

        for (var i = 0; i < count; i++)
        {
            var cell = _cellOf[i];
            var slot = _cellStart[cell]++;
            _byCell[slot] = i;
        }

        // The fill moved every start one cell on; shift them back.
        for (var c = cells; c > 0; c--)
        {
            _cellStart[c] = _cellStart[c - 1];
        }

        _cellStart[0] = 0;
    }

    /// <summary>The agents in the nine cells around <paramref name="agent"/> (itself included), in ascending order.</summary>
    public ReadOnlySpan<int> Near(int agent)
    {
        var cell = _cellOf[agent];
        if (_nearStart[cell] < 0)
        {
            Gather(cell);
        }

        return _near.AsSpan(_nearStart[cell], _nearCount[cell]);
    }

    private void Gather(int cell)
    {
        var column = cell % _columns;
        var row = cell / _columns;
        var start = _nearUsed;
        var found = 0;
        for (var r = Math.Max(row - 1, 0); r <= Math.Min(row + 1, _rows - 1); r++)
        {
            var first = (r * _columns) + Math.Max(column - 1, 0);
            var last = (r * _columns) + Math.Min(column + 1, _columns - 1);
            var from = _cellStart[first];
            var to = _cellStart[last + 1];
            if (_near.Length < start + found + (to - from))
            {
                Array.Resize(ref _near, Math.Max(start + found + (to - from), _near.Length * 2));
            }

            _byCell.AsSpan(from, to - from).CopyTo(_near.AsSpan(start + found));
            found += to - from;
        }

        // Pairs are pushed in the order of the agents' list, as when every pair was looked at.
        _near.AsSpan(start, found).Sort();
        _nearStart[cell] = start;
        _nearCount[cell] = found;
        _nearUsed = start + found;
    }

    private int CellOf(Vector3 position)
    {
        var column = Math.Clamp((int)((position.X - _minX) / _cellSize), 0, _columns - 1);
        var row = Math.Clamp((int)((position.Z - _minZ) / _cellSize), 0, _rows - 1);
        return (row * _columns) + column;
    }

    // Only finite coordinates count: a position gone wrong lands in an edge cell rather than asking for endless cells.
    private static void Bounds(ReadOnlySpan<Vector3> positions, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var position in positions)
        {
            var flat = new Vector2(position.X, position.Z);
            if (float.IsFinite(flat.X) && float.IsFinite(flat.Y))
            {
                min = Vector2.Min(min, flat);
                max = Vector2.Max(max, flat);
            }
        }

        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
        }
    }

    private static void Grow(ref int[] array, int length)
    {
        if (array.Length < length)
        {
            array = new int[Math.Max(length, array.Length * 2)];
        }
    }
}
