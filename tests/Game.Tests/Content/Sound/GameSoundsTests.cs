/*
 * Tests the game's sound clips by measuring their samples instead of comparing them with stored
 * audio. Each test fetches clips by name through GameSounds.Get, and the helpers at the end turn
 * seconds into sample offsets and reduce a span to a peak, a loudness or a count of zero
 * crossings. Effects must start clearly and fade out, while tunes must loop without a jump.
 */
using HallMonitor.Game.Content.Sound;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Tests.Content.Sound;

public sealed class GameSoundsTests
{
    // Most effects hit at once; the door closing and the whoosh swell up by design.
    public static TheoryData<string, float> Effects => new()
    {
        { "Click", 0.06f }, { "Stamp", 0.06f }, { "ScanBeep", 0.06f }, { "CameraClick", 0.06f }, { "Hit0", 0.06f },
        { "Punch0", 0.06f }, { "Punch1", 0.06f }, { "Punch2", 0.06f }, { "DoorOpen", 0.06f }, { "DoorClose", 0.3f },
        { "FootStep", 0.06f }, { "Dizzy", 0.06f }, { "Jetpack", 0.06f }, { "MoneyComplete", 0.06f }, { "Whoosh", 0.3f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_heard_soon_never_clips_and_dies_away(string name, float attackSeconds)
    {
        var clip = GameSounds.Get(name);

        Assert.NotNull(clip);
        var samples = clip.Samples;
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        // The opening window must hold a peak above a quarter of full scale, so silence added
        // before the sound fails here even if the clip is loud later.
        Assert.True(Peak(samples.AsSpan(0, Frames(clip, attackSeconds))) > 0.25f, $"the attack is not clear: too quiet in its first {attackSeconds} s");
        // The last 10 ms must stay under 0.02, because a clip that ends at a higher level stops
        // with an audible click.
        Assert.True(Peak(samples.AsSpan(samples.Length - Frames(clip, 0.01f))) < 0.02f, "it is cut off instead of dying away");
        Assert.InRange(clip.Length, 0.05f, 3f);
    }

    [Theory]
    [InlineData("FrogDance", 6.15f)]
    [InlineData("MonkeyDance", 8.9f)]
    [InlineData("ChickenBanana", 7.5f)]
    [InlineData("Music", 34.3f)]
    public void Each_tune_is_a_stereo_loop_as_long_as_its_dance(string name, float seconds)
    {
        var clip = GameSounds.Get(name)!;

        Assert.Equal(2, clip.Channels);
        Assert.Equal(seconds, clip.Length, 1);
        var s = clip.Samples;
        // Samples are interleaved left, right, so s[0] and s[^2] are the first and last left
        // samples, and s[1] and s[^1] the right ones. Each pair sits side by side when the loop
        // restarts.
        Assert.True(MathF.Abs(s[0] - s[^2]) < 0.05f && MathF.Abs(s[1] - s[^1]) < 0.05f, "the loop jumps where its end meets its start");
        Assert.True(Rms(s) > 0.05f, $"too quiet: rms {Rms(s)}");
        Assert.True(Peak(s) <= 0.81f);
    }

    [Fact]
    public void The_sound_table_holds_every_name_the_components_play_and_each_has_a_clip()
    {
        string[] requested = ["Click", "Stamp", "ScanBeep", "CameraClick", "Hit0", "FrogDance", "MonkeyDance", "ChickenBanana"];

        // The comparison covers order as well as content, so a new or moved row in the table needs
        // the same change here.
        Assert.Equal(requested, GameSounds.Table.Select(r => r.Name));
        Assert.All(GameSounds.Table, row => Assert.NotNull(GameSounds.Get(row.Name)));
        Assert.All(GameSounds.Table, row => Assert.InRange(row.Volume, 0.1f, 1f));
    }

    [Fact]
    public void A_clip_is_made_once_and_an_unknown_name_gives_none()
    {
        Assert.Same(GameSounds.Get("Click"), GameSounds.Get("Click"));
        // Names are case-sensitive, so "click" is an unknown name and gives null.
        Assert.Null(GameSounds.Get("click"));
    }

    [Fact]
    public void The_punches_differ_from_each_other()
    {
        var clips = GameSounds.Punches.Select(p => GameSounds.Get(p)!).ToArray();

        for (var a = 0; a < clips.Length; a++)
        {
            for (var b = a + 1; b < clips.Length; b++)
            {
                // Zip stops at the shorter clip, so this is the mean squared difference over the
                // length both share. Starting b at a + 1 compares each pair once and never a clip
                // with itself.
                var difference = clips[a].Samples.Zip(clips[b].Samples, (x, y) => (x - y) * (x - y)).Average();
                Assert.True(difference > 0.001f, $"{GameSounds.Punches[a]} and {GameSounds.Punches[b]} sound the same");
            }
        }
    }

    [Fact]
    public void The_scanner_beeps_rise_in_pitch()
    {
        var clip = GameSounds.Get("ScanBeep")!;

        // Three 50 ms windows, starting at 20, 140 and 260 ms, each sample one beep. Over equal
        // lengths, more zero crossings mean a higher pitch.
        var pitches = new[] { 0.02f, 0.14f, 0.26f }.Select(start => ZeroCrossings(clip.Samples.AsSpan(Frames(clip, start), Frames(clip, 0.05f)))).ToArray();

        Assert.True(pitches[0] < pitches[1] && pitches[1] < pitches[2], string.Join(", ", pitches));
    }

    /// <summary>
    /// The cast comes before the multiplication so that the result covers whole frames. For
    /// example, 0.01 s at 22,050 Hz in stereo gives 220 * 2 = 440, not 441, which would split a
    /// left and right pair.
    /// </summary>
    private static int Frames(AudioClip clip, float seconds) => (int)(seconds * clip.SampleRate) * clip.Channels;

    private static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        return peak;
    }

    private static float Rms(float[] s) => MathF.Sqrt(s.Average(v => v * v));

    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // Math.Sign gives 0 for a sample of exactly zero, so a passage such as +, 0, - counts
            // as two changes.
            count += Math.Sign(s[i]) != Math.Sign(s[i - 1]) ? 1 : 0;
        }

        return count;
    }
}
