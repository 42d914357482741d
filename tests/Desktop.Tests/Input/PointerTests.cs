using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.Window;
using HallMonitor.Game.Checks.Showcase;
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
    [Fact]
    public void A_click_on_the_showcase_button_counts_once_a_drag_from_it_reaches_the_game_and_keys_are_seen_once()
    {
        display.Require();
        using var game = GameProcess.StartIsolated(["--scene", "Showcase", "--frames", "100000"], display.Environment);
        game.WaitForOutput(GameWindow.WindowOpen);
        var window = XdoTool.FindGameWindow(display);
        var (x, y) = ButtonInWindow();

        // Each step waits until the game has seen the one before: a press and release that fall
        // between two frames would be read as nothing.
        XdoTool.Run(display, "mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1");
        game.WaitForOutput("Showcase touch began");
        XdoTool.Run(display, "mouseup", "1");
        game.WaitForOutput(ShowcaseInterface.ClickLogPrefix + "1");

        XdoTool.Run(display, "mousedown", "1");
        game.WaitForOutput("Showcase touch began", times: 2);
        XdoTool.Run(display, "mousemove_relative", "--", "-30", "-15");
        game.WaitForOutput("Showcase touch moved");
        for (var i = 0; i < 7; i++)
        {
            XdoTool.Run(display, "mousemove_relative", "--", "-30", "-15", "sleep", "0.05");
        }

        XdoTool.Run(display, "mouseup", "1");
        game.WaitForOutput("Showcase drag:");
        foreach (var key in (string[])["space", "k"])
        {
            XdoTool.Run(display, "keydown", key);
            game.WaitForOutput($"Showcase key pressed: {key.ToUpperInvariant()[0]}{key[1..]}");
            XdoTool.Run(display, "keyup", key);
        }

        var log = game.Output;
        Assert.Equal(1, RunningGame.Occurrences(log, ShowcaseInterface.ClickLogPrefix));
        var drag = DragLine().Match(log);
        Assert.True(drag.Success, log);
        Assert.True(Read(drag, "moves") >= 1, drag.Value);
        // Dragged left on screen and up the window: dx negative, dy positive (touches measure y up).
        Assert.Equal(-240, Read(drag, "dx"));
        Assert.Equal(120, Read(drag, "dy"));
        Assert.Equal(1, RunningGame.Occurrences(log, "Showcase key pressed: Space"));
    }

    [Fact]
    public void Clicks_and_key_taps_that_go_down_and_up_within_a_frame_still_count()
    {
        display.Require();
        using var game = GameProcess.StartIsolated(["--scene", "Showcase", "--frames", "100000"], display.Environment);
        game.WaitForOutput(GameWindow.WindowOpen);
        var window = XdoTool.FindGameWindow(display);
        var (x, y) = ButtonInWindow();
        XdoTool.Run(display, "mousemove", "--window", window, $"{x}", $"{y}");

        // xdotool's click and key send press and release together: they fall within one frame.
        for (var i = 1; i <= 5; i++)
        {
            XdoTool.Run(display, "click", "1");
            game.WaitForOutput(ShowcaseInterface.ClickLogPrefix + i);
            XdoTool.Run(display, "key", "k");
            game.WaitForOutput("Showcase key pressed: K", times: i);
        }

        Assert.Equal(5, RunningGame.Occurrences(game.Output, ShowcaseInterface.ClickLogPrefix));
    }

    [Fact]
    public void The_showcase_draws_its_widgets_where_they_are_anchored()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "widgets.png");

        var run = GameProcess.RunIsolated(["--scene", "Showcase", "--frames", "20", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Load(shot);
        var scale = Canvas.ScaleFor(new Vector2(picture.Width, picture.Height));

        // The tap button's face, left of its label, near the bottom-right corner: green.
        var (r, g, b, _) = picture.Pixel((int)((ShowcaseInterface.ButtonCenter.X - 120) * scale), picture.Height - (int)(ShowcaseInterface.ButtonCenter.Y * scale));
        Assert.True(g > r + 60 && g > b + 60, $"expected the green button, got {r},{g},{b}");

        // The top bar in the top-left corner: sky blue.
        (r, g, b, _) = picture.Pixel((int)(480 * scale), (int)(60 * scale));
        Assert.True(b > r + 80 && b > g, $"expected the blue top bar, got {r},{g},{b}");
    }

    private static (int X, int Y) ButtonInWindow()
    {
        var scale = Canvas.ScaleFor(new Vector2(GameWindow.Width, GameWindow.Height));
        return ((int)MathF.Round(ShowcaseInterface.ButtonCenter.X * scale), (int)MathF.Round(GameWindow.Height - (ShowcaseInterface.ButtonCenter.Y * scale)));
    }

    private static int Read(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Showcase drag: (?<moves>\d+) moved, dx (?<dx>[+-]?\d+), dy (?<dy>[+-]?\d+)")]
    private static partial Regex DragLine();
}
