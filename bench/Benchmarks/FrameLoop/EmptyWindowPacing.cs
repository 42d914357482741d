using System.Diagnostics;
using HallMonitor.Desktop.Window;
using Raylib_cs;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// A bare raylib window of the game's size and flags that only clears, paced at 60 frames per
/// second as the game is: frame-to-frame times with nothing of ours drawn, so what is left is the
/// display's (buffer swap, software renderer) and the pacing wait's own.
/// </summary>
internal static class EmptyWindowPacing
{
    private const int WarmUpFrames = 120;

    public static int Run(int frames, bool paced)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(GameWindow.Width, GameWindow.Height, "empty window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window: the window could not be opened on this display");
            return 1;
        }

        Raylib.SetTargetFPS(paced ? 60 : 0);
        var record = new FrameRecord(frames);
        var clock = Stopwatch.StartNew();
        var last = clock.ElapsedTicks;
        for (var frame = 0; !record.IsFull && !Raylib.WindowShouldClose(); frame++)
        {
            var now = clock.ElapsedTicks;
            if (frame == WarmUpFrames)
            {
                record.Begin();
            }
            else if (frame > WarmUpFrames)
            {
                record.Add(now - last, 0);
            }

            last = now;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            Raylib.EndDrawing();
        }

        var resident = ResidentMemory.Breakdown();
        Raylib.CloseWindow();
        Console.WriteLine(FrameRecord.Header);
        Console.WriteLine(record.Line(paced ? "empty window" : "empty unpaced"));
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"peak memory: {process.PeakWorkingSet64 / (1024 * 1024)} MiB resident");
        Console.WriteLine(resident);
        return 0;
    }
}
