using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Animation;

/// <summary>Advances every animation state machine and clip player of the world.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world) => _world = world;

    /// <summary>Step 5 of the frame.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
