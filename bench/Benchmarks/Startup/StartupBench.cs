using System.Diagnostics;
using System.Globalization;
using HallMonitor.Desktop.Window;

namespace HallMonitor.Benchmarks.Startup;

/// <summary>
/// How soon the built game shows its first frame: runs it again and again for one frame (its own
/// executable, not <c>dotnet run</c>) and reads the seconds it logs after the first frame, then
/// prints the median, fastest and slowest. <c>startup [--game PATH]… [--runs N] [--scene NAME]</c>
/// under a display; PATH defaults to the game built beside this bench. Given more than once (say a
/// plain and a ReadyToRun build), the games run in turn, A B A B…, so a drifting machine hits each alike.
/// </summary>
public static class StartupBench
{
    public static int Run(IReadOnlyList<string> args)
    {
        List<string> games = [];
        var runs = 9;
        string? scene = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--game" => TryAdd(games, value),
                "--runs" => int.TryParse(value, CultureInfo.InvariantCulture, out runs) && runs > 0,
                "--scene" => (scene = value).Length > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"startup: '{args[i]} {value}' is not understood; options: --game PATH, --runs N (N > 0), --scene NAME");
                return 2;
            }
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup: needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        if (games.Count == 0)
        {
            games.Add(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "HallMonitor.exe" : "HallMonitor"));
        }

        var dataFolder = Directory.CreateTempSubdirectory("hallmonitor-startup-").FullName;
        var firstFrames = games.Select(_ => new List<double>()).ToList();
        var wholeRuns = games.Select(_ => new List<double>()).ToList();
        try
        {
            // One round first, so the files are in the machine's cache for every counted run alike.
            for (var run = 0; run <= runs; run++)
            {
                for (var g = 0; g < games.Count; g++)
                {
                    var (firstFrame, whole) = RunOnce(games[g], dataFolder, scene);
                    if (firstFrame is null)
                    {
                        return 1;
                    }

                    if (run > 0)
                    {
                        firstFrames[g].Add(firstFrame.Value);
                        wholeRuns[g].Add(whole);
                    }
                }
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        Console.WriteLine($"{"runs",5} {"first frame s: median",22} {"min",6} {"max",6} {"whole run s: median",20}  game");
        for (var g = 0; g < games.Count; g++)
        {
            firstFrames[g].Sort();
            wholeRuns[g].Sort();
            Console.WriteLine($"{runs,5} {firstFrames[g][runs / 2],22:F3} {firstFrames[g][0],6:F3} {firstFrames[g][^1],6:F3} {wholeRuns[g][runs / 2],20:F3}  {games[g]}");
        }

        return 0;
    }

    private static bool TryAdd(List<string> games, string game)
    {
        if (game.Length > 0)
        {
            games.Add(game);
        }

        return game.Length > 0;
    }

    private static (double? FirstFrame, double Whole) RunOnce(string game, string dataFolder, string? scene)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The connection check probes a closed loopback port, should a start ever reach the menu.
        foreach (var arg in (string[])["--frames", "1", "--data-dir", dataFolder, "--probe-url", "http://127.0.0.1:9/", .. scene is null ? [] : new[] { "--scene", scene }])
        {
            start.ArgumentList.Add(arg);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        double? firstFrame = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var at = line.IndexOf(GameWindow.FirstFrame, StringComparison.Ordinal);
            if (at >= 0)
            {
                var figure = line[(at + GameWindow.FirstFrame.Length)..].Trim().Split(' ')[0];
                firstFrame = double.Parse(figure, CultureInfo.InvariantCulture);
            }
        }

        process.WaitForExit();
        if (firstFrame is null)
        {
            Console.Error.WriteLine($"startup: '{game}' logged no first frame (exit {process.ExitCode}): {errors.Result}");
        }

        return (firstFrame, clock.Elapsed.TotalSeconds);
    }
}
