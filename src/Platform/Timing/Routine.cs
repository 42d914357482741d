namespace HallMonitor.Platform.Timing;

/// <summary>
/// The handle of one timed routine: its owner can stop it with this, or ask whether it still runs.
/// A small value, so starting a routine makes no handle object. The scheduler reuses the record
/// behind a routine once it has ended: a handle kept after that, like the empty default, says "not
/// running", and stopping it does nothing to the routine that runs on the record now.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    /// <summary>False once it has run to its end or been stopped, and for the empty handle.</summary>
    public bool IsRunning => Live is not null;

    /// <summary>The record, while this handle's routine is the one running on it.</summary>
    internal RoutineRun? Live => _run is { IsRunning: true } run && run.Generation == _generation ? run : null;

    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);

    public bool Equals(Routine other) => _run == other._run && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_run, _generation);
}
