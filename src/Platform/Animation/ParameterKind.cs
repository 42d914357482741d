namespace HallMonitor.Platform.Animation;

public enum ParameterKind
{
    /// <summary>Set until a transition consumes it or it is reset.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
