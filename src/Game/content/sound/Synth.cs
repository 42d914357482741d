namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// The building blocks every sound and instrument is made of, writing into mono buffers at
/// <see cref="Rate"/>: band-limited oscillators with pitch glides and vibrato, noise, filters and
/// envelopes. Everything adds into the buffer, so layers are just calls one after another.
/// </summary>
internal static class Synth
{
    public const int Rate = 48_000;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Ceiling(seconds * Rate))];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> seconds whose pitch glides exponentially
    /// from <paramref name="fromHz"/> to <paramref name="toHz"/> with time constant <paramref name="glide"/>.
    /// </summary>
    public static void Tone(float[] into, float start, Wave wave, float fromHz, float toHz, float glide, float level, Envelope envelope, float held,
        float vibratoHz = 0f, float vibratoSemitones = 0f, float pulseWidth = 0.5f)
    {
        var first = At(start);
        var count = Math.Min(At(envelope.Length(held)), into.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var hz = toHz + ((fromHz - toHz) * (glide > 0f ? MathF.Exp(-t / glide) : 0f));
            if (vibratoSemitones != 0f)
            {
                hz *= MathF.Pow(2f, vibratoSemitones * MathF.Sin(2f * MathF.PI * vibratoHz * t) / 12f);
            }

            var step = hz / Rate;
            into[first + i] += Oscillate(wave, (float)phase, step, pulseWidth) * level * envelope.At(t, held);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>Adds filtered noise: a band around <paramref name="centreHz"/> (or all of it when 0).</summary>
    public static void Noise(float[] into, float start, float level, Envelope envelope, float held, float centreHz = 0f, float resonance = 1f, uint seed = 1)
    {
        var first = At(start);
        var count = Math.Min(At(envelope.Length(held)), into.Length - first);
        var noise = new NoiseSource(seed);
        var filter = new Filter(resonance);
        for (var i = 0; i < count; i++)
        {
            var white = noise.Next();
            var value = white;
            if (centreHz > 0f)
            {
                filter.Process(white, centreHz, Rate);
                value = filter.Band;
            }

            into[first + i] += value * level * envelope.At((float)i / Rate, held);
        }
    }

    /// <summary>Adds noise through a band whose centre follows <paramref name="centreAt"/> (seconds into the noise → Hz).</summary>
    public static void SweptNoise(float[] into, float start, float level, Envelope envelope, float held, Func<float, float> centreAt, float resonance = 1f, uint seed = 7)
    {
        var first = At(start);
        var count = Math.Min(At(envelope.Length(held)), into.Length - first);
        var noise = new NoiseSource(seed);
        var filter = new Filter(resonance);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            filter.Process(noise.Next(), centreAt(t), Rate);
            into[first + i] += filter.Band * level * envelope.At(t, held);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return samples;
    }

    /// <summary>Eases the last <paramref name="seconds"/> down to silence so a clip never ends on a click.</summary>
    public static float[] FadeOut(float[] samples, float seconds)
    {
        var count = Math.Min(samples.Length, At(seconds));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            samples[samples.Length - 1 - i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * t));
        }

        return samples;
    }

    /// <summary>Gentle saturation: rounds off peaks the way a warm amplifier would.</summary>
    public static void Saturate(Span<float> samples, float drive)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive) * norm;
        }
    }

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static float Oscillate(Wave wave, float phase, float step, float width) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Saw => (2f * phase) - 1f - Blep(phase, step),
        _ => Square(phase, step, width),
    };

    private static float Square(float phase, float step, float width)
    {
        var value = phase < width ? 1f : -1f;
        var shifted = phase - width;
        if (shifted < 0f)
        {
            shifted += 1f;
        }

        return value + Blep(phase, step) - Blep(shifted, step);
    }

    // Rounds the jump of a saw or square over one sample on either side, which keeps high notes from aliasing.
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1f;
        }

        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
