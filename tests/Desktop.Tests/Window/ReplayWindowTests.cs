/*
 * Runs one recorded demo twice, in a window and headless, and boils each log down to its marked
 * lines. The window's story is checked against the expected one, then the headless story against
 * the window's.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Window;

/// <summary>The committed demo replays in the window as it does headless: the same picks, puts and punches, in the same order.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests(VirtualDisplay display)
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "demos", "cap-round-trip.txt");

    /// <summary>
    /// A line that holds two marks is kept once, under the one listed first. The text is cut from
    /// the mark onward, so whatever stands before it goes and a number after it stays: the picks
    /// can be told apart as 20 and 15.
    /// </summary>
    private static readonly string[] Marks = ["Wearable Item From NPC", "Picked Item Index: ", "Wearable Item From Table", "NPC got punched!"];

    /// <summary>The marked log lines of a run, in order, without their level prefix.</summary>
    private static List<string> Story(GameRun run) =>
        [.. run.Output.Split('\n').SelectMany(l => Marks.Where(m => l.Contains(m, StringComparison.Ordinal)).Take(1).Select(m => l[l.IndexOf(m, StringComparison.Ordinal)..].Trim()))];

    [Fact]
    public void The_cap_round_trip_takes_the_cap_off_puts_it_back_from_the_table_and_lands_two_punches()
    {
        display.Require();
        var shot = Path.Combine(TempFolder.Create(), "demo.png");

        var window = GameProcess.RunIsolated(["--replay", Demo, "--screenshot", shot], display.Environment, TimeSpan.FromSeconds(120));
        var headless = GameProcess.RunIsolated(["--headless", "--replay", Demo], timeout: TimeSpan.FromSeconds(120));

        Assert.True(window.ExitCode == 0, window.ToString());
        Assert.True(headless.ExitCode == 0, headless.ToString());
        var story = Story(window);
        // Punches are left out here and counted below, so this list fixes only the order of the
        // picks and puts.
        Assert.Equal(
            ["Wearable Item From NPC", "Picked Item Index: 20", "Picked Item Index: 15", "Wearable Item From Table", "Picked Item Index: 20"],
            story.Where(l => !l.Contains("punched", StringComparison.Ordinal)));
        Assert.Equal(2, story.Count(l => l.Contains("NPC got punched!", StringComparison.Ordinal)));
        // Here the punches are back in, so their place among the other lines must match as well.
        Assert.Equal(story, Story(headless));
        Assert.True(File.Exists(shot));
    }
}
