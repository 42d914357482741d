/*
 * Checks the screenshot option by its outcome: the size and content of the picture, the exit code
 * and the printed lines. Two tests let the game run to its end; the third resizes the window while
 * it runs.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.Window;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests(VirtualDisplay display)
{
    [Fact]
    public void Screenshot_after_sixty_frames_is_a_window_sized_picture_with_something_drawn()
    {
        display.Require();
        // The folder "nested" does not exist yet, so the run has to make it before it can write.
        var shot = Path.Combine(TempFolder.Create(), "nested", "shot.png");

        var run = GameProcess.RunIsolated(["--frames", "60", "--show-fps", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 1, "the screenshot is one flat colour");
        Assert.Contains("Screen captured to", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Screenshot_that_cannot_be_written_fails_the_run_and_says_where()
    {
        display.Require();
        // A plain file stands where a folder is needed, so the path can't be made whatever rights
        // the user has.
        var blocker = Path.Combine(TempFolder.Create(), "a-file");
        File.WriteAllText(blocker, "not a folder");
        var shot = Path.Combine(blocker, "shot.png");

        var run = GameProcess.RunIsolated(["--frames", "3", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"Screen capture to '{shot}' could not be written", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Window_resized_while_playing_is_captured_at_its_new_size()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "small.png");
        // The picture is wanted after 120 frames, which leaves time to find and resize the window
        // while the game is playing.
        using var game = GameProcess.StartIsolated(["--frames", "120", "--screenshot", shot], display.Environment);
        game.WaitForOutput(GameWindow.WindowOpen);

        XdoTool.Run(display, "windowsize", XdoTool.FindGameWindow(display), "800", "600");
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Load(shot);
        // The picture must follow the new window size, not the 1280 by 720 the window opens with.
        Assert.Equal((800, 600), (picture.Width, picture.Height));
    }
}
