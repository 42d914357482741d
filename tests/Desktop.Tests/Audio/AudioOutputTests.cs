using System.Globalization;
using System.Text.RegularExpressions;
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.Audio;

/// <summary>The real sound output in a window, through ALSA set up by a config file of the test's own.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class AudioOutputTests(VirtualDisplay display)
{
    private const string NullDevice = "pcm.!default { type null }\nctl.!default { type null }\n";

    [Fact]
    public void The_mixer_streams_to_a_sound_card_in_step_with_real_time()
    {
        display.Require();

        var run = RunWithAlsa(NullDevice, frames: 180);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Sound output: 48000 Hz stereo", run.Output, StringComparison.Ordinal);
        var streamed = StreamedFrames().Match(run.Output);
        Assert.True(streamed.Success, run.ToString());
        var seconds = long.Parse(streamed.Groups[1].Value, CultureInfo.InvariantCulture) / 48_000.0;
        var realSeconds = double.Parse(streamed.Groups[2].Value, CultureInfo.InvariantCulture);
        // The null device takes sound as fast as it is given; the stream must still keep to the
        // run's real time, at most two buffers ahead (and one more while refilling).
        const double buffer = 4096 / 48_000.0;
        Assert.InRange(realSeconds, 2.5, 30);
        Assert.InRange(seconds - realSeconds, -buffer, (3 * buffer) + 0.01);
    }

    [Fact]
    public void Without_a_sound_card_the_game_says_so_once_and_runs_silently()
    {
        display.Require();

        var run = RunWithAlsa("# no devices at all\n", frames: 30);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(1, Regex.Count(run.Errors, "No sound card could be opened: the game runs silently"));
        Assert.DoesNotContain("frames streamed", run.Output, StringComparison.Ordinal);
        Assert.Contains("SoundCheck: Sound \"Click\"", run.Output, StringComparison.Ordinal);
    }

    private GameRun RunWithAlsa(string config, int frames)
    {
        var folder = TempFolder.Create();
        var configPath = Path.Combine(folder, "asound.conf");
        File.WriteAllText(configPath, config);
        var environment = new Dictionary<string, string>(display.Environment)
        {
            ["ALSA_CONFIG_PATH"] = configPath,
            // Keep a desktop's sound server out of it, so ALSA is what raylib opens.
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-pulse"),
        };
        return GameProcess.RunIsolated(["--scene", "SoundCheck", "--frames", frames.ToString(CultureInfo.InvariantCulture)], environment);
    }

    [GeneratedRegex(@"Sound output: (\d+) frames streamed \([0-9.]+ s\) in ([0-9.]+) s")]
    private static partial Regex StreamedFrames();
}
