/*
 * Tests the song builder from note names up to the finished mix. The rendering tests use tiny
 * instruments with known output, so the place and level of each sample can be worked out from the
 * tempo and the step pattern. The reverb is turned off where exact positions or levels matter, and
 * turned on for the mastering test.
 */
using HallMonitor.Game.Content.Sound;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Tests.Content.Sound;

public sealed class SongTests
{
    /// <summary>
    /// The octave changes at C, and C4 is 60. F#3 is therefore 48 + 6 = 54, and Bb1 is 24 + 10 =
    /// 34.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb1", 34)]
    [InlineData("B1", 35)]
    public void Note_names_give_their_numbers(string name, int number) => Assert.Equal(number, Song.NoteNumber(name));

    [Fact]
    public void A_note_sounds_on_its_step_and_a_tail_past_the_end_wraps_to_the_start()
    {
        // A held note on the last step of a one-bar loop: its ring must come round to the start.
        static float[] Ring(float hz, float held, float velocity) => Enumerable.Repeat(0.5f, Synth.At(0.3f)).ToArray();
        // One bar at 120 beats a minute lasts 2 s, so each of its 16 steps lasts 0.125 s. The last
        // step starts at 1.875 s and its 0.3 s ring ends 0.175 s into the next round.
        var song = new Song(120f, 1).Track(Ring, ". . . . x . . . . . . . . . . x", 1f, reverb: 0f);

        var stereo = song.Render(peak: 1f, roomLevel: 0f);
        var left = stereo.Where((_, i) => i % 2 == 0).ToArray();

        var step = left.Length / 16;
        // The wrapped ring ends at 0.175 s, well before step 4 at 0.5 s, so the mix is silent just
        // ahead of that note.
        Assert.Equal(0, left[(4 * step) - 10]);
        Assert.True(left[(4 * step) + 10] > 0);
        Assert.True(left[10] > 0, "the ring of the last step did not wrap round");
        Assert.Equal(2f, song.Length, 3);
    }

    [Fact]
    public void Notes_longer_than_a_block_of_the_mix_come_out_whole_and_add_where_they_meet_round_the_loop()
    {
        // A steady 0.3 s note on the first and last steps of a 2 s loop: the last one's ring
        // overlaps the first's for 0.175 s past the start, many blocks of the mix long.
        static float[] Steady(float hz, float held, float velocity) => Enumerable.Repeat(0.5f, Synth.At(0.3f)).ToArray();
        var song = new Song(120f, 1).Track(Steady, "x . . . . . . . . . . . . . . x", 1f, reverb: 0f);

        var stereo = song.Render(peak: 1f, roomLevel: 0f);

        var overlap = Synth.At(0.175f);
        var one = Synth.At(0.3f);
        var last = Synth.At(1.875f);
        Assert.Equal(Synth.At(2f) * 2, stereo.Length);
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            // Two notes of 0.5 add up to full scale during the first 0.175 s. One note alone gives
            // 16384, up to 0.3 s and again from 1.875 s, and the rest is silence.
            short expected = frame < overlap ? short.MaxValue : frame < one || frame >= last ? (short)16384 : (short)0;
            Assert.True(stereo[frame * 2] == expected && stereo[(frame * 2) + 1] == expected, $"frame {frame}: {stereo[frame * 2]}, {stereo[(frame * 2) + 1]} instead of {expected}");
        }
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.3f)]
    public void A_song_with_its_room_echo_peaks_exactly_where_it_is_mastered(float peak)
    {
        static float[] Pluck(float hz, float held, float velocity) => [.. Enumerable.Range(0, Synth.At(0.2f)).Select(i => MathF.Sin(i * 0.05f) * MathF.Exp(-i / 2000f))];
        var song = new Song(150f, 2).Track(Pluck, "x . . x . . x . x . . . x . x .", 1f, pan: 0.4f, reverb: 1f).Mastered(peak);

        var stereo = song.Render();

        // The cast to int comes before Math.Abs because the absolute value of short.MinValue does
        // not fit in a short and would throw. The maximum runs over both channels, since the pan
        // makes one louder.
        Assert.Equal(AudioClip.ToPcm(peak), stereo.Max(s => Math.Abs((int)s)));
    }

    [Fact]
    public void Eighths_hold_each_note_through_its_second_step()
    {
        // Every token becomes two steps: a note gains a "-" that holds it, and a rest becomes two
        // rests.
        Assert.Equal("C4 - . . E4 -", Song.Eighths("C4 . E4"));
    }
}
