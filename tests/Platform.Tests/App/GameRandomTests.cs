/*
 * Checks the seeded random source: the limits of its integer and float ranges, and that its
 * sequence can be repeated from a seed or resumed from a seed and a draw count. Each test makes
 * its own source with a fixed seed, so a result is the same on each run.
 */
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Tests.App;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(100, 250)]
    [InlineData(5, 6)]
    public void Integer_ranges_cover_every_value_but_the_top(int min, int maxExclusive)
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();
        // The widest range has 150 values, so 20,000 draws leave practically no chance of missing
        // one; the set comparison also fails if the excluded top ever turns up.
        for (var i = 0; i < 20_000; i++)
        {
            seen.Add(random.Range(min, maxExclusive));
        }

        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    /// <summary>
    /// Equal or reversed ends do not throw for integers; the result is the minimum. Float ranges
    /// differ, as they accept their ends in either order.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_bottom(int min, int maxExclusive) =>
        Assert.Equal(min, new GameRandom(1).Range(min, maxExclusive));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(-1e-8f, 1f)]
    [InlineData(-3.3f, 7.7f)]
    [InlineData(2f, -2f)]
    [InlineData(0.5f, 0.5f)]
    public void Float_ranges_stay_between_their_ends_and_spread_over_them(float a, float b)
    {
        var random = new GameRandom(3);
        var (low, high) = (MathF.Min(a, b), MathF.Max(a, b));
        float least = float.MaxValue, most = float.MinValue;
        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(a, b);
            Assert.InRange(value, low, high);
            least = MathF.Min(least, value);
            most = MathF.Max(most, value);
        }

        // The lowest and highest draws must come within 1% of the ends, which catches values
        // bunched in the middle. For 0.5 to 0.5 both sides are 0, so just the value 0.5 passes.
        Assert.True(least - low <= (high - low) * 0.01f);
        Assert.True(high - most <= (high - low) * 0.01f);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws_and_reseeding_starts_over()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        var first = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));

        a.Reseed(99);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)));
        Assert.InRange(a.Value, 0f, 1f);
    }

    [Fact]
    public void Restored_to_its_seed_and_draw_count_the_source_goes_on_as_it_did()
    {
        var a = new GameRandom(7);
        for (var i = 0; i < 25; i++)
        {
            // Over 25 rounds this makes 9 integer draws, 8 float draws and 8 calls on the empty
            // range 3 to 3. The empty range uses up no draw, hence the 17 expected below.
            _ = i % 3 == 0 ? a.Range(0, 10) : i % 3 == 1 ? (int)a.Range(0f, 5f) : a.Range(3, 3);
        }

        // Seed and count have to be read before the next ten draws, which move the count on.
        var (seed, draws) = (a.Seed, a.Draws);
        var next = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1_000_000)).ToArray();
        // A different seed makes sure that Restore replaces the seed as well as the position.
        var b = new GameRandom(12345);

        Assert.Equal(17, draws);
        Assert.True(b.Restore(seed, draws));
        Assert.Equal(next, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1_000_000)));
        // A negative count, or one above the limit, is refused with false instead of being
        // replayed.
        Assert.False(b.Restore(seed, -1));
        Assert.False(b.Restore(seed, GameRandom.MaxRestoredDraws + 1));
    }
}
