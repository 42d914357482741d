using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.UI;

/// <summary>The interface drawn over the 3D view: widget trees laid out against a 1920×1080 reference.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    public override string ToString() => $"UI of {_world.Scenes.ActiveScene}";
}
