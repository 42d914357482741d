namespace HallMonitor.Platform.Animation;

/// <summary>What a transition from any state does when its target is the state already playing.</summary>
public enum SelfTransition
{
    /// <summary>It does not fire; a trigger it waits on stays set.</summary>
    Blocked,

    /// <summary>It fires and the state starts again from its beginning.</summary>
    Restart,

    /// <summary>It consumes its trigger and the state plays on undisturbed.</summary>
    KeepPlaying,
}
