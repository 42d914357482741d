using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// A rim of <see cref="Color"/> drawn around every mesh of this object and its children while the
/// component is enabled: how the game highlights what can be picked up or is being held.
/// </summary>
public sealed class Outline : Component
{
    public Color Color = new(1f, 0.85f, 0.2f);

    /// <summary>Rim thickness in world metres.</summary>
    public float Width = 0.02f;

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
