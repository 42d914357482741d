/*
 * Checks audio clips whose samples come from a task that may finish after playback has started.
 * The tests hold that task open, run it on the pool or complete it at once, then compare the mix,
 * which holds left and right floats in turn. Ramp makes position audible: the value heard at a
 * frame tells which clip frame was played. A live render must not wait for the task, while a
 * recording render must.
 */
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class ClipMadeLaterTests
{
    /// <summary>
    /// At 1000 frames the ramp peaks at 999 * 32 = 31968, still inside a short; a length above 1024
    /// would wrap and spoil the positions read from the mix.
    /// </summary>
    private const int Frames = 1000;

    // Each sample says where in the clip it is (frame / 1024 as a float), so the mix shows how far the voice had got.
    private static short[] Ramp() => Enumerable.Range(0, Frames).Select(i => (short)(i * 32)).ToArray();

    [Fact]
    public void A_live_output_hears_silence_until_the_clip_is_made_then_the_clip_from_where_it_had_got_to()
    {
        // Completed by hand between the two renders, so the first surely runs without samples. Its
        // 100 silent frames still count, so the second starts at 100 / 1024 and its tenth frame is
        // 109 / 1024.
        var making = new TaskCompletionSource<short[]>();
        var audio = new AudioFixture();
        var clip = new AudioClip("tune", Frames, AudioSystem.SampleRate, 1, () => making.Task);
        var source = audio.Source(clip, configure: s => s.Loop = true);
        source.Play();

        var before = new float[2 * 100];
        audio.World.Audio.Render(before, live: true);
        making.SetResult(Ramp());
        var after = new float[2 * 10];
        audio.World.Audio.Render(after, live: true);

        Assert.Equal(Frames, clip.FrameCount);
        Assert.All(before, s => Assert.Equal(0f, s));
        Assert.Equal(100 / 1024f, after[0], 4);
        Assert.Equal(109 / 1024f, after[^1], 4);
    }

    [Fact]
    public void A_recording_waits_for_the_clip_and_hears_it_from_its_start()
    {
        var audio = new AudioFixture();
        audio.Source(new AudioClip("tune", Frames, AudioSystem.SampleRate, 1, () => Task.Run(Ramp))).Play();

        var mix = audio.Render(100);

        Assert.Equal(0f, mix[0], 4);
        Assert.Equal(99 / 1024f, mix[^1], 4);
    }

    [Fact]
    public void Without_an_output_a_clip_still_being_made_moves_on_and_loops_by_its_promised_length()
    {
        // Never completed: a frame that waited for the clip would hang here, and the position can
        // only wrap by the promised 48,000 frames.
        var making = new TaskCompletionSource<short[]>();
        var audio = new AudioFixture();
        audio.World.Audio.HasOutput = false;
        var source = audio.Source(new AudioClip("tune", 48_000, AudioSystem.SampleRate, 1, () => making.Task), configure: s => s.Loop = true);
        source.Play();

        for (var i = 0; i < 90; i++)
        {
            audio.Host.RunFrame();
        }

        Assert.False(making.Task.IsCompleted);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
    }

    [Fact]
    public void A_clip_is_made_once_it_is_first_played_and_never_again()
    {
        var made = 0;
        var audio = new AudioFixture();
        var clip = new AudioClip("tune", Frames, AudioSystem.SampleRate, 1, () =>
        {
            made++;
            return Task.FromResult(Ramp());
        });
        var source = audio.Source(clip);

        audio.Render(100);
        var madeBeforePlaying = made;
        source.Play();
        // Both voices play the same clip from its start, so they add up to twice the ramp at frame
        // 99 while the maker has run once.
        source.PlayOneShot(clip);
        var mix = audio.Render(100);
        source.Play();

        Assert.Equal(0, madeBeforePlaying);
        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
        Assert.Equal(2 * 99 / 1024f, mix[^1], 4);
    }

    [Fact]
    public void A_clip_never_played_is_made_when_its_samples_are_read()
    {
        var clip = new AudioClip("tune", Frames, AudioSystem.SampleRate, 1, () => Task.Run(Ramp));

        Assert.False(clip.IsMade);
        Assert.Equal(Ramp(), clip.Pcm);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void A_clip_made_to_another_length_than_it_promised_says_so_when_read()
    {
        // Promises 1000 frames of two channels, 2000 samples, but delivers 1000 samples. The
        // mismatch shows only on reading, and the message must name the clip.
        var clip = new AudioClip("tune", Frames, AudioSystem.SampleRate, 2, () => Task.FromResult(new short[Frames]));

        var problem = Assert.Throws<InvalidOperationException>(() => clip.Samples);

        Assert.Contains("tune", problem.Message);
    }
}
