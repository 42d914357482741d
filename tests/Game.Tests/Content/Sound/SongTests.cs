using HallMonitor.Game.Content.Sound;

namespace HallMonitor.Game.Tests.Content.Sound;

public sealed class SongTests
{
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
        var song = new Song(120f, 1).Track(Ring, ". . . . x . . . . . . . . . . x", 1f, reverb: 0f);

        var stereo = song.Render(peak: 1f, roomLevel: 0f);
        var left = stereo.Where((_, i) => i % 2 == 0).ToArray();

        var step = left.Length / 16;
        Assert.Equal(0f, left[(4 * step) - 10]);
        Assert.True(left[(4 * step) + 10] > 0f);
        Assert.True(left[10] > 0f, "the ring of the last step did not wrap round");
        Assert.Equal(2f, song.Length, 3);
    }

    [Fact]
    public void Eighths_hold_each_note_through_its_second_step()
    {
        Assert.Equal("C4 - . . E4 -", Song.Eighths("C4 . E4"));
    }
}
