using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>What a timed routine waits for before its next segment. Yield one from the routine body.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, Routine routine = default, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Routine = routine;
        Condition = condition;
    }

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public Routine Routine { get; }
    public Func<bool>? Condition { get; }

    /// <summary>Seconds of game time; frozen while the time scale is 0. Resumes no earlier than the next frame.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resumes at the routine step of the next frame, paused or not (a paused frame's time is 0).</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resumes right after <paramref name="routine"/> has run to its end or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);

    /// <summary>Resumes at the first routine step after the scene load has completed (or failed).</summary>
    public static Wait For(SceneLoadOperation load) => Until(() => load.IsDone);

    /// <summary>
    /// Checks <paramref name="condition"/> at each frame's routine step, from the next frame on. A
    /// lambda that captures makes a closure at every call; a <see cref="RoutineBody"/> passes a delegate it made once.
    /// </summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
}

public enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Routine,
    Until,
}
