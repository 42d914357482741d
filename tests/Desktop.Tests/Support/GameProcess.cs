using System.Diagnostics;

namespace HallMonitor.Desktop.Tests.Support;

/// <summary>What a finished game process left behind.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    /// <summary>Everything printed, for assertion messages.</summary>
    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
}

/// <summary>
/// Runs the built game (HallMonitor.dll next to the tests) as a child process with the given
/// arguments and extra environment, and waits for it to end. A run that outlives its time-out is
/// killed and fails the test. A run not given <c>--probe-url</c> probes a closed loopback port, so
/// one that reaches the menu never contacts the internet.
/// </summary>
public static class GameProcess
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    public const string ProbeUrlFlag = "--probe-url";

    /// <summary>The discard port on loopback: nothing answers there, so every check fails at once.</summary>
    public const string ClosedProbeUrl = "http://127.0.0.1:9/";

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "HallMonitor.dll");

    public static GameRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, TimeSpan? timeout = null)
    {
        using var game = Start(args, environment);
        return game.WaitForExit(timeout);
    }

    /// <summary>Starts the game and returns at once, for tests that act on it while it runs.</summary>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        // Through env, which resets every signal to its default: a test runner started in the
        // background hands its children SIGINT ignored, and the game could not hear Ctrl+C.
        var start = new ProcessStartInfo("env")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("--default-signal");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(GamePath);
        var given = args.ToList();
        foreach (var arg in given)
        {
            start.ArgumentList.Add(arg);
        }

        if (!given.Contains(ProbeUrlFlag))
        {
            start.ArgumentList.Add(ProbeUrlFlag);
            start.ArgumentList.Add(ClosedProbeUrl);
        }

        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        return new RunningGame(start);
    }

    /// <summary>Runs with <c>--data-dir</c> set to a fresh temporary folder so runs never share saves.</summary>
    public static GameRun RunIsolated(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, TimeSpan? timeout = null) =>
        Run(["--data-dir", TempFolder.Create(), .. args], environment, timeout);

    /// <summary><see cref="Start"/> with a fresh temporary data folder.</summary>
    public static RunningGame StartIsolated(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null) =>
        Start(["--data-dir", TempFolder.Create(), .. args], environment);
}
