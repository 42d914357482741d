using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>The handle of one running timed routine: its owner can stop it with this.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current { get; set; }
    internal float ResumeTime { get; set; }
    internal long ResumeFrame { get; set; }
    internal List<Routine>? Waiters { get; set; }

    /// <summary>False once it has run to its end or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>True while its body is executing (guards against re-entrant resumption).</summary>
    internal bool Stepping { get; set; }
}
