/*
 * Checks audio sources by rendering the mix into a buffer and measuring the samples. AudioFixture
 * supplies a headless world, steady clips whose level shows up directly in the mix, and helpers to
 * render and find the peak. A test usually creates a source, calls Play or PlayOneShot, renders
 * some frames and compares levels; rendering also moves playback on. Output is interleaved stereo,
 * so frame n starts at index 2n.
 */
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-1f, 0f)]
    public void Volume_scales_the_clip_and_is_kept_between_zero_and_one(float volume, float expected)
    {
        var audio = new AudioFixture();
        audio.Source(AudioFixture.Steady(0.5f), configure: s => s.Volume = volume).Play();

        var mix = audio.Render(256);

        // The clip is longer than the 256 frames rendered, so no sample falls after its end, and
        // the mono level must reach both channels unchanged: 0.5 at volume 0.5 gives 0.25.
        Assert.All(mix, s => Assert.Equal(expected, s, 4));
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0f)]
    public void A_looping_clip_wraps_round_and_a_plain_one_ends(bool loop, float levelAfterTheEnd)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Steady(0.4f, frames: 100), configure: s => s.Loop = loop);
        source.Play();

        // The clip has 100 frames, so frame 50 lies inside it, while 120 and 349 lie past its end
        // or, when looping, in its second and fourth pass.
        var mix = audio.Render(350);

        Assert.Equal(0.4f, mix[2 * 50], 4);
        Assert.Equal(levelAfterTheEnd, mix[2 * 120], 4);
        Assert.Equal(levelAfterTheEnd, mix[2 * 349], 4);
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Stop_silences_the_clip_and_its_one_shots()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Steady(0.2f), configure: s => s.Loop = true);
        source.Play();
        // A one-shot is a separate voice from the source's clip, so Stop has two voices to
        // silence.
        source.PlayOneShot(AudioFixture.Steady(0.2f));
        audio.Render(64);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, AudioFixture.Peak(audio.Render(64)));
    }

    /// <summary>
    /// The levels add up at 0.2 per voice: one Play and two one-shots give 0.6, while three Plays
    /// give 0.2 because each one restarts the same voice. One-shots need no Play before them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.2f)]
    [InlineData(2, 0, 0.4f)]
    [InlineData(3, 0, 0.6f)]
    [InlineData(2, 1, 0.6f)]
    [InlineData(0, 3, 0.2f)]
    public void One_shots_overlap_each_other_and_the_clip_while_play_restarts_the_clip(int oneShots, int plays, float expected)
    {
        var audio = new AudioFixture();
        var clip = AudioFixture.Steady(0.2f);
        var source = audio.Source(clip);
        for (var i = 0; i < plays; i++)
        {
            source.Play();
        }

        for (var i = 0; i < oneShots; i++)
        {
            source.PlayOneShot(clip);
        }

        Assert.Equal(expected, audio.Render(32)[0], 4);
    }

    [Fact]
    public void Play_starts_the_clip_over_from_its_beginning()
    {
        var audio = new AudioFixture();
        // The ramp's level tells its position: sample i holds i / 2000, so after 600 frames it is
        // near 0.3, and a level of 0 means it is back at the start.
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 2000f).ToArray(), AudioSystem.SampleRate);
        var source = audio.Source(ramp);
        source.Play();
        audio.Render(600);

        source.Play();

        Assert.Equal(0f, audio.Render(1)[0], 4);
        // One frame has been rendered since Play, which is too short a time to show at three
        // decimals.
        Assert.Equal(0f, source.PlaybackTime, 3);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    public void A_source_whose_object_goes_away_falls_silent_and_stays_stopped(string how)
    {
        var audio = new AudioFixture();
        var parent = audio.World.CreateObject("parent");
        var source = audio.Source(AudioFixture.Steady(0.3f), configure: s => s.Loop = true);
        // The parent is attached before Play, so that switching off the parent alone has to reach
        // a source that is still active itself.
        source.SceneObject.Transform.SetParent(parent.Transform);
        source.Play();
        audio.Render(16);

        Action act = how switch
        {
            "deactivate object" => () => source.SceneObject.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            "disable source" => () => source.Enabled = false,
            _ => () => source.SceneObject.Destroy(),
        };
        act();
        audio.Host.RunFrame();

        Assert.Equal(0f, AudioFixture.Peak(audio.Render(64)));
        Assert.False(source.IsPlaying);
        // Everything is switched back on to show that the sound was stopped, not paused; hearing
        // it again would take a new Play. In the destroy case these calls reach a destroyed object
        // and must not throw.
        source.SceneObject.SetActive(true);
        parent.SetActive(true);
        source.Enabled = true;
        Assert.Equal(0f, AudioFixture.Peak(audio.Render(64)));
    }

    [Fact]
    public void Playing_on_an_inactive_object_logs_and_stays_silent()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Steady(0.3f));
        source.SceneObject.SetActive(false);

        source.Play();

        Assert.False(source.IsPlaying);
        // Play does not throw on an inactive object; the log line is the sign that the request was
        // refused.
        Assert.True(audio.World.Log.Capture.Contains("cannot play"));
    }

    [Fact]
    public void Without_an_output_playback_moves_on_with_real_time_through_the_frame_loop()
    {
        var audio = new AudioFixture();
        // With no output nothing asks for samples, so the frame loop has to move playback on
        // instead of Render.
        audio.World.Audio.HasOutput = false;
        // The clip lasts 0.1 s, which five default frames must not use up and seven must.
        var source = audio.Source(AudioFixture.Steady(0.3f, frames: AudioSystem.SampleRate / 10));
        source.Play();
        // A time scale of 0 stops scaled time, so the clip can end here just by following real
        // time.
        audio.World.Time.TimeScale = 0f;

        audio.Host.RunFrames(5);
        Assert.True(source.IsPlaying);
        audio.Host.RunFrames(2);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_at_another_rate_is_resampled_to_keep_its_length_and_pitch()
    {
        var audio = new AudioFixture();
        const int rate = 22_050;
        // A tenth of a second at 441 Hz is 44.1 cycles, or about 88 sign changes, which is what
        // the range 86 to 90 below allows for.
        var sine = new AudioClip("sine", Enumerable.Range(0, rate / 10).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 441f * i / rate)).ToArray(), rate);
        var source = audio.Source(sine);
        source.Play();

        var mix = audio.Render(AudioSystem.SampleRate / 5);
        // This covers the 0.1 s the clip should last at the mixer's rate, two samples per frame;
        // the render is twice as long, so the silence after the clip can be checked too.
        var playing = mix.AsSpan(0, 2 * AudioSystem.SampleRate / 10);
        var crossings = 0;
        // Steps of two stay on the left channel.
        for (var i = 2; i < playing.Length; i += 2)
        {
            crossings += Math.Sign(playing[i]) != Math.Sign(playing[i - 2]) ? 1 : 0;
        }

        Assert.InRange(crossings, 86, 90);
        Assert.InRange(AudioFixture.Peak(playing), 0.48f, 0.5f);
        // Two frames of slack are left for the clip's end to fall between output frames.
        Assert.Equal(0f, AudioFixture.Peak(mix.AsSpan(playing.Length + 4)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Tiny_clips_play_without_reading_past_their_ends(int frames, bool loop)
    {
        var audio = new AudioFixture();
        // The clip has two samples per frame and a rate below the mixer's, so the mixer has to
        // work between frames that lie at the clip's very end, or wrap round to the same frame
        // when there is just one.
        var clip = new AudioClip("tiny", Enumerable.Repeat(0.25f, frames * 2).ToArray(), 11_025, channels: 2);
        audio.Source(clip, configure: s => s.Loop = loop).Play();

        var mix = audio.Render(64);

        Assert.Equal(0.25f, mix[0], 4);
        // The 64 rendered frames outlast the clip, so the last sample is silent unless the clip
        // loops.
        Assert.Equal(loop ? 0.25f : 0f, mix[^1], 4);
    }

    [Fact]
    public void Rendering_allocates_nothing_however_many_sources_play()
    {
        var audio = new AudioFixture();
        var listener = audio.World.CreateObject("ears");
        audio.World.Audio.Listener = listener;
        var clip = new AudioClip("hum", Enumerable.Range(0, 22_050).Select(i => MathF.Sin(i * 0.1f)).ToArray(), 22_050);
        for (var i = 0; i < 40; i++)
        {
            // Spatial blend alternates between 0 and 1, so that both flat and positioned sources
            // are part of the mix, and each source gets a looping clip and a one-shot: 80 voices
            // at the start.
            var source = audio.Source(clip, new System.Numerics.Vector3(i, 0, 1), s => { s.Loop = true; s.SpatialBlend = i % 2; });
            source.Play();
            source.PlayOneShot(clip);
        }

        var buffer = new float[4096 * 2];
        // One render before measuring lets first-use costs fall outside the count.
        audio.World.Audio.Render(buffer);

        // The runtime itself may allocate once on this thread (a method compiled again while hot);
        // an allocation of the mixer's own would show in every round.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                audio.World.Audio.Render(buffer);
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }
}
