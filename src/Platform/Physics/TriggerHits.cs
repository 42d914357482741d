namespace HallMonitor.Platform.Physics;

/// <summary>Whether a ray or overlap query reports trigger volumes as well as solid colliders.</summary>
public enum TriggerHits
{
    /// <summary>Solid colliders only (the default: trigger volumes are invisible and stop nothing).</summary>
    Ignore,

    /// <summary>Trigger volumes count too: aim rays that pick hit volumes and wearable slots use this.</summary>
    Include,
}
