using System.Diagnostics;
using System.Text;

namespace HallMonitor.Desktop.Tests.Support;

/// <summary>
/// A game process still running, for tests that act on its window while it plays: wait for a line
/// it prints, then stop it. Start one with <see cref="GameProcess.Start"/>; disposing kills it.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    internal RunningGame(ProcessStartInfo start)
    {
        _process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _process.StandardInput.Close();
    }

    public string Output => Read(_output);

    public string Errors => Read(_errors);

    /// <summary>
    /// Waits until the game has printed <paramref name="text"/> on stdout <paramref name="times"/>
    /// times in all; fails the test if it ends or the time runs out first.
    /// </summary>
    public void WaitForOutput(string text, int times = 1, TimeSpan? timeout = null)
    {
        var limit = timeout ?? GameProcess.DefaultTimeout;
        var watch = Stopwatch.StartNew();
        lock (_output)
        {
            while (Occurrences(_output.ToString(), text) < times)
            {
                var left = limit - watch.Elapsed;
                Assert.True(left > TimeSpan.Zero && !_process.HasExited, $"the game did not print '{text}' {times} time(s)\n{this}");

                // Woken by each new line; the time-out only bounds a silent game.
                Monitor.Wait(_output, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 500)));
            }
        }
    }

    /// <summary>Waits for the game to end by itself and returns what it left behind.</summary>
    public GameRun WaitForExit(TimeSpan? timeout = null)
    {
        var limit = timeout ?? GameProcess.DefaultTimeout;
        if (!_process.WaitForExit(limit))
        {
            Assert.Fail($"the game did not finish within {limit.TotalSeconds} s\n{this}");
        }

        _process.WaitForExit();
        return new GameRun(_process.ExitCode, Output, Errors);
    }

    /// <summary>Sends the game a signal by name ("TERM", "INT", "HUP", "KILL"), as a terminal or a service manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, $"kill -s {name} failed");
    }

    public static int Occurrences(string output, string text)
    {
        var count = 0;
        for (var at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    public override string ToString() => $"--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (text)
        {
            text.AppendLine(line);
            Monitor.PulseAll(text);
        }
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
