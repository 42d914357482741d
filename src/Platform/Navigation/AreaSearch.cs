/*
 * Finds a route between two areas of a NavMesh and turns it into path corners. FindCorners runs
 * Search, which pops the cheapest area from a binary heap and follows its links until the goal
 * comes out. It then walks the back-links and hands the openings passed, as left and right ends,
 * to StringPulling.Pull. The arrays, heap and stamp are shared between calls, so one instance can
 * run just one search at a time.
 */
using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// A* over a mesh's rectangles. Each rectangle is reached at one point of the opening it was entered
/// by (where the straight line to the goal crosses it, or the nearest end), and costs are measured
/// between those points. Its buffers are made once per mesh, so a search allocates nothing.
/// </summary>
internal sealed class AreaSearch
{
    private readonly NavMesh _mesh;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _cameThrough;
    private readonly Vector2[] _reachedAt;
    /// <summary>
    /// Holds the stamp of the search that last reached the area. Its cost, point and back-links
    /// count only while this equals _stamp, which saves clearing the arrays between searches.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly HeapEntry[] _heap;
    private readonly int[] _chain;
    private readonly Vector2[] _lefts;
    private readonly Vector2[] _rights;
    private readonly float[] _heights;
    private int _heapCount;
    private int _stamp;

    public AreaSearch(NavMesh mesh)
    {
        _mesh = mesh;
        var areas = mesh.Areas.Length;
        _cost = new float[areas];
        _cameFrom = new int[areas];
        _cameThrough = new int[areas];
        _reachedAt = new Vector2[areas];
        _seen = new int[areas];
        _closed = new int[areas];
        // An area is expanded at most once per search, so each link pushes at most one entry; the
        // extra one is the start.
        _heap = new HeapEntry[mesh.Links.Length + 1];
        _chain = new int[areas];
        // A route enters at most areas - 1 areas after the first, and start and goal add one entry
        // each, which makes areas + 1.
        _lefts = new Vector2[areas + 1];
        _rights = new Vector2[areas + 1];
        _heights = new float[areas + 1];
    }

    /// <summary>Fills <paramref name="corners"/> with the pulled path; the goal must be reachable from the start.</summary>
    public void FindCorners(int startArea, Vector2 start, int goalArea, Vector2 goal, List<Vector3> corners)
    {
        var areas = _mesh.Areas;
        if (startArea == goalArea)
        {
            corners.Add(new Vector3(start.X, areas[startArea].Height, start.Y));
            corners.Add(new Vector3(goal.X, areas[goalArea].Height, goal.Y));
            return;
        }

        if (!Search(startArea, start, goalArea, goal))
        {
            return;
        }

        // Walk back from the goal, then lay the openings out from the start.
        var length = 0;
        for (var area = goalArea; area != startArea; area = _cameFrom[area])
        {
            _chain[length++] = area;
        }

        // Start and goal go in as openings of zero width, which pins the pulled path to both.
        _lefts[0] = start;
        _rights[0] = start;
        _heights[0] = areas[startArea].Height;
        var from = startArea;
        for (var i = 0; i < length; i++)
        {
            var to = _chain[length - 1 - i];
            var opening = _mesh.Openings[_cameThrough[to]];
            var across = OpeningDirection(opening, areas[from], areas[to]);
            var middle = (opening.From + opening.To) / 2;
            // Tells which end is on the walker's left. Crossing toward +X through From (5, 2) and
            // To (5, 4), the middle is (5, 3) and Side gives -1, so From is the right end and To
            // the left.
            var fromIsLeft = FlatGeometry.Side(across, middle, opening.From) > 0;
            _lefts[i + 1] = fromIsLeft ? opening.From : opening.To;
            _rights[i + 1] = fromIsLeft ? opening.To : opening.From;
            _heights[i + 1] = areas[to].Height;
            from = to;
        }

        _lefts[length + 1] = goal;
        _rights[length + 1] = goal;
        _heights[length + 1] = areas[goalArea].Height;
        StringPulling.Pull(_lefts.AsSpan(0, length + 2), _rights.AsSpan(0, length + 2), _heights.AsSpan(0, length + 2), corners);
    }

    private bool Search(int startArea, Vector2 start, int goalArea, Vector2 goal)
    {
        // Zero is what untouched entries hold, so when the counter runs out both arrays are
        // cleared and counting restarts at 1, not 0.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }

        var stamp = _stamp;
        var seen = _seen;
        var closed = _closed;
        var costs = _cost;
        var reachedAt = _reachedAt;
        var linkStart = _mesh.LinkStart;
        var links = _mesh.Links;
        _heapCount = 0;
        seen[startArea] = stamp;
        costs[startArea] = 0;
        reachedAt[startArea] = start;
        _cameFrom[startArea] = -1;
        Push(startArea, Vector2.Distance(start, goal));
        while (_heapCount > 0)
        {
            var area = Pop();
            // An area is pushed again when a cheaper way to it is found, and its older entry stays
            // in the heap. The lowest key comes out first and closes the area; leftovers are
            // skipped here.
            if (closed[area] == stamp)
            {
                continue;
            }

            if (area == goalArea)
            {
                return true;
            }

            closed[area] = stamp;
            var here = reachedAt[area];
            var costHere = costs[area];
            var end = linkStart[area + 1];
            for (var i = linkStart[area]; i < end; i++)
            {
                ref readonly var link = ref links[i];
                var next = link.Area;
                if (closed[next] == stamp)
                {
                    continue;
                }

                var point = CrossingPoint(link, here, goal);
                var cost = costHere + Vector2.Distance(here, point);
                if (seen[next] == stamp && cost >= costs[next])
                {
                    continue;
                }

                seen[next] = stamp;
                costs[next] = cost;
                reachedAt[next] = point;
                _cameFrom[next] = area;
                _cameThrough[next] = link.Opening;
                Push(next, cost + Vector2.Distance(point, goal));
            }
        }

        return false;
    }

    private static Vector2 OpeningDirection(NavOpening opening, NavArea from, NavArea to)
    {
        var step = ((to.Min + to.Max) / 2) - ((from.Min + from.Max) / 2);
        // An opening with the same X at both ends runs along Z and is crossed along X; the areas'
        // centres only decide the sign.
        return opening.From.X == opening.To.X ? new Vector2(MathF.Sign(step.X), 0) : new Vector2(0, MathF.Sign(step.Y));
    }

    // Where the line from here to the goal crosses the opening's edge, kept on the opening.
    private static Vector2 CrossingPoint(in NavLink link, Vector2 here, Vector2 goal)
    {
        var alongZ = link.AlongZ;
        var hereAcross = alongZ ? here.X : here.Y;
        var goalAcross = alongZ ? goal.X : goal.Y;
        var hereAlong = alongZ ? here.Y : here.X;
        var goalAlong = alongZ ? goal.Y : goal.X;
        var along = hereAlong;
        var gap = goalAcross - hereAcross;
        // When here and goal are level across the opening there is no crossing to divide for, so
        // the position along it stays that of here.
        if (MathF.Abs(gap) > 1e-6f)
        {
            along = hereAlong + ((goalAlong - hereAlong) * Math.Clamp((link.Line - hereAcross) / gap, 0f, 1f));
        }

        along = Math.Clamp(along, link.Low, link.High);
        return alongZ ? new Vector2(link.Line, along) : new Vector2(along, link.Line);
    }

    // Equal keys leave the heap in the order this exact sift gives; paths depend on it, so keep it.
    private void Push(int area, float key)
    {
        var heap = _heap;
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (heap[parent].Key <= key)
            {
                break;
            }

            heap[i] = heap[parent];
            i = parent;
        }

        heap[i] = new HeapEntry(key, area);
    }

    private int Pop()
    {
        var heap = _heap;
        var top = heap[0].Area;
        var count = --_heapCount;
        // The last entry refills the hole left by the top, so the heap must not be empty. From
        // keys 1, 3, 2, 5 the 1 leaves, 2 moves up and 5 lands in its place, giving 2, 3, 5.
        var last = heap[count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && heap[child + 1].Key < heap[child].Key)
            {
                child++;
            }

            if (heap[child].Key >= last.Key)
            {
                break;
            }

            heap[i] = heap[child];
            i = child;
        }

        heap[i] = last;
        return top;
    }

    private readonly record struct HeapEntry(float Key, int Area);
}
