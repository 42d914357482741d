using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.Window;
using HallMonitor.Game.Content.Showcase;
using HallMonitor.Platform.UI;

namespace HallMonitor.Desktop.Tests.Input;

/// <summary>
/// Drives the showcase's window with xdotool: a click on the tap button is counted once, a drag
/// that starts on the button reaches the game as moved touches with the right signs, and each
/// key press is seen on one frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class PointerTests(VirtualDisplay display)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_click_on_the_showcase_button_counts_once_a_drag_from_it_reaches_the_game_and_keys_are_seen_once()
    {
        display.Require();
        Assert.True(CommandExists("xdotool"), "window input tests need xdotool (Debian package 'xdotool')");

        var scale = Canvas.ScaleFor(new Vector2(GameWindow.Width, GameWindow.Height));
        var x = (int)MathF.Round(ShowcaseInterface.ButtonCenter.X * scale);
        var y = (int)MathF.Round(GameWindow.Height - (ShowcaseInterface.ButtonCenter.Y * scale));

        // Holds of 50 ms or more: a press and release inside one frame could be seen as one.
        var script = string.Join('\n',
            "set -e",
            $"xdotool search --sync --name '{GameWindow.Title}' > /dev/null",
            "sleep 1",
            $"xdotool mousemove {x} {y}",
            "sleep 0.2",
            "xdotool mousedown 1; sleep 0.1; xdotool mouseup 1",
            "sleep 0.3",
            "xdotool mousedown 1; sleep 0.1",
            "for i in 1 2 3 4 5 6 7 8; do xdotool mousemove_relative -- -30 -15; sleep 0.05; done",
            "sleep 0.1; xdotool mouseup 1",
            "sleep 0.1; xdotool keydown space; sleep 0.1; xdotool keyup space",
            "sleep 0.1; xdotool keydown k; sleep 0.1; xdotool keyup k");

        var log = RunShowcaseWhile(script, output => output.Contains("Showcase key pressed: K", StringComparison.Ordinal));

        Assert.Equal(1, Count(log, ShowcaseInterface.ClickLogPrefix));
        Assert.Contains(ShowcaseInterface.ClickLogPrefix + "1", log, StringComparison.Ordinal);
        var drag = DragLine().Match(log);
        Assert.True(drag.Success, log);
        Assert.True(int.Parse(drag.Groups["moves"].Value, CultureInfo.InvariantCulture) >= 2, drag.Value);
        // Dragged left on screen and up the window: dx negative, dy positive (touches measure y up).
        Assert.True(int.Parse(drag.Groups["dx"].Value, CultureInfo.InvariantCulture) < -100, drag.Value);
        Assert.True(int.Parse(drag.Groups["dy"].Value, CultureInfo.InvariantCulture) > 50, drag.Value);
        Assert.Equal(1, Count(log, "Showcase key pressed: Space"));
    }

    // Runs the showcase until the input script is done and the output holds what was waited for, then closes it.
    private string RunShowcaseWhile(string inputScript, Func<string, bool> done)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in (string[])[GameProcess.GamePath, "--scene", "Showcase", "--frames", "100000", "--data-dir", TempFolder.Create()])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Name;
        var output = new System.Text.StringBuilder();
        using var seen = new ManualResetEventSlim();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
                if (done(output.ToString()))
                {
                    seen.Set();
                }
            }
        };
        game.ErrorDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            using var input = Process.Start(new ProcessStartInfo("bash") { ArgumentList = { "-c", inputScript }, Environment = { ["DISPLAY"] = display.Name }, UseShellExecute = false })!;
            Assert.True(input.WaitForExit(Timeout), "the xdotool script did not finish");
            Assert.True(input.ExitCode == 0, $"the xdotool script failed with exit {input.ExitCode}");
            Assert.True(seen.Wait(TimeSpan.FromSeconds(10)), $"the game did not report the input\n{Locked(output)}");
            return Locked(output);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.WaitForExit();
        }
    }

    private static string Locked(System.Text.StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }

    private static int Count(string text, string part) => text.Split(part).Length - 1;

    private static bool CommandExists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, name)));

    [GeneratedRegex(@"Showcase drag: (?<moves>\d+) moved, dx (?<dx>[+-]?\d+), dy (?<dy>[+-]?\d+)")]
    private static partial Regex DragLine();
}
