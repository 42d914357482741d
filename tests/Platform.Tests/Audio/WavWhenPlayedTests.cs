/*
 * Checks WAV clips whose samples are read only when needed. LoadWhenPlayed must check the file and
 * know its shape at once, yet leave the samples until Pcm is read. If the file has gone or changed
 * by then, the clip turns to silence and a warning goes to the log.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class WavWhenPlayedTests
{
    private static readonly float[] Samples = [0.5f, -0.25f, 0.125f, -1f, 0.75f, 0f];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_file_read_when_played_is_the_file_read_at_once_but_read_only_then(int channels)
    {
        var path = Written(channels);
        var now = WavFile.Load(path).Clip!;

        var later = WavFile.LoadWhenPlayed(path, new Log()).Clip!;

        Assert.Equal((now.Name, now.FrameCount, now.SampleRate, now.Channels), (later.Name, later.FrameCount, later.SampleRate, later.Channels));
        // Must come before Pcm is read, because that read makes the clip.
        Assert.False(later.IsMade);
        Assert.Equal(now.Pcm, later.Pcm);
    }

    [Fact]
    public void A_broken_file_fails_at_once_with_the_same_reason()
    {
        var path = Written(1);
        // Six 16-bit samples and their headers need at least 56 bytes, so 50 cuts into the data.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..50]);

        var load = WavFile.LoadWhenPlayed(path, new Log());

        Assert.Null(load.Clip);
        Assert.Equal(WavFile.Load(path).Error, load.Error);
    }

    [Theory]
    [InlineData(true, "line.wav")]
    [InlineData(false, "no longer the sound it was")]
    public void A_file_gone_or_changed_before_it_is_played_plays_as_silence_of_its_length_and_says_so(bool gone, string said)
    {
        var path = Written(2);
        var log = new Log();
        var clip = WavFile.LoadWhenPlayed(path, log).Clip!;
        if (gone)
        {
            File.Delete(path);
        }
        else
        {
            // Same samples and rate, but one channel instead of two: 6 frames where 3 were
            // promised, so only the shape gives the change away.
            WavFile.Write(path, Samples, 22_050, 1);
        }

        Assert.Equal(new short[Samples.Length], clip.Pcm);
        Assert.True(log.Capture.Contains(said, LogLevel.Warning));
    }

    private static string Written(int channels)
    {
        // A new folder for each call keeps tests apart while the file name stays fixed for the
        // messages.
        var path = Path.Combine(Directory.CreateTempSubdirectory("wav").FullName, "line.wav");
        WavFile.Write(path, Samples, 22_050, channels);
        return path;
    }
}
