using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop;

/// <summary>
/// A world set up to run, with the log file it writes. Disposing it is the quit: the world closes
/// (destroy moments run), the network stops, then the store is saved and the log closed.
/// </summary>
public sealed class GameSession(World world, FileLogSink? logFile, IDisposable network) : IDisposable
{
    public World World { get; } = world;

    public void Dispose()
    {
        World.Close();
        network.Dispose();
        World.Store.Flush();
        World.Log.Info("Quit: closing the log");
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
    /// <summary>The folder saves and logs go to: the one asked for, or the per-user default.</summary>
    public static string DataFolderOf(GameOptions options) => Path.GetFullPath(options.DataFolder ?? DataFolder.Default());

    public static GameSession CreateSession(GameOptions options)
    {
        var dataFolder = DataFolderOf(options);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = dataFolder,
            ContainFailures = true,
        });
        world.Log.AddSink(new ConsoleLogSink());

        // The log file first, so whatever the store has to say about its file is kept.
        var logFile = world.Log.AddFileSink(dataFolder);
        var store = FileKeyValueStore.Open(dataFolder, world.Log);
        world.Store = store;
        SaveProblemNotice.Install(world, store);
        var network = NetworkSetup.Wire(world, options.ProbeUrls);
        world.App.DevTools = options.DevTools;
        return new GameSession(world, logFile, network);
    }

    /// <summary>The registered scene a player's spelling names, whatever its case; null when there is none.</summary>
    public static string? SceneNamed(World world, string name)
    {
        foreach (var registered in world.Scenes.Names)
        {
            if (string.Equals(registered, name, StringComparison.OrdinalIgnoreCase))
            {
                return registered;
            }
        }

        return null;
    }

    /// <summary>Loads the named scene (in any case), or the first one; a world with no scenes runs empty frames.</summary>
    /// <returns>False when the named scene does not exist.</returns>
    public static bool LoadStartScene(World world, string? scene)
    {
        var start = scene is null ? world.Scenes.FirstScene : SceneNamed(world, scene);
        if (scene is not null && start is null)
        {
            return false;
        }

        if (start is null)
        {
            world.Log.Info("No scenes are registered: running empty frames");
            return true;
        }

        world.Scenes.LoadNow(start);
        return true;
    }
}
