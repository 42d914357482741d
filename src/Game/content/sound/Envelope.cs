namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// How loud a note is over time: a straight rise over <see cref="Attack"/>, then an exponential fall
/// (time constant <see cref="Decay"/>) towards <see cref="Sustain"/>, and once the note is let go an
/// exponential fade with time constant <see cref="Release"/>.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.05f)
{
    /// <summary>A hit that only dies away: no sustain.</summary>
    public static Envelope Hit(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay);

    public float At(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        // A note let go early still finishes its attack.
        var letGo = MathF.Max(held, Attack);
        if (t > letGo)
        {
            return Holding(letGo) * MathF.Exp(-(t - letGo) / Release);
        }

        return Holding(t);
    }

    /// <summary>Seconds after which a note held for <paramref name="held"/> is below -60 dB.</summary>
    public float Length(float held) => MathF.Min(MathF.Max(held, Attack), Attack + (7f * Decay)) + (7f * Release);

    private float Holding(float t) =>
        t < Attack ? t / Attack : Sustain + ((1f - Sustain) * MathF.Exp(-(t - Attack) / Decay));
}
