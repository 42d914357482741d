using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>Shows a mesh at its object's transform. Drawn while enabled and on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material Material = new();

    /// <summary>Added to the world's list while shown; the host draws only what is listed.</summary>
    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
