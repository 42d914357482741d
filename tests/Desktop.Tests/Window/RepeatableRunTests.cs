/*
 * Takes three pictures with the same scene, frame time and frame count, so the seed is the only
 * setting that differs between them.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

/// <summary>With a seed and a fixed frame time a window run repeats to the pixel, whatever the machine's speed.</summary>
[Collection(WindowCollection.Name)]
public sealed class RepeatableRunTests(VirtualDisplay display)
{
    [Fact]
    public void Same_seed_and_frame_time_give_the_same_picture_and_another_seed_does_not()
    {
        display.Require();

        var first = Shoot(seed: 3);
        var again = Shoot(seed: 3);
        var other = Shoot(seed: 4);

        Assert.Equal(first.Rgba, again.Rgba);
        // Without this third picture the test would also pass for a scene that ignores its seed.
        Assert.NotEqual(first.Rgba, other.Rgba);
    }

    private PngPicture Shoot(int seed)
    {
        // A new folder for each picture means an earlier one can't be read by mistake.
        var shot = Path.Combine(TempFolder.Create(), "shot.png");
        var run = GameProcess.RunIsolated(
            ["--scene", "Showcase", "--seed", $"{seed}", "--frame-time", "0.0166667", "--frames", "45", "--screenshot", shot],
            display.Environment);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngPicture.Load(shot);
    }
}
