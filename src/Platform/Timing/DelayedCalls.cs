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

    private readonly World _world;
    private readonly List<Entry> _entries = [];

    internal DelayedCalls(World world) => _world = world;

    public int PendingCount => _entries.Count;

    internal void Schedule(Component component, string methodName, float delay)
    {
        if (!NamedMethods.Has(component.GetType(), methodName))
        {
            _world.Log.Warning($"Trying to call method {component.GetType().Name}.{methodName} later, but it has no such method");
            return;
        }

        _entries.Add(new Entry(component, methodName, _world.Time.Time + (float.IsFinite(delay) ? Math.Max(0, delay) : 0), _world.Time.FrameCount + 1));
    }

    internal bool IsPending(Component component, string methodName)
    {
        foreach (var entry in _entries)
        {
            if (entry.Component == component && entry.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void Cancel(Component component, string methodName) =>
        _entries.RemoveAll(e => e.Component == component && e.MethodName == methodName);

    internal void CancelAll(Component component) => _entries.RemoveAll(e => e.Component == component);

    /// <summary>Step 4, after the routines: runs the calls whose time has come, in the order they fall due.</summary>
    internal void RunDue()
    {
        var now = _world.Time.Time + TimeTolerance;
        var frame = _world.Time.FrameCount;
        while (TryTakeDue(now, frame, out var entry))
        {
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
    }

    private bool TryTakeDue(float now, long frame, out Entry due)
    {
        var best = -1;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.DueTime <= now && entry.EarliestFrame <= frame && (best < 0 || entry.DueTime < _entries[best].DueTime))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            due = default;
            return false;
        }

        due = _entries[best];
        _entries.RemoveAt(best);
        return true;
    }

    private readonly record struct Entry(Component Component, string MethodName, float DueTime, long EarliestFrame);
}
