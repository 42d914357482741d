/*
 * Runs the game on a recorded input file and judges it only by its exit code and printed log. The
 * story lines must turn up in the listed order, while the picked item numbers need only be
 * present, wherever they stand.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The committed tool-drawer demo, replayed headless as the program: every tool reaches the kid at the desk, which is then stamped.</summary>
public sealed class ToolDemoTests
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "demos", "tool-drawer.txt");

    [Fact]
    public void The_tool_drawer_demo_scans_pranks_photographs_shoots_and_stamps_the_kid()
    {
        var run = GameProcess.Run(["--headless", "--replay", Demo, "--data-dir", TempFolder.Create()], timeout: TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] story =
        [
            "Hit: Phone",
            "NPC triggered WatergunReact anim",
            "NPC HoneycombReact triggered.",
            "NPC Snake triggered.",
            "NPC VodooDollReact triggered.",
            "NPC BlowerReact triggered.",
            "NPC PolaroidReact triggered.",
            "Camera Usage",
            "VIP Interactable grabbed: 66",
            "NPC Reject Stamp React triggered.",
            "NPC Reject Stamp React finished, NPC rejected.",
        ];
        var at = story.Select(line => run.Output.IndexOf(line, StringComparison.Ordinal)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, run.ToString()));
        // IndexOf gives the first place of each line, so the list equals its sorted self only if
        // those first places follow the story. A later repeat of a line goes unseen.
        Assert.Equal(at.Order(), at);
        foreach (var tool in new[] { 15, 41, 72, 42, 43, 45, 59, 60, 70, 71, 40, 66, 17 })
        {
            // The line end closes the number, so a pick of 4 could not pass for 41; carriage
            // returns are dropped first so that this holds for either kind of line end.
            Assert.Contains("Picked Item Index: " + tool + "\n", run.Output.Replace("\r", ""), StringComparison.Ordinal);
        }
    }
}
