/*
 * Checks that keeping samples as 16-bit integers changes nothing that can be heard or read. Clips
 * in both forms are mixed through separate fixtures and compared exactly, a file is written and
 * read back, and the conversions between float and short are tried at their limits and over the
 * whole 16-bit range.
 */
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
        // The 700 frames are fewer than the 2000 that Mix renders, so the looping cases wrap and
        // the others run past the end.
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

        // The file writer's results fit a scale of 32767, so -1 becomes -32767, whereas ToPcm
        // below gives -32768. Reading divides by 32768, so full scale comes back slightly under 1.
        Assert.Equal([16384, -8192, 32767, -32767], clip.Pcm!);
        Assert.Equal([0.5f, -0.25f, 32767 / 32768f, -32767 / 32768f], clip.Samples);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.4f / 32768f, 1)]
    [InlineData(-1.6f / 32768f, -2)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32768)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32768)]
    public void A_float_is_kept_as_the_nearest_16_bit_sample_inside_the_range(float sample, short pcm) =>
        Assert.Equal(pcm, AudioClip.ToPcm(sample));

    [Fact]
    public void Every_16_bit_sample_comes_back_as_itself_through_its_float()
    {
        // The counter is an int because a short would wrap after 32767 and the loop would never
        // end.
        for (int s = short.MinValue; s <= short.MaxValue; s++)
        {
            Assert.Equal((short)s, AudioClip.ToPcm(AudioClip.ToFloat((short)s)));
        }
    }

    private static float[] Mix(AudioClip clip, bool loop)
    {
        var audio = new AudioFixture();
        audio.Source(clip, configure: s => s.Loop = loop).Play();
        return audio.Render(2000);
    }
}
