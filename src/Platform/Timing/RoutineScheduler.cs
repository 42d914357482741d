using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>
/// Runs timed routines. A routine's first segment runs inside <see cref="Start"/>; later segments
/// resume at the frame's routine step (or after drawing, for <see cref="Wait.EndOfFrame"/>), or right
/// after a routine they wait for ends. Routines stop with their owner's object.
/// </summary>
public sealed class RoutineScheduler
{
    private const float TimeTolerance = 1e-5f;

    private readonly World _world;
    private readonly List<Routine> _running = [];
    private Routine[] _snapshot = new Routine[64];

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount => _running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy)
        {
            _world.Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed ({owner.GetType().Name})");
            routine.IsRunning = false;
            return routine;
        }

        _running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }

        End(routine);
    }

    internal void StopAll(Component owner) => StopWhere(owner, null);

    internal void StopAllOn(SceneObject sceneObject) => StopWhere(null, sceneObject);

    // Ending one routine resumes its waiters, which may start or stop others: search afresh each time.
    // Owner and object are passed plainly rather than as a predicate, so stopping builds no closure.
    private void StopWhere(Component? owner, SceneObject? sceneObject)
    {
        int index;
        while ((index = IndexOfOwned(owner, sceneObject)) >= 0)
        {
            End(_running[index]);
        }
    }

    private int IndexOfOwned(Component? owner, SceneObject? sceneObject)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var routineOwner = _running[i].Owner;
            if (owner is not null ? routineOwner == owner : routineOwner.SceneObject == sceneObject)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Step 4: resumes routines whose time, frame or condition has come.</summary>
    internal void ResumeDue()
    {
        var count = TakeSnapshot();
        var frame = _world.Time.FrameCount;
        var now = _world.Time.Time + TimeTolerance;
        for (var i = 0; i < count; i++)
        {
            var routine = _snapshot[i];
            _snapshot[i] = null!;
            if (!routine.IsRunning || routine.Stepping || frame < routine.ResumeFrame)
            {
                continue;
            }

            var due = routine.Current.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now >= routine.ResumeTime,
                WaitKind.Until => IsConditionMet(routine),
                WaitKind.Routine => !routine.Current.Routine!.IsRunning,
                _ => false,
            };
            if (due)
            {
                Step(routine);
            }
        }
    }

    private bool IsConditionMet(Routine routine)
    {
        try
        {
            return routine.Current.Condition!();
        }
        catch (Exception exception)
        {
            _world.Log.Error($"Routine of {routine.Owner} stopped: its wait condition failed: {exception}");
            End(routine);
            return false;
        }
    }

    /// <summary>Step 8: resumes routines that wait for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var count = TakeSnapshot();
        for (var i = 0; i < count; i++)
        {
            var routine = _snapshot[i];
            _snapshot[i] = null!;
            if (routine.IsRunning && !routine.Stepping && routine.Current.Kind == WaitKind.EndOfFrame)
            {
                Step(routine);
            }
        }
    }

    private int TakeSnapshot()
    {
        var count = _running.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        }

        _running.CopyTo(_snapshot);
        return count;
    }

    private void Step(Routine routine)
    {
        bool more;
        routine.Stepping = true;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            _world.Log.Error($"Routine of {routine.Owner} failed: {exception}");
            more = false;
        }
        finally
        {
            routine.Stepping = false;
        }

        if (!routine.IsRunning)
        {
            return;
        }

        if (!more)
        {
            End(routine);
            return;
        }

        var wait = routine.Body.Current;
        routine.Current = wait;
        routine.ResumeFrame = _world.Time.FrameCount + 1;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                routine.ResumeTime = _world.Time.Time + wait.Seconds;
                break;
            case WaitKind.Routine when wait.Routine is null:
                routine.Current = Wait.NextFrame;
                break;
            case WaitKind.Routine when wait.Routine.IsRunning:
                (wait.Routine.Waiters ??= []).Add(routine);
                break;
            case WaitKind.Until when wait.Condition is null:
                routine.Current = Wait.NextFrame;
                break;
        }
    }

    private void End(Routine routine)
    {
        routine.IsRunning = false;
        _running.Remove(routine);

        // A stopped routine's finally blocks run now; one that ran to its end has none left.
        if (!routine.Stepping)
        {
            routine.Body.Dispose();
        }

        if (routine.Waiters is not { } waiters)
        {
            return;
        }

        routine.Waiters = null;
        foreach (var waiter in waiters)
        {
            if (waiter.IsRunning && !waiter.Stepping && waiter.Current.Kind == WaitKind.Routine && waiter.Current.Routine == routine)
            {
                Step(waiter);
            }
        }
    }
}
