namespace HallMonitor.Platform.Physics;

/// <summary>Which of its object's own axes a capsule runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
