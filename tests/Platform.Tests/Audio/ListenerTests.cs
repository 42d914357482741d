/*
 * Checks how the listener shapes what is heard: its pause, its distance from a source, the way it
 * faces, and what stands in when no listener object is set. Most tests set up a fixture, play a
 * steady source and read single values from the rendered mix, where even indexes are left and odd
 * ones right. The distance test asks AudioSystem.Gains directly, so it needs neither a clip nor a
 * render.
 */
using System.Numerics;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class ListenerTests
{
    [Theory]
    [InlineData(false, false, 0.5f)]
    [InlineData(true, false, 0f)]
    [InlineData(true, true, 0.5f)]
    [InlineData(false, true, 0.5f)]
    public void The_listener_pause_silences_every_source_but_those_that_ignore_it(bool paused, bool ignoresPause, float expected)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Steady(0.5f), configure: s => s.IgnoreListenerPause = ignoresPause);
        source.Play();

        audio.World.Audio.ListenerPaused = paused;

        // Index 64 is the left value of frame 32. A silenced source still counts as playing, since
        // the pause belongs to the listener and not to the source.
        Assert.Equal(expected, audio.Render(64)[64], 4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_carries_on_when_the_pause_ends()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Steady(0.5f, frames: 1000));
        source.Play();
        audio.Render(400);

        audio.World.Audio.ListenerPaused = true;
        // Rendering 5000 frames would run far past the 1000-frame clip if the pause let it
        // advance. With 400 frames played before, 600 remain, so frame 599 still sounds and frame
        // 601 is silent.
        audio.Render(5000);
        audio.Host.RunFrames(30);
        audio.World.Audio.ListenerPaused = false;

        var mix = audio.Render(1000);
        Assert.Equal(0.5f, mix[2 * 599], 4);
        Assert.Equal(0f, mix[2 * 601], 4);
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(10f, 1f, 0.1f)]
    [InlineData(40f, 1f, 0.1f)]
    [InlineData(10f, 0f, 1f)]
    [InlineData(10f, 0.5f, 0.55f)]
    public void Spatial_sources_fade_from_the_minimum_distance_and_stop_fading_at_the_maximum(float distance, float blend, float expected)
    {
        // The gain is the minimum distance over the distance clamped to 1..10, so 2 gives 0.5 and
        // 40 gives 1 / 10. The blend mixes that with full volume: at distance 10 and blend 0.5,
        // halfway between 1 and 0.1 is 0.55. The source lies on the z axis, which keeps both ears
        // equal.
        var audio = new AudioFixture();
        var listener = audio.World.CreateObject("ears");
        audio.World.Audio.Listener = listener;
        var source = audio.Source(null, new Vector3(0, 0, distance), s =>
        {
            s.SpatialBlend = blend;
            s.MinDistance = 1f;
            s.MaxDistance = 10f;
        });

        var (left, right) = AudioSystem.Gains(source, listener.Transform);

        Assert.Equal(expected, left, 4);
        Assert.Equal(expected, right, 4);
    }

    [Fact]
    public void A_spatial_source_on_the_right_is_louder_in_the_right_ear_and_follows_the_listener_turning()
    {
        var audio = new AudioFixture();
        var listener = audio.World.CreateObject("ears");
        audio.World.Audio.Listener = listener;
        var source = audio.Source(AudioFixture.Steady(0.5f), new Vector3(0.5f, 0, 0), s => s.SpatialBlend = 1f);
        source.Play();

        var mix = audio.Render(8);
        Assert.True(mix[15] > 2 * mix[14], $"right {mix[15]} left {mix[14]}");

        // Half a turn about the vertical axis puts the unmoved source on the left, so indexes 14
        // and 15, the last frame's two ears, swap roles.
        listener.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        mix = audio.Render(8);
        Assert.True(mix[14] > 2 * mix[15], $"after turning: right {mix[15]} left {mix[14]}");
    }

    [Fact]
    public void Without_a_listener_object_the_main_camera_hears()
    {
        var audio = new AudioFixture();
        var eye = audio.World.CreateObject("eye");
        eye.Tag = "MainCamera";
        eye.AddComponent<Camera>();
        // Four units from the source, so 0.5 is heard at a quarter: 0.125.
        eye.Transform.Position = new Vector3(0, 0, -4);
        var source = audio.Source(AudioFixture.Steady(0.5f), configure: s => s.SpatialBlend = 1f);
        source.Play();

        Assert.Equal(0.125f, audio.Render(4)[0], 4);
    }

    [Fact]
    public void Without_any_listener_spatial_sources_play_at_their_own_volume()
    {
        var audio = new AudioFixture();
        var listener = audio.World.CreateObject("ears");
        audio.World.Audio.Listener = listener;
        var source = audio.Source(AudioFixture.Steady(0.5f), new Vector3(0, 0, 50), s => s.SpatialBlend = 1f);
        source.Play();
        listener.Destroy();
        // Destroy takes effect at the end of a frame, so one must run before the listener is gone.
        // At distance 50 any fading would pull the result well below 0.5.
        audio.Host.RunFrame();

        Assert.Equal(0.5f, audio.Render(4)[0], 4);
    }
}
