/*
 * Runs the game as an isolated headless process with --dump-audio. One test loads the written WAV
 * back and measures its length, loudness and peak; the other gives a path that cannot be created
 * and expects a failing exit code.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Desktop.Tests.Audio;

/// <summary>The headless sound check written to a WAV file.</summary>
public sealed class AudioDumpTests
{
    [Fact]
    public void A_headless_sound_check_dumps_exactly_the_run_length_and_it_is_not_silent()
    {
        var dump = Path.Combine(TempFolder.Create(), "out", "check.wav");

        var run = GameProcess.RunIsolated(["--headless", "--scene", "SoundCheck", "--frames", "900", "--dump-audio", dump]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var load = WavFile.Load(dump);
        Assert.True(load.Succeeded, load.Error);
        var clip = load.Clip!;
        // 900 frames must give 15 s, which is 60 frames a second, and 15 × 48,000 = 720,000 sample
        // frames.
        Assert.Equal((2, 48_000, 15 * 48_000), (clip.Channels, clip.SampleRate, clip.FrameCount));
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        var rmsDb = 20 * Math.Log10(rms);
        // Against a full scale of 1.0, -30 dB is an RMS of about 0.032 and -8 dB about 0.40. Pure
        // silence gives minus infinity and fails.
        Assert.InRange(rmsDb, -30, -8);
        Assert.True(clip.Samples.Max(MathF.Abs) < 0.91f, "the limiter let a peak through");
        Assert.Contains("Audio dump: 15.00 s written to", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dump_that_cannot_be_written_fails_the_run_with_a_reason()
    {
        // A plain file stands where the dump's folder would have to be.
        var blocker = Path.Combine(TempFolder.Create(), "a-file");
        File.WriteAllText(blocker, "");

        var run = GameProcess.RunIsolated(["--headless", "--frames", "2", "--dump-audio", Path.Combine(blocker, "x.wav")]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Audio dump", run.Errors, StringComparison.Ordinal);
    }
}
