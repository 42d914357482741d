/*
 * Moves the input focus from the game's window to the root window and back with xdotool, and
 * follows the game through the lines it prints. Each step waits for its line before the next, so
 * the focus does not return before the pause is seen.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.Window;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PauseTests(VirtualDisplay display)
{
    private const string Pausing = "lost focus or was minimised: pausing";
    private const string Resuming = "The window is back: resuming";

    [Fact]
    public void Losing_the_focus_pauses_the_game_and_getting_it_back_resumes()
    {
        display.Require();
        using var game = GameProcess.StartIsolated(["--frame-time", "0.0166667"], display.Environment);
        // The window can be looked up only once it is open.
        game.WaitForOutput(GameWindow.WindowOpen);
        var window = XdoTool.FindGameWindow(display);

        XdoTool.Run(display, "windowfocus", XdoTool.RootWindow(display));
        game.WaitForOutput(Pausing);
        XdoTool.Run(display, "windowfocus", window);
        game.WaitForOutput(Resuming);

        // One loss of focus must be told once, not again on later frames.
        Assert.Equal(1, RunningGame.Occurrences(game.Output, Pausing));
        Assert.True(game.Output.IndexOf(Pausing, StringComparison.Ordinal) < game.Output.IndexOf(Resuming, StringComparison.Ordinal), game.ToString());
    }
}
