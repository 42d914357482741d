using System.Diagnostics;

namespace HallMonitor.Desktop.Tests.Support;

/// <summary>
/// A display for window tests: the machine's own when DISPLAY is set, otherwise an Xvfb server
/// (1280×720, 24-bit) started on a free display number and stopped when the collection ends.
/// Window tests join <see cref="WindowCollection"/> and take this in their constructor; run the
/// game with <see cref="GameProcess"/>, passing <see cref="Environment"/>.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _server;

    public VirtualDisplay()
    {
        var existing = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }

        try
        {
            (_server, Name) = StartServer();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Problem = $"No display for window tests: DISPLAY is unset and Xvfb could not be started ({e.Message}). Install the 'xvfb' package or set DISPLAY.";
        }
    }

    /// <summary>The DISPLAY value, e.g. ":99"; empty when none could be had.</summary>
    public string Name { get; } = "";

    /// <summary>Why there is no display, or null.</summary>
    public string? Problem { get; }

    /// <summary>Environment variables a game process needs to open its window here.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["DISPLAY"] = Name };

    /// <summary>Fails the test with the reason when there is no display.</summary>
    public void Require() => Assert.True(Problem is null, Problem);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }

    // -displayfd 1: Xvfb picks a free display number itself and prints it once it accepts clients.
    private static (Process Server, string Name) StartServer()
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var firstLine = server.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartTimeout) || !int.TryParse(firstLine.Result, out var number))
        {
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.WaitForExit();
            var code = server.ExitCode;
            server.Dispose();
            throw new InvalidOperationException($"Xvfb gave no display number within {StartTimeout.TotalSeconds} s (exit {code})");
        }

        return (server, $":{number}");
    }
}
