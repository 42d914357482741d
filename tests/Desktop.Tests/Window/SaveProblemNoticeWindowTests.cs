/*
 * Starts the game once with a data folder whose store can't be written and once with a good one,
 * then reads a single pixel of the screenshot to tell whether the notice is up.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SaveProblemNoticeWindowTests(VirtualDisplay display)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_cannot_be_saved_is_told_in_a_dark_band_across_the_top(bool storeIsAFolder)
    {
        display.Require();
        var folder = TempFolder.Create();
        if (storeIsAFolder)
        {
            // A folder that already bears the store's file name keeps a file from being written
            // there.
            Directory.CreateDirectory(Path.Combine(folder, FileKeyValueStore.FileName));
        }

        var shot = Path.Combine(TempFolder.Create(), "notice.png");
        var run = GameProcess.Run(["--data-dir", folder, "--scene", "Classroom01", "--frames", "30", "--seed", "3", "--frame-time", "0.0166667", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngPicture.Load(shot);

        // Inside the band, above its text, over the classroom's light ceiling.
        var (r, g, b, _) = picture.Pixel(picture.Width * 3 / 10, picture.Height * 35 / 1000);
        // One comparison serves both cases: the pixel must be dark when the store is blocked and
        // must not be when it isn't. In a 1280 by 720 picture it is the one at (384, 25).
        Assert.True(storeIsAFolder == (r < 80 && g < 60 && b < 60), $"colour ({r}, {g}, {b}) at the band");
    }
}
