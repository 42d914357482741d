namespace HallMonitor.Platform.App;

/// <summary>
/// The world's one random source. Seed it and a run repeats exactly. Integer ranges exclude their
/// top; float ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    private System.Random _random;

    public GameRandom(int seed) => _random = new System.Random(seed);

    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included (in [max, min] when given the other way round).</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps, so both ends can come up.
        const int steps = 1 << 24;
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
