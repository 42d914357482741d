using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>
/// A component's own method called by name after a delay in game time. Calls wait at least until
/// the next frame's routine step; a destroyed component's calls are dropped.
/// </summary>
public sealed class DelayedCalls
{
    private const float TimeTolerance = 1e-5f;

    // Room for more calls than a level keeps pending at once, so scheduling one mid-level never grows the queue.
    private const int Room = 64;

    private readonly World _world;

    // Earliest due first; ties in the order they were made.
    private readonly PriorityQueue<Entry, (float DueTime, long Order)> _queue = new(Room);
    private readonly List<Entry> _heldBack = new(Room);
    private readonly List<Entry> _kept = new(Room);
    private long _scheduled;

    internal DelayedCalls(World world) => _world = world;

    public int PendingCount => _queue.Count;

    internal void Schedule(Component component, string methodName, float delay)
    {
        if (!NamedMethods.Has(component.GetType(), methodName))
        {
            _world.Log.Warning($"Trying to call method {component.GetType().Name}.{methodName} later, but it has no such method");
            return;
        }

        var due = _world.Time.Time + (float.IsFinite(delay) ? Math.Max(0, delay) : 0);
        var entry = new Entry(component, methodName, due, _world.Time.FrameCount + 1, _scheduled++);
        _queue.Enqueue(entry, (entry.DueTime, entry.Order));
    }

    internal bool IsPending(Component component, string methodName) => Matches(component, methodName);

    internal void Cancel(Component component, string methodName) => Remove(component, methodName);

    internal void CancelAll(Component component) => Remove(component, methodName: null);

    /// <summary>Step 4, after the routines: runs the calls whose time has come, in the order they fall due.</summary>
    internal void RunDue()
    {
        var now = _world.Time.Time + TimeTolerance;
        var frame = _world.Time.FrameCount;
        while (_queue.TryPeek(out var entry, out var key) && key.DueTime <= now)
        {
            _queue.Dequeue();

            // Calls made during this frame wait for the next one, even with no delay.
            if (entry.EarliestFrame > frame)
            {
                _heldBack.Add(entry);
                continue;
            }

            if (!entry.Component.IsAlive())
            {
                continue;
            }

            try
            {
                NamedMethods.TryInvoke(entry.Component, entry.MethodName);
            }
            catch (Exception exception) when (_world.Components.Contained(exception, entry.Component, entry.MethodName))
            {
            }
        }

        foreach (var entry in _heldBack)
        {
            _queue.Enqueue(entry, (entry.DueTime, entry.Order));
        }

        _heldBack.Clear();
    }

    /// <summary>Drops the component's calls (of one method, or all); the queue is rebuilt only when one matched.</summary>
    private void Remove(Component component, string? methodName)
    {
        if (!Matches(component, methodName))
        {
            return;
        }

        _kept.Clear();
        foreach (var (entry, _) in _queue.UnorderedItems)
        {
            if (entry.Component != component || (methodName is not null && entry.MethodName != methodName))
            {
                _kept.Add(entry);
            }
        }

        _queue.Clear();
        foreach (var entry in _kept)
        {
            _queue.Enqueue(entry, (entry.DueTime, entry.Order));
        }

        _kept.Clear();
    }

    private bool Matches(Component component, string? methodName)
    {
        foreach (var (entry, _) in _queue.UnorderedItems)
        {
            if (entry.Component == component && (methodName is null || entry.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Entry(Component Component, string MethodName, float DueTime, long EarliestFrame, long Order);
}
