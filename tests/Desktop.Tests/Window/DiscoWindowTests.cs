using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

/// <summary>The disco in the window: the first dance of the kid reactions demo tints the room, and its end gives the room its light back.</summary>
[Collection(WindowCollection.Name)]
public sealed class DiscoWindowTests(VirtualDisplay display)
{
    /// <summary>The demo's third picture, after the first dance, is saved on this frame.</summary>
    private const int AfterFirstDance = 1175;

    [Fact]
    public void The_room_turns_colour_while_the_kid_dances_and_comes_back_after()
    {
        display.Require();
        var folder = KidReactionsDemo.DataFolder();
        var run = GameProcess.Run(
            ["--replay", KidReactionsDemo.File, "--no-ads", "--dev-tools", "--frames", $"{AfterFirstDance}", "--data-dir", folder],
            display.Environment,
            TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        var pictures = new DirectoryInfo(Path.Combine(folder, "Screenshots_Android")).GetFiles("*.png").OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name.Length).ThenBy(f => f.Name).ToList();
        Assert.True(pictures.Count == 3, run.ToString());
        var (before, during, after) = (RoomColour(pictures[0].FullName), RoomColour(pictures[1].FullName), RoomColour(pictures[2].FullName));

        Assert.True(Distance(before, during) > 20, $"before {before}, during {during}");
        Assert.True(Distance(before, after) < Distance(before, during) / 4, $"before {before}, during {during}, after {after}");
    }

    /// <summary>The mean colour of the wall and the left of the board: clear of the kid, the held item and the interface.</summary>
    private static (double R, double G, double B) RoomColour(string path)
    {
        var picture = PngPicture.Load(path);
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = picture.Height * 20 / 100; y < picture.Height * 34 / 100; y++)
        {
            for (var x = picture.Width * 14 / 100; x < picture.Width * 34 / 100; x++)
            {
                var (pr, pg, pb, _) = picture.Pixel(x, y);
                (r, g, b) = (r + pr, g + pg, b + pb);
                count++;
            }
        }

        return (r / count, g / count, b / count);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
}
