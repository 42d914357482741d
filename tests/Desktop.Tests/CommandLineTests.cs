/*
 * Feeds argument arrays straight to CommandLine.Parse, without starting the game. Good input must
 * give a valid result with the expected GameOptions, and bad input an invalid one whose Error
 * holds the reason.
 */
namespace HallMonitor.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read_into_its_option()
    {
        var parsed = CommandLine.Parse(["--headless", "--frames", "120", "--scene", "Menu", "--screenshot", "a.png", "--data-dir", "/tmp/d", "--seed", "-7", "--frame-time", "0.02", "--show-fps"]);

        Assert.True(parsed.IsValid, parsed.Error);
        // Comparing whole options objects also catches a flag that changes an option other than
        // its own.
        Assert.Equal(
            new GameOptions { Headless = true, Frames = 120, Scene = "Menu", ScreenshotPath = "a.png", DataFolder = "/tmp/d", Seed = -7, FrameTime = 0.02f, ShowFps = true },
            parsed.Options);
    }

    [Fact]
    public void Probe_urls_may_be_given_again_and_keep_their_order()
    {
        // Another flag stands between the two addresses, so values must be gathered across the
        // whole line. A repeated --headless, by contrast, is refused.
        var parsed = CommandLine.Parse(["--probe-url", "http://127.0.0.1:9/a", "--headless", "--probe-url", "http://[::1]:9/b"]);

        Assert.True(parsed.IsValid, parsed.Error);
        Assert.Equal(["http://127.0.0.1:9/a", "http://[::1]:9/b"], parsed.Options.ProbeUrls);
    }

    [Fact]
    public void No_flags_means_a_window_that_runs_until_closed()
    {
        var parsed = CommandLine.Parse([]);

        Assert.True(parsed.IsValid);
        Assert.Equal(new GameOptions(), parsed.Options);
    }

    /// <summary>
    /// Each reason need only be part of the error, so some rows give just its beginning. The seed
    /// 99999999999 is all digits but lies above the 32-bit maximum of 2,147,483,647, and it gets
    /// the same message as text that is no number.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames needs a whole number, not 'abc'")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--frames 1.5", "--frames needs a whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--frame-time 0", "--frame-time must be above 0")]
    [InlineData("--frame-time 2", "--frame-time must be above 0 and at most 1 second")]
    [InlineData("--frame-time -0.1", "--frame-time needs a number of seconds")]
    [InlineData("--frame-time NaN", "--frame-time needs a number of seconds")]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("Menu", "unknown option 'Menu'")]
    [InlineData("--headless --headless", "--headless is given more than once")]
    [InlineData("--dump-audio out.wav", "--dump-audio works only with --headless")]
    [InlineData("--probe-url", "--probe-url needs a value")]
    public void Bad_arguments_are_refused_with_the_reason(string line, string reason)
    {
        // Splitting at spaces means that no argument in a row can itself contain one.
        var parsed = CommandLine.Parse(line.Split(' '));

        Assert.False(parsed.IsValid);
        Assert.Contains(reason, parsed.Error, StringComparison.Ordinal);
    }
}
