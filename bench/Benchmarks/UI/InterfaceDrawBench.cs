using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Desktop.UI;
using HallMonitor.Game.Checks.Showcase;
using HallMonitor.Platform.Hosting;
using GameFrameLoop = HallMonitor.Platform.Hosting.FrameLoop;
using Raylib_cs;

namespace HallMonitor.Benchmarks.UI;

/// <summary>
/// Draws the showcase's interface in a real window (run it under a display, e.g. xvfb-run) with
/// the frame rate unlimited, and prints the frame time with the interface against empty frames,
/// measured in the same run, the managed bytes the interface's drawing allocates per frame and its GL draw calls.
/// <c>interface-window [--frames N]</c>.
/// </summary>
public static class InterfaceDrawBench
{
    public static int Run(IReadOnlyList<string> args)
    {
        var frames = args.Count >= 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("interface-window needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Interface bench");
        Raylib.SetTargetFPS(0);
        var world = new World(new WorldOptions { Seed = 1 });
        world.Input.FeedScreenSize(new Vector2(1280, 720));
        ShowcaseInterface.Build(world, liveView: null);

        // The readout's label text is rewritten by the showcase itself; leave only the interface's own work.
        world.Find("InputReadout")!.GetComponent<InputReadout>()!.Enabled = false;
        var part = new InterfacePart();
        part.Start(world);
        try
        {
            var empty = Measure(world, null, frames);
            var drawn = Measure(world, part, frames);
            Console.WriteLine($"{"frames",8} {"empty µs",10} {"interface µs",13} {"ratio",7} {"bytes/frame",12} {"draw calls",11}");
            Console.WriteLine($"{frames,8} {empty.Micros,10:F0} {drawn.Micros,13:F0} {drawn.Micros / empty.Micros,7:F2} {drawn.Bytes,12:F1} {part.DrawCalls,11}");
        }
        finally
        {
            part.Stop();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static (double Micros, double Bytes) Measure(World world, InterfacePart? part, int frames)
    {
        void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            part?.Draw(world);
            Raylib.EndDrawing();
        }

        Action draw = Draw;
        for (var i = 0; i < 60; i++)
        {
            GameFrameLoop.RunFrame(world, 1f / 60f, draw);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            GameFrameLoop.RunFrame(world, 1f / 60f, draw);
        }

        clock.Stop();
        return (clock.Elapsed.TotalMicroseconds / frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
    }
}
