using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests(VirtualDisplay display)
{
    [Fact]
    public void Screenshot_after_sixty_frames_is_a_window_sized_picture_with_something_drawn()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "nested", "shot.png");

        var run = GameProcess.RunIsolated(["--frames", "60", "--show-fps", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 1, "the screenshot is one flat colour");
        Assert.Contains("Screen captured to", run.Output, StringComparison.Ordinal);
    }
}
