using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Rendering;

/// <summary>What the host draws: cameras, renderers, lights, the ambient colour and particle systems.</summary>
public sealed class RenderWorld
{
    private readonly World _world;

    internal RenderWorld(World world) => _world = world;

    /// <summary>Step 7 of the frame, after physics: particle systems simulate.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
