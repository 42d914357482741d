namespace HallMonitor.Platform.Audio;

/// <summary>
/// Keeps the mix under <see cref="Threshold"/> however many sources add up: the gain drops at once
/// on a peak that would pass it and recovers smoothly over about <see cref="ReleaseSeconds"/>.
/// </summary>
public sealed class Limiter
{
    private readonly float _release;
    private float _gain = 1f;

    public Limiter(int sampleRate, float threshold = 0.9f, float releaseSeconds = 0.15f)
    {
        Threshold = threshold;
        ReleaseSeconds = releaseSeconds;
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    public float Threshold { get; }

    public float ReleaseSeconds { get; }

    /// <summary>The gain applied to the last frame processed: 1 when nothing was limited.</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        var gain = _gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var allowed = peak > Threshold ? Threshold / peak : 1f;
            gain = allowed < gain ? allowed : gain + ((allowed - gain) * _release);
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }

        _gain = gain;
    }
}
