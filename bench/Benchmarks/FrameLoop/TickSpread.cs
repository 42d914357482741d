/*
 * Collects stopwatch tick spans up to a fixed capacity and, on request, sorts a copy of them into
 * one line of microsecond figures.
 */
using System.Diagnostics;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>Stopwatch spans kept in a fixed array (nothing allocated while measuring): median, 99th percentile and worst.</summary>
internal sealed class TickSpread(int capacity)
{
    private readonly long[] _ticks = new long[capacity];
    private int _count;

    public void Add(long ticks)
    {
        // Once the array is full, further spans are dropped, so the summary covers the earliest
        // ones.
        if (_count < _ticks.Length)
        {
            _ticks[_count++] = ticks;
        }
    }

    public string Summary()
    {
        if (_count == 0)
        {
            return "none";
        }

        var sorted = _ticks[.._count];
        Array.Sort(sorted);
        static double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
        // With 600 spans the median is sorted[300] and p99 is sorted[594].
        return $"median {Micro(sorted[_count / 2]):F1} µs, p99 {Micro(sorted[Math.Min(_count - 1, _count * 99 / 100)]):F1} µs, max {Micro(sorted[^1]):F1} µs over {_count} frames";
    }
}
