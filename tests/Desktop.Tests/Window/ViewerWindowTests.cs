/*
 * Opens each viewer scene for 45 frames and judges it by its exit code, its log and the number of
 * colours in its last picture.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

/// <summary>The character viewer in a real window: morph faces re-uploaded every frame, kids and hands drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class ViewerWindowTests(VirtualDisplay display)
{
    [Theory]
    [InlineData("Viewer Faces")]
    [InlineData("Viewer Hands")]
    public void A_viewer_view_draws_without_errors(string scene)
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "viewer.png");

        var run = GameProcess.RunIsolated(["--scene", scene, "--frames", "45", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        // An exit code of 0 does not rule out errors that were only logged, so the output is
        // searched too.
        Assert.DoesNotContain("ERROR", run.Output, StringComparison.Ordinal);
        Assert.True(PngPicture.Load(shot).DistinctColours() > 200, "the view is nearly flat");
    }
}
