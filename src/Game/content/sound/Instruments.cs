/*
 * Renders one note per call into a fresh mono array, through methods that share the shape of the
 * Instrument delegate. Drums, mallets and animal voices use a fixed buffer and ring for their own
 * time, while the notes that follow the hold size their buffer with Envelope.Length, which leaves
 * room for the release. Several then run the note through a Filter whose cutoff moves with time.
 * Nothing is normalised here, so velocity still shows in the level of the result.
 */
namespace HallMonitor.Game.Content.Sound;

/// <summary>The band: drums, basses, keys and the silly leads the dance tunes need.</summary>
internal static class Instruments
{
    /// <summary>
    /// Ignores hz and held: a sine dropping from 150 to 48 Hz is the drum, the 4 ms noise the
    /// beater. Velocity scales both before Saturate, so a harder kick is also more distorted.
    /// </summary>
    public static float[] Kick(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.4f);
        Synth.Tone(s, 0f, Wave.Sine, 150f, 48f, 0.035f, velocity, Envelope.Hit(0.13f, 0.001f), 0f);
        Synth.Noise(s, 0f, 0.3f * velocity, Envelope.Hit(0.004f, 0.0003f), 0f, 2500f, 0.8f, seed: 101);
        Synth.Saturate(s, 1.5f);
        return s;
    }

    /// <summary>
    /// Noise carries the sound and outlasts the tuned part, with a 70 ms decay against 50 ms; hz
    /// and held play no part.
    /// </summary>
    public static float[] Snare(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.3f);
        Synth.Tone(s, 0f, Wave.Triangle, 240f, 180f, 0.02f, 0.5f * velocity, Envelope.Hit(0.05f, 0.001f), 0f);
        Synth.Noise(s, 0f, 0.9f * velocity, Envelope.Hit(0.07f, 0.001f), 0f, 2200f, 0.5f, seed: 102);
        return s;
    }

    /// <summary>
    /// Three short bursts at 0, 9 and 18 ms sound like hands not quite together, and the longer
    /// burst at 27 ms is the tail. Each has its own seed, 103 to 106, so the bursts are not copies
    /// of one another.
    /// </summary>
    public static float[] Clap(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.35f);
        for (var i = 0; i < 3; i++)
        {
            Synth.Noise(s, i * 0.009f, 0.7f * velocity, Envelope.Hit(0.006f, 0.0005f), 0f, 1300f, 1.2f, seed: 103 + (uint)i);
        }

        Synth.Noise(s, 0.027f, 0.6f * velocity, Envelope.Hit(0.08f, 0.001f), 0f, 1200f, 1.2f, seed: 106);
        return s;
    }

    /// <summary>
    /// The hold only picks the kind of hat: above 0.2 s it rings with a 90 ms decay, at 0.2 s or
    /// less it is cut to 22 ms.
    /// </summary>
    public static float[] Hat(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.15f);
        Synth.Noise(s, 0f, 0.5f * velocity, Envelope.Hit(held > 0.2f ? 0.09f : 0.022f, 0.0005f), 0f, 8500f, 0.7f, seed: 107);
        return s;
    }

    /// <summary>
    /// The 12 ms rise, slow beside the 0.5 ms of the hat, makes this a swish and not a tick.
    /// </summary>
    public static float[] Shaker(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.12f);
        Synth.Noise(s, 0f, 0.35f * velocity, new Envelope(0.012f, 0.03f, 0f, 0.02f), 0f, 6500f, 0.9f, seed: 108);
        return s;
    }

    /// <summary>A woodblock: a hollow knock for the tunes' bouncy off-beats.</summary>
    public static float[] Block(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.12f);
        // A pitch of zero or below falls back to 900 Hz, which gives a tone from 990 to 900 and a
        // knock centred on 1800.
        var pitch = hz > 0f ? hz : 900f;
        Synth.Tone(s, 0f, Wave.Sine, pitch * 1.1f, pitch, 0.004f, velocity, Envelope.Hit(0.025f, 0.0005f), 0f);
        Synth.Noise(s, 0f, 0.3f * velocity, Envelope.Hit(0.003f, 0.0003f), 0f, pitch * 2f, 2f, seed: 109);
        return s;
    }

    /// <summary>A round plucked bass: saw through a closing low-pass.</summary>
    public static float[] Bass(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.004f, 0.25f, 0.45f, 0.06f);
        // Long enough for hold and release: held 0.5 s gives 0.5 + 7 × 0.06 = 0.92 s.
        var s = Synth.Buffer(envelope.Length(held));
        Synth.Tone(s, 0f, Wave.Saw, hz, hz, 0f, 0.5f * velocity, envelope, held);
        Synth.Tone(s, 0f, Wave.Sine, hz, hz, 0f, 0.5f * velocity, envelope, held);
        var filter = new Filter(1.2f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // Velocity opens the filter as well as raising the level. At full velocity the cutoff
            // starts at 1580 Hz, is near 695 after 80 ms and settles towards 180.
            filter.Process(s[i], 180f + (1400f * velocity * MathF.Exp(-t / 0.08f)), Synth.Rate);
            s[i] = filter.Low;
        }

        return s;
    }

    /// <summary>A slap bass for the funk: brighter snap, quick to die.</summary>
    public static float[] SlapBass(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.002f, 0.12f, 0.35f, 0.04f);
        var s = Synth.Buffer(envelope.Length(held));
        Synth.Tone(s, 0f, Wave.Square, hz * 1.02f, hz, 0.01f, 0.4f * velocity, envelope, held, pulseWidth: 0.35f);
        Synth.Tone(s, 0f, Wave.Sine, hz, hz, 0f, 0.6f * velocity, envelope, held);
        var filter = new Filter(2.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // Closes twice as fast as the plain bass and from higher up: 2850 Hz at full velocity,
            // about 1206 after 40 ms. Saturate comes after the filter, so the harmonics it adds
            // are not filtered away.
            filter.Process(s[i], 250f + (2600f * velocity * MathF.Exp(-t / 0.04f)), Synth.Rate);
            s[i] = filter.Low;
        }

        Synth.Saturate(s, 1.6f);
        return s;
    }

    /// <summary>A marimba: warm bar tone, a faint fourth-partial ring and a soft mallet knock.</summary>
    public static float[] Marimba(float hz, float held, float velocity)
    {
        // The length is fixed and held is ignored, as a struck bar rings by itself. The higher
        // partials die much sooner, 50 and 12 ms against 280, so only the mallet's first moment is
        // bright.
        var s = Synth.Buffer(0.9f);
        Synth.Tone(s, 0f, Wave.Sine, hz, hz, 0f, 0.8f * velocity, Envelope.Hit(0.28f, 0.002f), 0f);
        Synth.Tone(s, 0f, Wave.Sine, hz * 4f, hz * 4f, 0f, 0.18f * velocity, Envelope.Hit(0.05f, 0.001f), 0f);
        Synth.Tone(s, 0f, Wave.Sine, hz * 10f, hz * 10f, 0f, 0.04f * velocity, Envelope.Hit(0.012f, 0.0005f), 0f);
        return s;
    }

    /// <summary>A xylophone: brighter and shorter than the marimba.</summary>
    public static float[] Xylophone(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.6f);
        Synth.Tone(s, 0f, Wave.Sine, hz, hz, 0f, 0.7f * velocity, Envelope.Hit(0.16f, 0.001f), 0f);
        Synth.Tone(s, 0f, Wave.Sine, hz * 3f, hz * 3f, 0f, 0.3f * velocity, Envelope.Hit(0.06f, 0.001f), 0f);
        Synth.Tone(s, 0f, Wave.Sine, hz * 6.2f, hz * 6.2f, 0f, 0.08f * velocity, Envelope.Hit(0.02f, 0.0005f), 0f);
        return s;
    }

    /// <summary>An electric piano: a sine with a bell-like glint on the attack.</summary>
    public static float[] Keys(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.003f, 0.5f, 0.25f, 0.15f);
        var s = Synth.Buffer(envelope.Length(held));
        Synth.Tone(s, 0f, Wave.Sine, hz, hz, 0f, 0.6f * velocity, envelope, held);
        Synth.Tone(s, 0f, Wave.Triangle, hz * 2f, hz * 2f, 0f, 0.12f * velocity, envelope, held);
        // Has its own Hit envelope and a hold of 0, so the glint is gone in a moment however long
        // the key is held; the two tones above follow held.
        Synth.Tone(s, 0f, Wave.Sine, hz * 7f, hz * 7f, 0f, 0.06f * velocity, Envelope.Hit(0.03f, 0.001f), 0f);
        return s;
    }

    /// <summary>A clavinet-like funk chop: a bright pulse through a resonant filter, cut short.</summary>
    public static float[] Clav(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.002f, 0.09f, 0.3f, 0.03f);
        var s = Synth.Buffer(envelope.Length(held));
        Synth.Tone(s, 0f, Wave.Square, hz, hz, 0f, 0.35f * velocity, envelope, held, pulseWidth: 0.2f);
        var filter = new Filter(3f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // Velocity is left out of this sweep, unlike in the basses, so a soft chop is quieter
            // but just as bright. The cutoff falls from 3700 Hz to about 1804 after 50 ms.
            filter.Process(s[i], 700f + (3000f * MathF.Exp(-t / 0.05f)), Synth.Rate);
            s[i] = filter.Band;
        }

        return s;
    }

    /// <summary>A brass stab: detuned saws swelling open.</summary>
    public static float[] Brass(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.025f, 0.2f, 0.6f, 0.08f);
        var s = Synth.Buffer(envelope.Length(held));
        Synth.Tone(s, 0f, Wave.Saw, hz * 0.995f, hz, 0.05f, 0.3f * velocity, envelope, held);
        // The saws start 0.5% either side of the pitch and end 0.3% apart. At 440 Hz their beating
        // slows from 4.4 to about 1.3 times a second.
        Synth.Tone(s, 0f, Wave.Saw, hz * 1.005f, hz * 1.003f, 0.05f, 0.3f * velocity, envelope, held);
        var filter = new Filter(1f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // A fast rise times a slow fall: the cutoff starts at 600 Hz, peaks near 2170 at about
            // 96 ms, then sinks back, which gives the swell.
            filter.Process(s[i], 600f + (2200f * (1f - MathF.Exp(-t / 0.04f)) * MathF.Exp(-t / 0.4f)), Synth.Rate);
            s[i] = filter.Low;
        }

        return s;
    }

    /// <summary>A kazoo: a buzzy, nasal wobble — the sound of someone not taking this seriously.</summary>
    public static float[] Kazoo(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.02f, 0.3f, 0.8f, 0.05f);
        var raw = Synth.Buffer(envelope.Length(held));
        Synth.Tone(raw, 0f, Wave.Saw, hz * 0.94f, hz, 0.03f, 0.5f * velocity, envelope, held, vibratoHz: 6.5f, vibratoSemitones: 0.35f);
        var s = new float[raw.Length];
        // Two filters hear the same raw sample side by side, and their peaks at 650 and 1450 Hz
        // give the nasal tone. They keep separate state, so one instance cannot serve both.
        var low = new Filter(4f);
        var high = new Filter(5f);
        for (var i = 0; i < raw.Length; i++)
        {
            low.Process(raw[i], 650f, Synth.Rate);
            high.Process(raw[i], 1450f, Synth.Rate);
            s[i] = (low.Band * 0.8f) + (high.Band * 0.6f) + (raw[i] * 0.1f);
        }

        Synth.Saturate(s, 2f);
        return s;
    }

    /// <summary>A "boing": a spring pinged, its pitch jumping up and settling, for the frog's hops.</summary>
    public static float[] Boing(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.45f);
        // The pitch leaps an octave, from half of hz up to hz, and the 14 Hz vibrato is the spring
        // still shaking.
        Synth.Tone(s, 0f, Wave.Triangle, hz * 0.5f, hz, 0.025f, 0.6f * velocity, Envelope.Hit(0.14f, 0.002f), 0f, vibratoHz: 14f, vibratoSemitones: 0.6f);
        return s;
    }

    /// <summary>A frog's croak: a low buzz chopped into ribbits.</summary>
    public static float[] Croak(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.3f);
        Synth.Tone(s, 0f, Wave.Saw, hz * 1.1f, hz, 0.05f, 0.5f * velocity, new Envelope(0.01f, 0.1f, 0f, 0.05f), 0f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // The gain swings between 0 and 1 at 28 times a second, about 36 ms per chop, so the
            // 0.3 s buffer holds a little over eight.
            s[i] *= 0.5f + (0.5f * MathF.Sin(2f * MathF.PI * 28f * t));
        }

        Filter.BandPass(s, 480f, Synth.Rate, 1.5f);
        return s;
    }

    /// <summary>A chicken's "bawk": a quick squawk with a falling pitch.</summary>
    public static float[] Cluck(float hz, float held, float velocity)
    {
        var s = Synth.Buffer(0.2f);
        Synth.Tone(s, 0f, Wave.Square, hz * 1.5f, hz, 0.03f, 0.4f * velocity, new Envelope(0.004f, 0.05f, 0f, 0.03f), 0f, pulseWidth: 0.25f);
        Synth.Noise(s, 0f, 0.2f * velocity, Envelope.Hit(0.02f), 0f, 2200f, 2f, seed: 111);
        // Runs after both layers are mixed, so squawk and breath pass through the same narrow band
        // and sound like one throat.
        Filter.BandPass(s, 1300f, Synth.Rate, 1.2f);
        return s;
    }

    /// <summary>A slide whistle going up over the note's length.</summary>
    public static float[] SlideWhistle(float hz, float held, float velocity)
    {
        var envelope = new Envelope(0.03f, 0.5f, 0.8f, 0.05f);
        var s = Synth.Buffer(envelope.Length(held));
        // The glide time is tied to the hold, so longer notes slide more slowly: hz 400 held 0.5 s
        // goes from 200 to 600 Hz with a glide of 0.3 s.
        Synth.Tone(s, 0f, Wave.Sine, hz * 0.5f, hz * 1.5f, held * 0.6f, 0.5f * velocity, envelope, held, vibratoHz: 5f, vibratoSemitones: 0.2f);
        return s;
    }
}
