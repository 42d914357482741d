using System.Diagnostics;

namespace HallMonitor.Desktop.Tests.Support;

/// <summary>
/// Runs xdotool (Debian package 'xdotool') on a display and returns what it printed. Hold mouse
/// buttons and keys for 50 ms or more: a shorter press can fall inside one frame and be lost.
/// </summary>
public static class XdoTool
{
    public static string Run(VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within 20 s");
        }

        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }

    /// <summary>The id of the game's window, once it exists; wait for <c>GameWindow.WindowOpen</c> first to know it is shown and focused.</summary>
    public static string FindGameWindow(VirtualDisplay display) =>
        Run(display, "search", "--sync", "--name", Desktop.Window.GameWindow.Title).Split('\n')[0];

    /// <summary>The id of the display's root window: giving it the focus takes it from every window.</summary>
    public static string RootWindow(VirtualDisplay display) => Run(display, "search", "--maxdepth", "0", "--name", "").Split('\n')[0];
}
