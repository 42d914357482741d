using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class PcmClipTests
{
    [Theory]
    [InlineData(1, AudioSystem.SampleRate, false)]
    [InlineData(2, AudioSystem.SampleRate, true)]
    [InlineData(1, 22_050, true)]
    [InlineData(2, 22_050, false)]
    public void A_16_bit_clip_mixes_exactly_as_the_floats_it_stands_for(int channels, int rate, bool loop)
    {
        var pcm = Enumerable.Range(0, 700 * channels).Select(i => (short)(Math.Sin(i * 0.07) * 30000)).ToArray();
        var kept = new AudioClip("pcm", pcm, rate, channels);
        var floats = new AudioClip("floats", kept.Samples, rate, channels);

        Assert.Equal(kept.FrameCount, floats.FrameCount);
        Assert.Equal(Mix(kept, loop), Mix(floats, loop));
    }

    [Fact]
    public void A_16_bit_file_is_kept_as_16_bit_samples_that_read_as_before()
    {
        var path = Path.Combine(Path.GetTempPath(), $"pcm-{Guid.NewGuid():N}.wav");
        WavFile.Write(path, [0.5f, -0.25f, 1f, -1f], 22_050, 1);

        var clip = WavFile.Load(path).Clip!;
        File.Delete(path);

        Assert.Equal([16384, -8192, 32767, -32767], clip.Pcm!);
        Assert.Equal([0.5f, -0.25f, 32767 / 32768f, -32767 / 32768f], clip.Samples);
    }

    private static float[] Mix(AudioClip clip, bool loop)
    {
        var audio = new AudioFixture();
        audio.Source(clip, configure: s => s.Loop = loop).Play();
        return audio.Render(2000);
    }
}
