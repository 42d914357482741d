using System.Buffers;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A list as it is now, for a walk that may change it, in a pooled array handed back on dispose, so
/// activating, building or removing a tree allocates nothing.
/// </summary>
internal readonly ref struct PooledCopy<T>
{
    private readonly T[] _rented;

    public PooledCopy(List<T> list)
    {
        _rented = list.Count == 0 ? [] : ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(_rented);
        Items = _rented.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose()
    {
        if (_rented.Length > 0)
        {
            ArrayPool<T>.Shared.Return(_rented, clearArray: true);
        }
    }
}
