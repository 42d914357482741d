using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Timing;

/// <summary>
/// One routine's record in the scheduler: its body and what it waits for. Records are reused once
/// their routine has ended; <see cref="Generation"/> tells the routines on one record apart.
/// </summary>
internal sealed class RoutineRun
{
    public Component Owner { get; set; } = null!;
    public IEnumerator<Wait>? Iterator { get; set; }
    public RoutineBody? Body { get; set; }
    public int Generation { get; set; }
    public Wait Current { get; set; }
    public float ResumeTime { get; set; }
    public long ResumeFrame { get; set; }

    public bool IsRunning { get; set; }

    /// <summary>True while its body is executing (guards against re-entrant resumption).</summary>
    public bool Stepping { get; set; }
}
