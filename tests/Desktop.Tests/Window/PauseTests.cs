using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PauseTests(VirtualDisplay display)
{
    private const string Pausing = "lost focus or was minimised: pausing";
    private const string Resuming = "The window is back: resuming";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void Losing_the_focus_pauses_the_game_and_getting_it_back_resumes()
    {
        display.Require();
        using var game = GameProcess.StartIsolated(["--frame-time", "0.0166667"], display.Environment);
        var window = XdoTool.FindGameWindow(display);

        XdoTool.Run(display, "windowfocus", XdoTool.RootWindow(display));
        game.WaitForOutput(Pausing, timeout: Patience);
        XdoTool.Run(display, "windowfocus", window);
        game.WaitForOutput(Resuming, timeout: Patience);

        Assert.Equal(1, RunningGame.Occurrences(game.Output, Pausing));
        Assert.True(game.Output.IndexOf(Pausing, StringComparison.Ordinal) < game.Output.IndexOf(Resuming, StringComparison.Ordinal), game.ToString());
    }
}
