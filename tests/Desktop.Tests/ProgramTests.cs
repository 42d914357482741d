/*
 * Starts the game as a child process and checks what a caller sees: exit code, output, error text
 * and files. Refused arguments end with code 2, a display that is missing or does not answer with
 * 1, and a good run with 0. Most runs are headless, so the tests need no screen.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The executable's exit codes and messages, run as a child process without a display.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// The unknown scene passes as an argument and is refused only against the game's scenes, yet
    /// it shares code 2 with malformed flags. The last row is valid but asks for a window, so it
    /// fails with 1.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", 2, "--frames needs a whole number")]
    [InlineData("--wings", 2, "unknown option '--wings'")]
    [InlineData("--headless --frames 3 --scene NoSuchRoom", 2, "unknown scene 'NoSuchRoom'")]
    [InlineData("--frames 1", 1, "no display")]
    public void Failing_runs_exit_with_their_code_and_say_why(string line, int exitCode, string message)
    {
        var run = GameProcess.RunIsolated(line.Split(' '));

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Display_that_does_not_answer_is_refused_before_opening_a_window()
    {
        // DISPLAY is set here, so the failure must come from trying the display and not from
        // finding the variable absent.
        var run = GameProcess.RunIsolated(["--frames", "1"], new Dictionary<string, string> { ["DISPLAY"] = ":64999" });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("the display ':64999' does not answer", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_run_of_a_hundred_and_twenty_frames_succeeds()
    {
        var run = GameProcess.RunIsolated(["--headless", "--frames", "120", "--seed", "1"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // A clean run must leave the error stream empty, so even a harmless warning there fails
        // this test.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Headless_screenshot_writes_nothing_and_says_so()
    {
        var shot = Path.Combine(TempFolder.Create(), "shot.png");

        var run = GameProcess.RunIsolated(["--headless", "--frames", "2", "--screenshot", shot]);

        // A screenshot that cannot be taken headless is skipped with a note and does not fail the
        // run.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.False(File.Exists(shot));
        Assert.Contains("skipped", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_flag_and_the_scenes_and_succeeds()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        foreach (var word in new[] { "--headless", "--frames", "--scene", "--screenshot", "--data-dir", "--seed", "Classroom01", "Hallway01", "SoundCheck" })
        {
            Assert.Contains(word, run.Output, StringComparison.Ordinal);
        }
    }
}
