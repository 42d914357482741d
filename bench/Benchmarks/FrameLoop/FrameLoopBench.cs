using System.Diagnostics;
using System.Globalization;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// Runs scenes headless for many frames with a fixed frame time and prints, per scene, the time
/// per frame (mean, median, 99th percentile) and managed bytes allocated per frame.
/// <c>frameloop [--scene NAME] [--frames N] [--walkers N] [--ad FORMAT]</c>; without --scene every
/// game scene and the benchmark's own busy hall are run; with --ad (Interstitial, Rewarded or
/// AppOpen) an ad of that format covers the scene while it is measured.
/// </summary>
public static class FrameLoopBench
{
    private const int WarmUpFrames = 600;

    public static int Run(IReadOnlyList<string> args)
    {
        string? only = null;
        var frames = 20_000;
        var walkers = 500;
        AdFormat? ad = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (only = value).Length > 0,
                "--frames" => int.TryParse(value, CultureInfo.InvariantCulture, out frames) && frames > 0,
                "--walkers" => int.TryParse(value, CultureInfo.InvariantCulture, out walkers) && walkers >= 0,
                "--ad" => Enum.TryParse<AdFormat>(value, ignoreCase: true, out var format) && (ad = format) is not (AdFormat.Banner or AdFormat.MRec),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"frameloop: '{args[i]} {value}' is not understood; options: --scene NAME, --frames N (N > 0), --walkers N, --ad Interstitial|Rewarded|AppOpen");
                return 2;
            }
        }

        var names = SceneNames(walkers).Where(n => only is null || n == only).ToList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine($"frameloop: no scene named '{only}'");
            return 2;
        }

        Console.WriteLine($"{"scene",-16} {"frames",8} {"mean µs",10} {"median µs",10} {"p99 µs",10} {"max µs",10} {"bytes/frame",12} {"gen0 GCs",9}");
        foreach (var name in names)
        {
            Console.WriteLine(Measure(name, frames, walkers, ad).ToString());
        }

        return 0;
    }

    private static List<string> SceneNames(int walkers) => [BusyHall.SceneName, .. NewWorld(walkers).Scenes.Names.Where(n => n != BusyHall.SceneName)];

    private static World NewWorld(int walkers)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        GameScenes.RegisterAll(world);
        BusyHall.Register(world, walkers);
        ToolStorm.Register(world);
        return world;
    }

    private static FrameLoopFigures Measure(string scene, int frames, int walkers, AdFormat? ad)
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

        host.RunFrames(WarmUpFrames);

        var ticks = new long[frames];
        var gen0 = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            host.RunFrame();
            ticks[i] = watch.ElapsedTicks;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(ticks);
        double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
        return new FrameLoopFigures(
            scene,
            frames,
            MeanMicros: ticks.Average(t => Micro(t)),
            MedianMicros: Micro(ticks[frames / 2]),
            P99Micros: Micro(ticks[Math.Min(frames - 1, frames * 99 / 100)]),
            MaxMicros: Micro(ticks[^1]),
            BytesPerFrame: (double)bytes / frames,
            Gen0Collections: GC.CollectionCount(0) - gen0);
    }
}

public readonly record struct FrameLoopFigures(
    string Scene,
    int Frames,
    double MeanMicros,
    double MedianMicros,
    double P99Micros,
    double MaxMicros,
    double BytesPerFrame,
    int Gen0Collections)
{
    public override string ToString() =>
        $"{Scene,-16} {Frames,8} {MeanMicros,10:F1} {MedianMicros,10:F1} {P99Micros,10:F1} {MaxMicros,10:F1} {BytesPerFrame,12:F1} {Gen0Collections,9}";
}
