using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Physics;

/// <summary>The world's colliders and rigid bodies: ray casts, trigger contacts and body motion.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Step 7 of the frame.</summary>
    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
