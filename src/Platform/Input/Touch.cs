using System.Numerics;

namespace HallMonitor.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen. Positions are window pixels with the origin at the bottom left and y
/// upward; <see cref="DeltaPosition"/> is the movement since the previous frame (dx right, dy up).
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
