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

        var later = WavFile.LoadWhenPlayed(path).Clip!;

        Assert.Equal((now.Name, now.FrameCount, now.SampleRate, now.Channels), (later.Name, later.FrameCount, later.SampleRate, later.Channels));
        Assert.False(later.IsMade);
        Assert.Equal(now.Pcm, later.Pcm);
    }

    [Fact]
    public void A_broken_file_fails_at_once_with_the_same_reason()
    {
        var path = Written(1);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..50]);

        var load = WavFile.LoadWhenPlayed(path);

        Assert.Null(load.Clip);
        Assert.Equal(WavFile.Load(path).Error, load.Error);
    }

    [Fact]
    public void A_file_gone_before_it_is_played_plays_as_silence_of_its_length()
    {
        var path = Written(2);
        var clip = WavFile.LoadWhenPlayed(path).Clip!;
        File.Delete(path);

        Assert.Equal(new short[Samples.Length], clip.Pcm);
    }

    private static string Written(int channels)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("wav").FullName, "line.wav");
        WavFile.Write(path, Samples, 22_050, channels);
        return path;
    }
}
