/*
 * Checks that the limiter holds loud sound at its threshold, leaves quieter sound alone and lets
 * its gain return to one. The first test goes through a whole mix of steady sources, the second
 * feeds a Limiter directly, where the gain left by one buffer carries into the next.
 */
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class LimiterTests
{
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.9f)]
    [InlineData(10, 0.9f)]
    [InlineData(60, 0.9f)]
    public void Many_sources_never_clip_and_a_quiet_mix_passes_untouched(int sources, float expectedPeak)
    {
        // Sources add up at 0.3 each: two give 0.6 untouched, three just reach 0.9, and ten would
        // give 3.0 but are held at 0.9.
        var audio = new AudioFixture();
        for (var i = 0; i < sources; i++)
        {
            audio.Source(AudioFixture.Steady(0.3f, frames: 48_000)).Play();
        }

        var mix = audio.Render(24_000);

        Assert.All(mix, s => Assert.InRange(s, -audio.World.Audio.Limiter.Threshold - 1e-5f, audio.World.Audio.Limiter.Threshold + 1e-5f));
        Assert.Equal(expectedPeak, AudioFixture.Peak(mix), 3);
    }

    [Fact]
    public void After_a_loud_burst_the_gain_recovers()
    {
        var limiter = new Limiter(AudioSystem.SampleRate);
        var burst = Enumerable.Repeat(3f, 2000).ToArray();
        // Process changes the buffer in place. Level 3 needs a gain of 0.9 / 3 = 0.3, so the first
        // quiet sample leaves at about 0.1 * 0.3 = 0.03 before the gain climbs back.
        limiter.Process(burst);
        Assert.Equal(0.3f, limiter.Gain, 3);

        var quiet = Enumerable.Repeat(0.1f, 2 * AudioSystem.SampleRate).ToArray();
        limiter.Process(quiet);

        Assert.Equal(1f, limiter.Gain, 2);
        Assert.Equal(0.1f, quiet[^1], 3);
        Assert.True(quiet[0] < 0.035f);
    }
}
