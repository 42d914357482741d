/*
 * Checks that the reverb's state carries over correctly, by running the same dry signal through
 * differently prepared rooms and comparing the output sample for sample. Echo does the feeding and
 * gathers the stereo result.
 */
using HallMonitor.Game.Content.Sound;

namespace HallMonitor.Game.Tests.Content.Sound;

public sealed class ReverbTests
{
    /// <summary>
    /// Bursts of 40 samples at full level, one every 3,000, leave gaps in which only an echo can
    /// sound.
    /// </summary>
    private static readonly float[] Dry = [.. Enumerable.Range(0, 20_000).Select(i => i % 3_000 < 40 ? 1f : 0f)];

    [Fact]
    public void The_echo_fed_a_block_at_a_time_is_the_echo_fed_all_at_once()
    {
        var whole = Echo(new Reverb(0.7f), Dry.Length);
        // 777 does not divide 20,000, so the last block is a short one of 575 samples.
        var blocks = Echo(new Reverb(0.7f), 777);

        Assert.Equal(whole, blocks);
        Assert.True(whole.Skip(2 * 3_000).Max(MathF.Abs) > 0f, "no echo came out");
    }

    [Fact]
    public void A_copy_of_the_room_goes_on_as_the_room_would_and_leaves_it_as_it_was()
    {
        var room = new Reverb(0.7f);
        room.Prime(Dry);
        // Taken after Prime and before the room runs on, this copy would show whether running the
        // room or the other copy altered shared state.
        var untouched = room.Copy();

        var fromCopy = Echo(room.Copy(), Dry.Length);
        var fromRoom = Echo(room, Dry.Length);

        Assert.Equal(fromRoom, fromCopy);
        Assert.Equal(fromRoom, Echo(untouched, Dry.Length));
        Assert.NotEqual(Echo(new Reverb(0.7f), Dry.Length), fromRoom);
    }

    private static float[] Echo(Reverb room, int block)
    {
        var stereo = new float[Dry.Length * 2];
        for (var first = 0; first < Dry.Length; first += block)
        {
            var count = Math.Min(block, Dry.Length - first);
            room.AddEcho(Dry.AsSpan(first, count), stereo.AsSpan(first * 2, count * 2));
        }

        return stereo;
    }
}
