using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop;

/// <summary>A world set up to run, with the log file it writes; disposing it saves the store and closes the log.</summary>
public sealed class GameSession(World world, FileLogSink? logFile, IDisposable network) : IDisposable
{
    public World World { get; } = world;

    public void Dispose()
    {
        network.Dispose();
        World.Store.Flush();
        if (logFile is not null)
        {
            World.Log.RemoveSink(logFile);
            logFile.Dispose();
        }
    }
}

/// <summary>The world the program runs: its data folder, log sinks, store and first scene.</summary>
public static class GameSetup
{
    public static GameSession CreateSession(GameOptions options)
    {
        var dataFolder = Path.GetFullPath(options.DataFolder ?? DataFolder.Default());
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = dataFolder,
            ContainFailures = true,
        });
        world.Log.AddSink(new ConsoleLogSink());

        // The log file first, so whatever the store has to say about its file is kept.
        var logFile = world.Log.AddFileSink(dataFolder);
        world.Store = FileKeyValueStore.Open(dataFolder, world.Log);
        var network = NetworkSetup.Wire(world, options.ProbeUrls);
        return new GameSession(world, logFile, network);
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
