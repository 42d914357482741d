using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>
/// Runs timed routines. A routine's first segment runs inside <see cref="Start(Component, IEnumerator{Wait})"/>;
/// later segments resume at the frame's routine step (or after drawing, for <see cref="Wait.EndOfFrame"/>),
/// or right after a routine they wait for ends. Routines stop with their owner's object. An ended
/// routine's record is kept for the next one, so with <see cref="RoutineBody"/> bodies starting,
/// waiting and stopping allocate nothing once as many have run at once as ever will.
/// </summary>
public sealed class RoutineScheduler
{
    private const float TimeTolerance = 1e-5f;

    // A level's objects and events keep a few dozen routines going at once; records for them are
    // made as the scene is built rather than at its first events.
    private const int SpareRecords = 64;

    private readonly World _world;
    private readonly List<RoutineRun> _running = new(SpareRecords);
    private readonly Stack<RoutineRun> _free = new(SpareRecords);

    // Who waits for whom, in one list for all routines rather than a list on each record.
    private readonly List<(Routine Awaited, Routine Waiter)> _waiting = new(SpareRecords);
    private Routine[] _snapshot = new Routine[64];

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount => _running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        if (!CanStart(owner))
        {
            return default;
        }

        var run = Take(owner);
        run.Iterator = body;
        return Begin(run);
    }

    internal Routine Start(Component owner, RoutineBody body)
    {
        if (body.IsRunning)
        {
            throw new InvalidOperationException($"{body.GetType().Name} of {owner} is already running: stop it first, or take another from RoutineBodies");
        }

        if (!CanStart(owner))
        {
            return default;
        }

        var run = Take(owner);
        run.Body = body;
        body.Begin(run);
        return Begin(run);
    }

    internal void Stop(Routine routine)
    {
        if (routine.Live is { } run)
        {
            End(run);
        }
    }

    /// <summary>After a scene is built: tops the stock of records up to <see cref="SpareRecords"/>.</summary>
    internal void Reserve()
    {
        while (_free.Count < SpareRecords)
        {
            _free.Push(new RoutineRun());
        }
    }

    internal void StopAll(Component owner) => StopWhere(owner, null);

    internal void StopAllOn(SceneObject sceneObject) => StopWhere(null, sceneObject);

    private bool CanStart(Component owner)
    {
        if (owner.IsAlive() && owner.SceneObject.ActiveInHierarchy)
        {
            return true;
        }

        _world.Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed ({owner.GetType().Name})");
        return false;
    }

    private RoutineRun Take(Component owner)
    {
        var run = _free.Count > 0 ? _free.Pop() : new RoutineRun();
        run.Owner = owner;
        run.IsRunning = true;
        return run;
    }

    private Routine Begin(RoutineRun run)
    {
        var routine = new Routine(run);
        _running.Add(run);
        Step(run);
        return routine;
    }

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
            _snapshot[i] = default;
            if (routine.Live is not { Stepping: false } run || frame < run.ResumeFrame)
            {
                continue;
            }

            var due = run.Current.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now >= run.ResumeTime,
                WaitKind.Until => IsConditionMet(run),
                WaitKind.Routine => !run.Current.Routine.IsRunning,
                _ => false,
            };
            if (due)
            {
                Step(run);
            }
        }
    }

    private bool IsConditionMet(RoutineRun run)
    {
        try
        {
            return run.Current.Condition!();
        }
        catch (Exception exception)
        {
            _world.Log.Error($"Routine of {run.Owner} stopped: its wait condition failed: {exception}");
            End(run);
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
            _snapshot[i] = default;
            if (routine.Live is { Stepping: false } run && run.Current.Kind == WaitKind.EndOfFrame)
            {
                Step(run);
            }
        }
    }

    // Handles rather than records: a record that ends and is reused during the pass is not the routine the pass saw.
    private int TakeSnapshot()
    {
        var count = _running.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            _snapshot[i] = new Routine(_running[i]);
        }

        return count;
    }

    private void Step(RoutineRun run)
    {
        bool more;
        Wait wait = default;
        run.Stepping = true;
        try
        {
            if (run.Body is { } body)
            {
                var next = body.ResumeRun();
                more = next.HasValue;
                wait = next.GetValueOrDefault();
            }
            else
            {
                more = run.Iterator!.MoveNext();
                wait = more ? run.Iterator.Current : default;
            }
        }
        catch (Exception exception)
        {
            _world.Log.Error($"Routine of {run.Owner} failed: {exception}");
            more = false;
        }
        finally
        {
            run.Stepping = false;
        }

        // Stopped during its own segment: what End left for after the segment is done now.
        if (!run.IsRunning)
        {
            Finish(run);
            Release(run);
            return;
        }

        if (!more)
        {
            End(run);
            return;
        }

        run.Current = wait;
        run.ResumeFrame = _world.Time.FrameCount + 1;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                run.ResumeTime = _world.Time.Time + wait.Seconds;
                break;
            case WaitKind.Routine when wait.Routine.IsRunning:
                _waiting.Add((wait.Routine, new Routine(run)));
                break;
            case WaitKind.Until when wait.Condition is null:
                run.Current = Wait.NextFrame;
                break;
        }
    }

    private void End(RoutineRun run)
    {
        var routine = new Routine(run);
        run.IsRunning = false;
        _running.Remove(run);

        // A stopped routine's finally blocks run now; one that ran to its end has none left. One
        // stopped during its own segment is finished when that segment returns.
        if (!run.Stepping)
        {
            Finish(run);
        }

        DropWaitsOf(routine);
        ResumeWaitersOf(routine);
        if (!run.Stepping)
        {
            Release(run);
        }
    }

    // A finally block or a body's Ended can throw like any segment: logged, so the routine still
    // ends, its waiters go on and its record is reused.
    private void Finish(RoutineRun run)
    {
        try
        {
            run.Iterator?.Dispose();
            run.Body?.EndRun();
        }
        catch (Exception exception)
        {
            _world.Log.Error($"Routine of {run.Owner} failed as it ended: {exception}");
        }
    }

    private void DropWaitsOf(Routine ended)
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].Waiter == ended)
            {
                _waiting.RemoveAt(i);
            }
        }
    }

    // A waiter resumed may start, stop or wait on others: search afresh after each.
    private void ResumeWaitersOf(Routine ended)
    {
        int index;
        while ((index = IndexOfWaiterOf(ended)) >= 0)
        {
            var waiter = _waiting[index].Waiter;
            _waiting.RemoveAt(index);
            if (waiter.Live is { Stepping: false } run && run.Current.Kind == WaitKind.Routine && run.Current.Routine == ended)
            {
                Step(run);
            }
        }
    }

    private int IndexOfWaiterOf(Routine ended)
    {
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].Awaited == ended)
            {
                return i;
            }
        }

        return -1;
    }

    private void Release(RoutineRun run)
    {
        run.Generation++;
        run.Owner = null!;
        run.Iterator = null;
        run.Body = null;
        run.Current = default;
        _free.Push(run);
    }
}
