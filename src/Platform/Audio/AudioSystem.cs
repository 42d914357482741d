using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Audio;

/// <summary>The world's audio sources, the listener pause and the mixer the host pulls sound from.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world) => _world = world;

    public override string ToString() => $"audio of {_world.Scenes.ActiveScene}";
}
