namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>Draw calls per frame, kept as a count per value so the median needs no sorting or list.</summary>
public sealed class DrawCallTally
{
    private readonly long[] _frames = new long[1024];
    private long _count;

    public int Most { get; private set; }

    public int Median
    {
        get
        {
            var seen = 0L;
            for (var calls = 0; calls < _frames.Length; calls++)
            {
                seen += _frames[calls];
                if (seen * 2 >= _count && _count > 0)
                {
                    return calls;
                }
            }

            return 0;
        }
    }

    public void Add(int calls)
    {
        var index = Math.Clamp(calls, 0, _frames.Length - 1);
        _frames[index]++;
        _count++;
        Most = Math.Max(Most, calls);
    }
}
