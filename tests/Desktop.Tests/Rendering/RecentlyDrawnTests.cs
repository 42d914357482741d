/*
 * Checks when RecentlyDrawn lets go of its values, counting frames without a window. The list's
 * Add serves as the drop callback, so the list records which values were handed over, in what
 * order and how often. One test goes through EndFrame; the other sweeps by hand after naming the
 * keys to keep.
 */
using HallMonitor.Desktop.Rendering;

namespace HallMonitor.Desktop.Tests.Rendering;

public sealed class RecentlyDrawnTests
{
    /// <summary>A value last drawn on a frame is dropped at the first sweep (every 60 frames) more than 300 frames on, and not before.</summary>
    [Theory]
    [InlineData(0, 359, true)]
    [InlineData(0, 360, false)]
    [InlineData(60, 419, true)]
    [InlineData(60, 420, false)]
    public void A_value_not_drawn_for_five_seconds_is_dropped_at_the_next_sweep(int drawnAt, int frames, bool kept)
    {
        var dropped = new List<string>();
        var cache = new RecentlyDrawn<string, string>(dropped.Add);
        // Drawn at 60, the value is exactly 300 frames old at the 360 sweep and stays; the 420
        // sweep finds it 360 old and drops it.
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == drawnAt)
            {
                cache.Drawn("photo", "texture");
            }

            cache.EndFrame();
        }

        Assert.Equal(kept, cache.TryGetValue("photo", out _));
        Assert.Equal(kept ? [] : ["texture"], dropped);
    }

    [Fact]
    public void Kept_values_stay_and_dropping_all_hands_each_over_once()
    {
        var dropped = new List<string>();
        var cache = new RecentlyDrawn<string, string>(dropped.Add);
        cache.Drawn("shown", "a");
        cache.Drawn("gone", "b");
        for (var frame = 0; frame < 600; frame++)
        {
            if (cache.NextFrame())
            {
                cache.Keep("shown");
                // Keeping an unknown key must neither throw nor create an entry.
                cache.Keep("never drawn");
                cache.Sweep();
            }
        }

        Assert.Equal(["b"], dropped);
        cache.DropAll();
        Assert.Equal(["b", "a"], dropped);
        Assert.False(cache.TryGetValue("shown", out _));
    }
}
