using System.Diagnostics;
using System.Globalization;
using HallMonitor.Desktop;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// Runs scenes headless for many frames with a fixed frame time and prints, per scene, the time
/// per frame (median, 99th percentile, worst), managed bytes per frame, how many frames allocated
/// at all and the most one did, and collections by generation. Levels are played through their
/// interface by <see cref="LevelPlayer"/> (kids stamped, popups, end screen, the next level), not left idle.
/// <c>frameloop [--scene NAME] [--frames N] [--walkers N] [--ad FORMAT]</c>; without --scene every
/// game scene and the benchmark's own busy hall are run; with --ad (Interstitial, Rewarded or
/// AppOpen) an ad of that format covers the scene while it is measured; with --replay FILE a
/// committed replay is played instead (see <see cref="ReplayFrames"/>).
/// </summary>
public static class FrameLoopBench
{
    private const int WarmUpFrames = 600;
    private const int MaxWarmUpFrames = 20_000;

    // A scene load builds a level: its frame and the few after it are counted apart.
    private const int FramesAfterLoad = 30;

    public static int Run(IReadOnlyList<string> args)
    {
        string? only = null;
        var frames = 20_000;
        var walkers = 500;
        AdFormat? ad = null;
        string? replay = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (only = value).Length > 0,
                "--frames" => int.TryParse(value, CultureInfo.InvariantCulture, out frames) && frames > 0,
                "--walkers" => int.TryParse(value, CultureInfo.InvariantCulture, out walkers) && walkers >= 0,
                "--replay" => (replay = value).Length > 0,
                "--ad" => Enum.TryParse<AdFormat>(value, ignoreCase: true, out var format) && (ad = format) is not (AdFormat.Banner or AdFormat.MRec),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"frameloop: '{args[i]} {value}' is not understood; options: --scene NAME, --frames N (N > 0), --walkers N, --ad Interstitial|Rewarded|AppOpen, --replay FILE");
                return 2;
            }
        }

        if (replay is not null)
        {
            var line = ReplayFrames.Measure(replay, out var error);
            Console.WriteLine(line is null ? "" : FrameRecord.Header + Environment.NewLine + line);
            if (line is null)
            {
                Console.Error.WriteLine($"frameloop: {error}");
            }

            return line is null ? 2 : 0;
        }

        var names = SceneNames(walkers).Where(n => only is null || n == only).ToList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine($"frameloop: no scene named '{only}'");
            return 2;
        }

        Console.WriteLine(FrameRecord.Header);
        foreach (var name in names)
        {
            Console.WriteLine(Measure(name, frames, walkers, ad));
        }

        return 0;
    }

    private static List<string> SceneNames(int walkers) => [BusyHall.SceneName, .. NewWorld(walkers).Scenes.Names.Where(n => n != BusyHall.SceneName)];

    private static World NewWorld(int walkers)
    {
        var world = new World(new WorldOptions { Seed = 1 });

        // A returning player's level: the first run's tutorial and language choice are behind them.
        world.Store.SetString("TutDone", "Done");
        world.Store.SetInt("PopupShown", 1);

        // The game's own timed ads would cover the level the scripted finger plays.
        NoAdsSwitch.Install(world);
        GameScenes.RegisterAll(world);
        BusyHall.Register(world, walkers);
        ToolStorm.Register(world);
        return world;
    }

    private static string Measure(string scene, int frames, int walkers, AdFormat? ad)
    {
        var world = NewWorld(walkers);
        world.Scenes.LoadNow(scene);
        var host = new HeadlessHost(world);
        if (ad is { } format)
        {
            const string unit = "bench";
            world.Ads.Initialize();
            world.Ads.Script(unit, AdError.None);
            host.RunUntil(() => world.Ads.IsInitialized, WarmUpFrames);
            world.Ads.Load(format, unit);
            host.RunUntil(() => world.Ads.IsReady(format, unit), WarmUpFrames);
            world.Ads.Show(format, unit);
        }

        var player = new LevelPlayer(world);
        var loadedAt = -1;
        world.Scenes.Loaded += _ => loadedAt = 0;

        // A level is played once through (every kind of frame seen once) and the next one loaded before measuring.
        var warmUp = 0;
        while (warmUp < WarmUpFrames || (player.CanPlay && warmUp < MaxWarmUpFrames && (loadedAt < 0 || loadedAt < FramesAfterLoad)))
        {
            player.BeforeFrame();
            host.RunFrame();
            warmUp++;
            loadedAt = loadedAt >= 0 ? loadedAt + 1 : -1;
        }

        var record = new FrameRecord(frames);
        var watch = new Stopwatch();
        loadedAt = -1;
        record.Begin();
        while (!record.IsFull)
        {
            player.BeforeFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.RunFrame();
            var ticks = watch.ElapsedTicks;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (loadedAt >= 0 && loadedAt++ < FramesAfterLoad)
            {
                record.LoadFrames++;
                continue;
            }

            loadedAt = -1;
            record.Add(ticks, bytes);
        }

        return record.Line(scene);
    }
}
