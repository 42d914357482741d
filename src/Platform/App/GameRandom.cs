namespace HallMonitor.Platform.App;

/// <summary>
/// The world's one random source. Seed it and a run repeats exactly. Integer ranges exclude their
/// top; float ranges include both ends. It counts its draws, so where it stands can be written
/// down as its seed and a count, and the source put back there later (a day played again).
/// </summary>
public sealed class GameRandom
{
    /// <summary>More draws than a sane run makes: a request to go further is refused.</summary>
    public const long MaxRestoredDraws = 200_000_000;

    private System.Random _random;

    public GameRandom(int seed)
    {
        _random = new System.Random(seed);
        Seed = seed;
    }

    /// <summary>The seed the source last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Draws made since it started from <see cref="Seed"/>.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        _random = new System.Random(seed);
        Seed = seed;
        Draws = 0;
    }

    /// <summary>Puts the source where it stood after <paramref name="draws"/> draws from <paramref name="seed"/>.</summary>
    /// <returns>False, changing nothing, for a negative count or one past <see cref="MaxRestoredDraws"/>.</returns>
    public bool Restore(int seed, long draws)
    {
        if (draws is < 0 or > MaxRestoredDraws)
        {
            return false;
        }

        Reseed(seed);

        // Every draw takes one step of the seeded sequence, whatever its range.
        for (var i = 0L; i < draws; i++)
        {
            _random.Next();
        }

        Draws = draws;
        return true;
    }

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        Draws++;
        return _random.Next(min, maxExclusive);
    }

    /// <summary>A float in [min, max], both ends included (in [max, min] when given the other way round).</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps, so both ends can come up.
        const int steps = 1 << 24;
        Draws++;
        var step = _random.Next(steps + 1);
        if (step == steps)
        {
            return max;
        }

        var value = min + ((max - min) * step / steps);
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
