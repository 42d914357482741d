using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop;

/// <summary>The world the program runs: its data folder, store, log sinks and first scene.</summary>
public static class GameSetup
{
    public static World CreateWorld(GameOptions options)
    {
        var dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Default());
        Directory.CreateDirectory(dataFolder);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = dataFolder,
            ContainFailures = true,
        });
        world.Log.AddSink(new ConsoleLogSink());
        world.Log.AddFileSink(dataFolder);
        world.Store = FileKeyValueStore.Open(dataFolder, world.Log);
        return world;
    }

    /// <summary>Loads the named scene, or the first one; a world with no scenes runs empty frames.</summary>
    /// <returns>False when the named scene does not exist.</returns>
    public static bool LoadStartScene(World world, string? scene)
    {
        if (scene is not null && !world.Scenes.Exists(scene))
        {
            return false;
        }

        var start = scene ?? world.Scenes.FirstScene;
        if (start is null)
        {
            world.Log.Info("No scenes are registered: running empty frames");
            return true;
        }

        world.Scenes.LoadNow(start);
        return true;
    }
}
