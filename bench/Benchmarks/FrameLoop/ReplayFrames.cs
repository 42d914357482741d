using System.Diagnostics;
using HallMonitor.Desktop;
using HallMonitor.Desktop.Input;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// A committed replay (say <c>demos/level-award-and-ads.txt</c>) played headless in its own scene,
/// seed and frame time, on a fresh store as the demos ask: once to warm up, then once more in a
/// new world with every frame measured, the frames of a scene load and just after counted apart.
/// </summary>
internal static class ReplayFrames
{
    // As the game does, the run goes on a second past the last input so what it started is seen.
    private const int TailFrames = 60;
    private const int FramesAfterLoad = 30;

    public static string? Measure(string path, out string? error)
    {
        if (InputFiles.Load(path, out error) is not { } recording)
        {
            return null;
        }

        Play(recording, record: null);
        var record = new FrameRecord((int)recording.LastFrame + TailFrames);
        Play(recording, record);
        return record.Line(Path.GetFileNameWithoutExtension(path));
    }

    private static void Play(InputRecording recording, FrameRecord? record)
    {
        var world = new World(new WorldOptions { Seed = recording.Seed ?? 1, ContainFailures = true });
        GameScenes.RegisterAll(world);
        GameSetup.LoadStartScene(world, recording.Scene);
        var host = new HeadlessHost(world, recording.FrameTime ?? (1f / 60f));
        var replay = new InputReplay(recording);
        var sinceLoad = 0;
        world.Scenes.Loaded += _ => sinceLoad = 0;
        var watch = new Stopwatch();
        record?.Begin();
        for (var frame = 0; frame < recording.LastFrame + TailFrames; frame++)
        {
            replay.FeedFrame(world);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.RunFrame();
            var ticks = watch.ElapsedTicks;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (record is null)
            {
                continue;
            }

            if (sinceLoad++ <= FramesAfterLoad)
            {
                record.LoadFrames++;
            }
            else
            {
                record.Add(ticks, bytes);
            }
        }
    }
}
