using System.Diagnostics;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// The time and managed bytes of each measured frame, and the collections of each generation over
/// them; prints median, 99th percentile and worst. A scene load and the frames just after it are
/// left out (they build a level, which is allowed to allocate) and counted apart.
/// </summary>
internal sealed class FrameRecord(int capacity)
{
    private readonly long[] _ticks = new long[capacity];
    private readonly long[] _bytes = new long[capacity];
    private readonly int[] _collectionsAtStart = new int[3];
    private int _count;

    public int Count => _count;
    public bool IsFull => _count == _ticks.Length;

    /// <summary>Frames left out because a scene loaded shortly before.</summary>
    public int LoadFrames { get; set; }

    public static string Header =>
        $"{"scene",-14} {"frames",7} {"median µs",10} {"p99 µs",9} {"max µs",9} {"bytes/frame",12} {"frames w/ alloc",15} {"max bytes",10} {"gen0",5} {"gen1",5} {"gen2",5} {"load frames",11}";

    public void Begin()
    {
        for (var g = 0; g < 3; g++)
        {
            _collectionsAtStart[g] = GC.CollectionCount(g);
        }
    }

    public void Add(long ticks, long bytes)
    {
        _ticks[_count] = ticks;
        _bytes[_count] = bytes;
        _count++;
    }

    public string Line(string scene)
    {
        var ticks = _ticks[.._count];
        Array.Sort(ticks);
        var bytes = _bytes[.._count];
        long total = 0;
        long worst = 0;
        var allocating = 0;
        foreach (var b in bytes)
        {
            total += b;
            worst = Math.Max(worst, b);
            allocating += b > 0 ? 1 : 0;
        }

        static double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
        var n = Math.Max(_count, 1);
        return $"{scene,-14} {_count,7} {Micro(ticks[_count / 2]),10:F1} {Micro(ticks[Math.Min(_count - 1, _count * 99 / 100)]),9:F1} {Micro(ticks[^1]),9:F1} {(double)total / n,12:F1} {allocating,15} {worst,10} "
            + $"{GC.CollectionCount(0) - _collectionsAtStart[0],5} {GC.CollectionCount(1) - _collectionsAtStart[1],5} {GC.CollectionCount(2) - _collectionsAtStart[2],5} {LoadFrames,11}";
    }
}
