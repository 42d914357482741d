using HallMonitor.Game.Checks;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Content;

/// <summary>Every scene of the game, registered in build order: the first one is where the game starts; and which layers meet in contacts.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world)
    {
        Layers.SetContacts(world.Physics.ContactLayers);
        ShellScenes.Register(world);
        LevelScenes.Register(world);
        CheckScenes.Register(world);
    }
}
