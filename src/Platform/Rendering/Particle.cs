using System.Numerics;

namespace HallMonitor.Platform.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Picked from the palette at birth; the colour over life is multiplied onto it.</summary>
    public Color BaseColor;

    /// <summary>The current size and colour, updated every step.</summary>
    public float Size;
    public Color Color;

    public readonly float LifeFraction => Lifetime <= 0 ? 1f : Age / Lifetime;
}
