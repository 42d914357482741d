/*
 * Checks that a source is heard at its own level times the master volume times the volume of its
 * channel. Volumes act as if clamped to 0..1, so 2 counts as 1 and -1 as 0, and a master of NaN
 * counts as 1.
 */
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class VolumeTests
{
    // A music source and an effects source at 0.2 each: what each contributes under the player's three volumes.
    [Theory]
    [InlineData(1f, 1f, 1f, 0.2f, 0.2f)]
    [InlineData(0.5f, 1f, 1f, 0.1f, 0.1f)]
    [InlineData(1f, 0f, 1f, 0f, 0.2f)]
    [InlineData(1f, 1f, 0.25f, 0.2f, 0.05f)]
    [InlineData(0f, 1f, 1f, 0f, 0f)]
    [InlineData(2f, 1f, -1f, 0.2f, 0f)]
    [InlineData(float.NaN, 1f, 1f, 0.2f, 0.2f)]
    public void Master_music_and_effects_volumes_scale_their_sources(float master, float music, float effects, float musicHeard, float effectsHeard)
    {
        var f = new AudioFixture();
        var tune = f.Source(AudioFixture.Steady(0.2f), configure: s => s.Channel = AudioChannel.Music);
        // No channel is set here, so this source relies on effects being the default.
        var bang = f.Source(AudioFixture.Steady(0.2f));
        f.World.Audio.MasterVolume = master;
        f.World.Audio.MusicVolume = music;
        f.World.Audio.EffectsVolume = effects;

        tune.Play();
        var musicOnly = AudioFixture.Peak(f.Render(256));
        // Stopped before the other starts, so each peak measures one source alone.
        tune.Stop();
        bang.Play();
        var effectsOnly = AudioFixture.Peak(f.Render(256));

        Assert.Equal(musicHeard, musicOnly, 3);
        Assert.Equal(effectsHeard, effectsOnly, 3);
    }
}
