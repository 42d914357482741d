namespace HallMonitor.Platform.Timing;

/// <summary>
/// The commonest routine: waits some seconds of game time, then calls its action. Made once per
/// owner and action (a method of the owner's) and started again for every delay, so neither the
/// routine nor the action is made anew.
/// </summary>
public sealed class DelayedAction(Action action) : RoutineBody
{
    private float _seconds;

    public DelayedAction After(float seconds)
    {
        _seconds = seconds;
        return this;
    }

    protected override Wait? Resume()
    {
        if (Step++ == 0)
        {
            return Wait.ForSeconds(_seconds);
        }

        action();
        return null;
    }
}

/// <summary>A <see cref="DelayedAction"/> whose call takes a value given at each start.</summary>
public sealed class DelayedAction<T>(Action<T> action) : RoutineBody
{
    private float _seconds;
    private T _value = default!;

    public DelayedAction<T> After(float seconds, T value)
    {
        _seconds = seconds;
        _value = value;
        return this;
    }

    protected override Wait? Resume()
    {
        if (Step++ == 0)
        {
            return Wait.ForSeconds(_seconds);
        }

        action(_value);
        return null;
    }

    // What the call was given is not kept alive by a body waiting for its next start.
    protected override void Ended() => _value = default!;
}
