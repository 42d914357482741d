using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Navigation;

/// <summary>The walkable mesh of the current level and the agents that walk on it.</summary>
public sealed class NavigationWorld
{
    private readonly World _world;

    internal NavigationWorld(World world) => _world = world;

    /// <summary>Step 3 of the frame, after the every-frame moments: agents move.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
