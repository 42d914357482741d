using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>
/// A routine body made once and started again and again (<see cref="Component.StartRoutine(RoutineBody)"/>):
/// an iterator method makes a new object at every call, starting one of these allocates nothing.
/// It keeps its place in <see cref="Step"/>, which is 0 at every start, and what else it needs in
/// its own fields, which the owner sets before starting it. A wait on a condition takes a delegate
/// the body made once (of a method of its own), so waiting builds no closure either. A body runs
/// once at a time; <see cref="RoutineBodies{TBody}"/> keeps several for runs that overlap.
/// </summary>
public abstract class RoutineBody
{
    internal RoutineRun? Run { get; private set; }

    /// <summary>From its start until it has ended, been stopped or failed.</summary>
    public bool IsRunning => Run is not null;

    /// <summary>Where the body resumes: 0 at each start; the body moves it on as it goes.</summary>
    protected int Step { get; set; }

    /// <summary>Runs the next segment, from <see cref="Step"/>: returns what to wait for before the one after, or null at the end.</summary>
    protected abstract Wait? Resume();

    /// <summary>Runs once as each run ends, however it ends: at its end, stopped, or failed (an iterator's finally).</summary>
    protected virtual void Ended()
    {
    }

    internal void Begin(RoutineRun run)
    {
        Run = run;
        Step = 0;
    }

    internal Wait? ResumeRun() => Resume();

    internal void EndRun()
    {
        Run = null;
        Ended();
    }
}
