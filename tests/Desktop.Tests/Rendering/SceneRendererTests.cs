/*
 * Checks rendering from the outside: the game runs as a child process, saves a screenshot, and the
 * tests read colours back from the PNG. The tests share one VirtualDisplay and call Require first,
 * so a machine without a display fails with the reason. One test samples a few fixed points, the
 * other counts colours over the whole picture.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests(VirtualDisplay display)
{
    [Fact]
    public void Cameras_draw_in_order_with_their_layers_read_back_upright_show_repainted_meshes_and_put_plus_x_on_the_right()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "check.png");

        var run = GameProcess.RunIsolated(["--scene", "RenderCheck", "--frames", "10", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Render target read back: top left red, top right green, bottom left blue, bottom right yellow", run.Output, StringComparison.Ordinal);
        var picture = PngPicture.Load(shot);
        var (w, h) = (picture.Width, picture.Height);
        // Samples lie on either side of the centre, at (512, 180) for the first one in a 1280x720
        // picture. Row 0 is the top, so an upside-down image would swap red with blue, and a
        // mirrored one red with green.
        Assert.Equal("red", Dominant(picture.Pixel(w * 2 / 5, h / 4)));
        Assert.Equal("green", Dominant(picture.Pixel(w * 3 / 5, h / 4)));
        Assert.Equal("blue", Dominant(picture.Pixel(w * 2 / 5, h * 3 / 4)));
        Assert.Equal("yellow", Dominant(picture.Pixel(w * 3 / 5, h * 3 / 4)));
        Assert.Equal("white", Dominant(picture.Pixel(w / 2, h / 2)));
    }

    [Fact]
    public void The_showcase_draws_a_lit_room_with_the_outline_colour_and_confetti()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "showcase.png");

        // The seed and frame time are fixed so that 90 frames always cover about 1.5 seconds of
        // game time, whatever the machine's speed.
        var run = GameProcess.RunIsolated(["--scene", "Showcase", "--seed", "1", "--frame-time", "0.0166667", "--frames", "90", "--screenshot", shot], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("did not compile", run.Output, StringComparison.Ordinal);
        var picture = PngPicture.Load(shot);
        Assert.True(picture.DistinctColours() > 500, $"only {picture.DistinctColours()} colours: the room is not lit");
        Assert.True(Count(picture, (255, 212, 59)) > 50, "the lunchbox's yellow outline is not on screen");
        Assert.True(Count(picture, (62, 193, 211)) + Count(picture, (181, 123, 255)) > 10, "no confetti is on screen");
    }

    /// <summary>
    /// A channel counts as on above 128, which tolerates shading; other mixes come back as numbers,
    /// so a failed assertion shows the actual pixel.
    /// </summary>
    private static string Dominant((byte R, byte G, byte B, byte A) p) => (p.R > 128, p.G > 128, p.B > 128) switch
    {
        (true, false, false) => "red",
        (false, true, false) => "green",
        (false, false, true) => "blue",
        (true, true, false) => "yellow",
        (true, true, true) => "white",
        _ => $"({p.R}, {p.G}, {p.B})",
    };

    private static int Count(PngPicture picture, (int R, int G, int B) colour)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.Pixel(x, y);
                // The three channel differences are summed: (252, 210, 57) is 3 + 2 + 2 = 7 away
                // from (255, 212, 59) and counts, while a sum of 12 does not.
                if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) < 12)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
