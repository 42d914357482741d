namespace HallMonitor.Platform.Animation;

public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    IsSet,

    /// <summary>A bool is false (or a trigger is not set).</summary>
    IsNotSet,
    Greater,
    Less,
    EqualTo,
    NotEqualTo,
}

/// <summary>One test on a parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
