/*
 * Reads the start-up order from the printed log of a run of one frame: scene loaded, window open,
 * first frame drawn.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.Window;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class StartUpOrderTests(VirtualDisplay display)
{
    [Theory]
    [InlineData(null, "Splash")]
    [InlineData("classroom01", "Classroom01")]
    public void The_first_scene_built_while_the_window_opens_is_whole_before_the_window_parts_start(string? scene, string loaded)
    {
        display.Require();

        // With no scene given the option is left out entirely and the game picks Splash; a name in
        // lower case still finds Classroom01.
        var run = GameProcess.RunIsolated(["--frames", "1", .. scene is null ? [] : new[] { "--scene", scene }], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var built = run.Output.IndexOf($"Scene loaded: {loaded}", StringComparison.Ordinal);
        var open = run.Output.IndexOf(GameWindow.WindowOpen, StringComparison.Ordinal);
        var drawn = run.Output.IndexOf(GameWindow.FirstFrame, StringComparison.Ordinal);
        // A missing line has index -1, and the chain of comparisons fails for any of the three.
        Assert.True(built >= 0 && built < open && open < drawn, run.Output);
    }
}
