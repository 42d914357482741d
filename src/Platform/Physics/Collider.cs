using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Physics;

/// <summary>A shape on an object that rays hit and trigger volumes feel.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger volume reports what enters it and stops nothing.</summary>
    public bool IsTrigger;
}
