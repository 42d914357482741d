using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>The sun: parallel light shining along its object's forward (+Z) direction.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = new(1f, 0.95f, 0.85f);
    public float Intensity = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
