namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// A drawing cache's values kept while they are drawn: each remembers the frame it was last
/// drawn, and once a second (every 60 frames) those not drawn for five seconds (300 frames) go,
/// each handed to the drop action first (to free a texture, say).
/// </summary>
internal sealed class RecentlyDrawn<TKey, TValue>(Action<TValue>? dropped = null)
    where TKey : notnull
{
    private const int FramesKept = 300;
    private const int SweepEvery = 60;

    private readonly Dictionary<TKey, (TValue Value, long LastDrawn)> _entries = [];
    private readonly List<TKey> _unused = [];

    /// <summary>Frames ended so far.</summary>
    public long Frame { get; private set; }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var found = _entries.TryGetValue(key, out var entry);
        value = entry.Value;
        return found;
    }

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/>, drawn this frame.</summary>
    public void Drawn(TKey key, TValue value)
    {
        _entries[key] = (value, Frame);

        // A sweep can let every value go at once: its list grows with the values, not on a sweep mid-level.
        _unused.EnsureCapacity(_entries.Count);
    }

    /// <summary>Counts the value under <paramref name="key"/>, if there is one, as drawn this frame.</summary>
    public void Keep(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry with { LastDrawn = Frame };
        }
    }

    /// <summary>Call once per drawn frame, after drawing: ends the frame and sweeps when a sweep is due.</summary>
    public void EndFrame()
    {
        if (NextFrame())
        {
            Sweep();
        }
    }

    /// <summary>Ends the frame; true when this frame's <see cref="Sweep"/> is due.</summary>
    public bool NextFrame() => ++Frame % SweepEvery == 0;

    /// <summary>Drops every value not drawn for <see cref="FramesKept"/> frames.</summary>
    public void Sweep()
    {
        foreach (var (key, entry) in _entries)
        {
            if (Frame - entry.LastDrawn > FramesKept)
            {
                _unused.Add(key);
            }
        }

        foreach (var key in _unused)
        {
            _entries.Remove(key, out var entry);
            dropped?.Invoke(entry.Value);
        }

        _unused.Clear();
    }

    public void Clear() => _entries.Clear();

    /// <summary>Hands every value to the drop action and forgets them all.</summary>
    public void DropAll()
    {
        foreach (var entry in _entries.Values)
        {
            dropped?.Invoke(entry.Value);
        }

        _entries.Clear();
    }
}
