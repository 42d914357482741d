/*
 * Filters a stream one sample at a time, with two state values carried from call to call, so an
 * instance must see a single stream in order. Process leaves that sample's outputs in Low, Band
 * and High, to be read before the next call. The static helpers run a fresh filter over a span in
 * place with a fixed cutoff.
 */
namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal form, stable at any cutoff) giving low, band
/// and high pass at once. The cutoff may change every sample for sweeps.
/// </summary>
internal struct Filter(float resonance = 0.707f)
{
    /// <summary>
    /// The inverse of resonance: 0.707 gives about 1.41, and the 0.1 floor caps damping at 10 and
    /// avoids dividing by zero.
    /// </summary>
    private readonly float _damping = 1f / MathF.Max(resonance, 0.1f);
    private float _s1;
    private float _s2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Process(float input, float cutoff, int sampleRate)
    {
        // The tangent shoots up towards half the sample rate, so the cutoff stops at 0.45 of it:
        // at a rate of 40000, 25000 becomes 18000.
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        var a1 = 1f / (1f + (g * (g + _damping)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _s2;
        var v1 = (a1 * _s1) + (a2 * v3);
        var v2 = _s2 + (a2 * _s1) + (a3 * v3);
        _s1 = (2f * v1) - _s1;
        _s2 = (2f * v2) - _s2;
        Low = v2;
        Band = v1;
        High = input - (_damping * v1) - v2;
    }

    public static void LowPass(Span<float> samples, float cutoff, int sampleRate, float resonance = 0.707f)
    {
        var filter = new Filter(resonance);
        for (var i = 0; i < samples.Length; i++)
        {
            filter.Process(samples[i], cutoff, sampleRate);
            samples[i] = filter.Low;
        }
    }

    public static void HighPass(Span<float> samples, float cutoff, int sampleRate, float resonance = 0.707f)
    {
        var filter = new Filter(resonance);
        for (var i = 0; i < samples.Length; i++)
        {
            filter.Process(samples[i], cutoff, sampleRate);
            samples[i] = filter.High;
        }
    }

    public static void BandPass(Span<float> samples, float centre, int sampleRate, float resonance = 2f)
    {
        var filter = new Filter(resonance);
        for (var i = 0; i < samples.Length; i++)
        {
            filter.Process(samples[i], centre, sampleRate);
            samples[i] = filter.Band;
        }
    }
}
