/*
 * Builds each effect as one mono float array: a buffer of fixed length, layers of tone and noise
 * mixed in at set start times, filtering or saturation where wanted, and Normalize as the last
 * step. Layer levels therefore set the balance inside an effect, while the number given to
 * Normalize belongs to the whole. Latch, Bell, Crackle and Add mix into a buffer the caller owns
 * and leave normalising to it. No state is kept between calls, and the noise seeds are fixed
 * numbers.
 */
namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// The game's sound effects, each built from layers: a body (a tone falling in pitch), a surface
/// (filtered noise) and a transient (a very short click) that gives the clear attack.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Three layers start together and die at different speeds: the noise with a 4 ms decay, the
    /// high tone with 12 ms, the lower one with 20 ms. The 0.09 s buffer is 4.5 times the longest
    /// decay, which leaves about 1% of that tone at the end.
    /// </summary>
    public static float[] Click()
    {
        var s = Synth.Buffer(0.09f);
        Synth.Tone(s, 0f, Wave.Sine, 2100f, 1300f, 0.01f, 0.5f, Envelope.Hit(0.012f, 0.0005f), 0f);
        Synth.Tone(s, 0f, Wave.Sine, 720f, 650f, 0.02f, 0.35f, Envelope.Hit(0.02f, 0.0005f), 0f);
        Synth.Noise(s, 0f, 0.35f, Envelope.Hit(0.004f, 0.0003f), 0f, 4200f, 1.2f, seed: 11);
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A heavy rubber stamp: a deep thump into the desk with the paper slapping under it.</summary>
    public static float[] Stamp()
    {
        var s = Synth.Buffer(0.6f);
        Synth.Tone(s, 0f, Wave.Sine, 170f, 46f, 0.035f, 1f, Envelope.Hit(0.15f, 0.001f), 0f);
        Synth.Tone(s, 0.001f, Wave.Triangle, 95f, 60f, 0.05f, 0.35f, Envelope.Hit(0.09f, 0.001f), 0f);
        Synth.Noise(s, 0f, 0.9f, Envelope.Hit(0.05f, 0.001f), 0f, 320f, 0.7f, seed: 21);
        Synth.Tone(s, 0.002f, Wave.Sine, 430f, 380f, 0.02f, 0.25f, Envelope.Hit(0.035f), 0f);
        Synth.Noise(s, 0.004f, 0.8f, Envelope.Hit(0.022f, 0.0008f), 0f, 2600f, 0.7f, seed: 22);
        Synth.Noise(s, 0.004f, 0.35f, Envelope.Hit(0.01f, 0.0005f), 0f, 6000f, 0.8f, seed: 23);
        // How much saturation bends the sound depends on how loud the sum is, so it comes after
        // the layers and before Normalize; moving it would change the tone, not just the level.
        Synth.Saturate(s, 1.6f);
        return Synth.Normalize(s, 0.95f);
    }

    /// <summary>Three beeps, each a step higher, like a scanner locking on.</summary>
    public static float[] ScanBeep()
    {
        var s = Synth.Buffer(0.5f);
        float[] notes = [76, 79, 83];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Synth.Hz((int)notes[i]);
            var beep = new Envelope(0.004f, 0.3f, 0.75f, 0.02f);
            // Beeps start at 0, 0.12 and 0.24 s and are held 0.075 s. In the 0.045 s gap the 0.02
            // s release takes a beep down to about a tenth before the next begins. The triangle
            // slides up from 4% below the pitch while the quiet pulse sits on it.
            Synth.Tone(s, i * 0.12f, Wave.Triangle, hz * 0.96f, hz, 0.01f, 0.6f, beep, 0.075f);
            Synth.Tone(s, i * 0.12f, Wave.Square, hz, hz, 0f, 0.08f, beep, 0.075f, pulseWidth: 0.3f);
        }

        Filter.LowPass(s, 3500f, Synth.Rate);
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>A shutter: a sharp click, a short whirr, and the mirror settling.</summary>
    public static float[] CameraClick()
    {
        var s = Synth.Buffer(0.35f);
        Synth.Noise(s, 0f, 0.9f, Envelope.Hit(0.006f, 0.0003f), 0f, 3600f, 1.5f, seed: 31);
        Synth.Tone(s, 0f, Wave.Sine, 1900f, 1500f, 0.01f, 0.4f, Envelope.Hit(0.006f, 0.0003f), 0f);
        Synth.Tone(s, 0.012f, Wave.Saw, 95f, 140f, 0.05f, 0.18f, new Envelope(0.01f, 0.2f, 1f, 0.02f), 0.09f);
        Synth.Noise(s, 0.11f, 0.7f, Envelope.Hit(0.01f, 0.0005f), 0f, 2400f, 1.2f, seed: 32);
        Synth.Tone(s, 0.11f, Wave.Sine, 340f, 260f, 0.02f, 0.35f, Envelope.Hit(0.025f), 0f);
        // Filters only the first 0.11 s, in place: the click and whirr are narrowed around 1800
        // Hz, while the mirror layers that start at 0.11 s keep their own colour.
        Filter.BandPass(s.AsSpan(0, Synth.At(0.11f)), 1800f, Synth.Rate, 0.6f);
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A cartoon smack: a bouncy low thud with a crack on top.</summary>
    public static float[] Hit()
    {
        var s = Synth.Buffer(0.4f);
        Synth.Tone(s, 0f, Wave.Sine, 240f, 62f, 0.05f, 1f, Envelope.Hit(0.11f, 0.001f), 0f);
        Synth.Noise(s, 0f, 0.8f, Envelope.Hit(0.045f, 0.0008f), 0f, 800f, 0.8f, seed: 41);
        Synth.Noise(s, 0f, 0.5f, Envelope.Hit(0.01f, 0.0003f), 0f, 3200f, 1f, seed: 42);
        Synth.Saturate(s, 2f);
        return Synth.Normalize(s, 0.85f);
    }

    /// <summary>Three punches that differ enough to not sound repeated: a thud, a slap and a bonk.</summary>
    public static float[] Punch(int variant)
    {
        var s = Synth.Buffer(0.45f);
        switch (variant)
        {
            case 0:
                Synth.Tone(s, 0f, Wave.Sine, 130f, 45f, 0.04f, 1f, Envelope.Hit(0.12f, 0.001f), 0f);
                Synth.Noise(s, 0f, 0.9f, Envelope.Hit(0.06f, 0.001f), 0f, 600f, 0.8f, seed: 51);
                Synth.Noise(s, 0.002f, 0.45f, Envelope.Hit(0.018f, 0.0005f), 0f, 1900f, 1f, seed: 52);
                break;
            case 1:
                Synth.Tone(s, 0f, Wave.Sine, 210f, 75f, 0.03f, 0.8f, Envelope.Hit(0.08f, 0.001f), 0f);
                Synth.Noise(s, 0f, 1f, Envelope.Hit(0.035f, 0.0005f), 0f, 1300f, 0.7f, seed: 53);
                Synth.Noise(s, 0f, 0.7f, Envelope.Hit(0.012f, 0.0003f), 0f, 3300f, 1f, seed: 54);
                break;
            // Takes 2 and any other number, so an unexpected variant still makes a sound.
            default:
                Synth.Tone(s, 0f, Wave.Sine, 150f, 55f, 0.04f, 0.9f, Envelope.Hit(0.1f, 0.001f), 0f);
                Synth.Tone(s, 0.004f, Wave.Sine, 560f, 290f, 0.06f, 0.45f, Envelope.Hit(0.12f, 0.001f), 0f);
                Synth.Noise(s, 0f, 0.6f, Envelope.Hit(0.03f, 0.0005f), 0f, 900f, 0.8f, seed: 55);
                break;
        }

        Synth.Saturate(s, 1.8f);
        return Synth.Normalize(s, 0.85f);
    }

    /// <summary>The latch lets go, the door creaks round and air moves past it.</summary>
    public static float[] DoorOpen()
    {
        var s = Synth.Buffer(1.3f);
        Latch(s, 0f);
        // The creak gets its own buffer because BandPass rewrites everything it is given; run on
        // s, it would also filter the latch already mixed there.
        var creak = Synth.Buffer(1.3f);
        Synth.Tone(creak, 0.06f, Wave.Saw, 120f, 210f, 0.35f, 0.5f, new Envelope(0.12f, 0.5f, 0.6f, 0.18f), 0.6f, vibratoHz: 7f, vibratoSemitones: 0.5f);
        Filter.BandPass(creak, 850f, Synth.Rate, 3f);
        Add(s, creak, 1f);
        Synth.SweptNoise(s, 0.05f, 0.35f, new Envelope(0.3f, 0.4f, 0.3f, 0.25f), 0.5f, t => 300f + (500f * t), 0.6f, seed: 61);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>Air rushing, the heavy door meeting its frame, the latch catching.</summary>
    public static float[] DoorClose()
    {
        var s = Synth.Buffer(0.9f);
        // The air is let go at 0.2 s and has faded to about a quarter when the door lands at 0.24
        // s, with the latch at 0.29 s. Shift these times together or the sequence falls apart.
        Synth.SweptNoise(s, 0f, 0.35f, new Envelope(0.18f, 0.1f, 0.5f, 0.03f), 0.2f, t => 900f - (1500f * t), 0.6f, seed: 62);
        Synth.Tone(s, 0.24f, Wave.Sine, 120f, 52f, 0.05f, 1f, Envelope.Hit(0.14f, 0.001f), 0f);
        Synth.Noise(s, 0.24f, 0.7f, Envelope.Hit(0.07f, 0.001f), 0f, 260f, 0.8f, seed: 63);
        Latch(s, 0.29f);
        Synth.Saturate(s, 1.4f);
        return Synth.Normalize(s, 0.85f);
    }

    /// <summary>A shoe on the school's tiles: a soft heel, a little scuff.</summary>
    public static float[] Footstep()
    {
        var s = Synth.Buffer(0.22f);
        Synth.Noise(s, 0f, 1f, Envelope.Hit(0.03f, 0.002f), 0f, 380f, 0.6f, seed: 71);
        Synth.Tone(s, 0f, Wave.Sine, 95f, 60f, 0.03f, 0.45f, Envelope.Hit(0.04f, 0.002f), 0f);
        Synth.Noise(s, 0.012f, 0.18f, Envelope.Hit(0.02f, 0.004f), 0f, 2600f, 0.8f, seed: 72);
        Synth.Tone(s, 0.003f, Wave.Sine, 1700f, 1500f, 0.01f, 0.06f, Envelope.Hit(0.008f), 0f);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>Seeing stars: a wobbling slide going round and round with little birds twittering over it.</summary>
    public static float[] Dizzy()
    {
        var s = Synth.Buffer(1.9f);
        Synth.Tone(s, 0f, Wave.Triangle, 880f, 520f, 0.8f, 0.5f, new Envelope(0.05f, 1.2f, 0.5f, 0.3f), 1.3f, vibratoHz: 5.5f, vibratoSemitones: 2.5f);
        // Same glide time, envelope and vibrato as the tone above, an octave higher, so the two
        // move as one voice; change them together.
        Synth.Tone(s, 0f, Wave.Sine, 1760f, 1040f, 0.8f, 0.08f, new Envelope(0.05f, 1.2f, 0.5f, 0.3f), 1.3f, vibratoHz: 5.5f, vibratoSemitones: 2.5f);
        for (var i = 0; i < 6; i++)
        {
            // Chirp pairs start every 0.24 s, from 0.12 to 1.32 s, alternating between 2300 and
            // 2000 Hz.
            var start = 0.12f + (i * 0.24f);
            var high = i % 2 == 0 ? 2300f : 2000f;
            Synth.Tone(s, start, Wave.Sine, high * 0.8f, high, 0.015f, 0.18f, new Envelope(0.005f, 0.04f, 0f, 0.03f), 0.05f);
            Synth.Tone(s, start + 0.07f, Wave.Sine, high * 0.85f, high * 1.05f, 0.015f, 0.14f, new Envelope(0.005f, 0.03f, 0f, 0.03f), 0.04f);
        }

        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A jetpack lighting with a whump and roaring: deep rumble, rushing flame and crackle.</summary>
    public static float[] Jetpack()
    {
        const float held = 2.2f;
        var s = Synth.Buffer(2.8f);
        Synth.Tone(s, 0f, Wave.Sine, 90f, 40f, 0.1f, 0.8f, Envelope.Hit(0.25f, 0.005f), 0f);
        var roar = new Envelope(0.35f, 0.6f, 0.75f, 0.25f);
        // The climb from 250 reaches its 1400 cap at about 1.28 s. The wobble is added outside the
        // Min, so it keeps swinging by 120 either way after that.
        Synth.SweptNoise(s, 0f, 0.9f, roar, held, t => MathF.Min(1400f, 250f + (900f * t)) + (120f * MathF.Sin(t * 23f)), 0.5f, seed: 81);
        Synth.Noise(s, 0f, 0.45f, roar, held, 3500f, 0.5f, seed: 82);
        Synth.Tone(s, 0f, Wave.Saw, 42f, 48f, 0.6f, 0.35f, roar, held);
        // Pitched just above the saw before it: the gap grows from 2 to 3 Hz, which is heard as a
        // slow throb.
        Synth.Tone(s, 0f, Wave.Saw, 44f, 51f, 0.6f, 0.35f, roar, held);
        Crackle(s, 0.2f, held, 0.5f);
        Filter.LowPass(s, 5000f, Synth.Rate);
        Synth.Saturate(s, 1.7f);
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>The till's "ka-ching" when the money has counted up: a drawer knock and two bright coin bells.</summary>
    public static float[] MoneyComplete()
    {
        var s = Synth.Buffer(1.4f);
        Synth.Noise(s, 0f, 1.2f, Envelope.Hit(0.03f, 0.001f), 0f, 1500f, 0.8f, seed: 91);
        Synth.Tone(s, 0f, Wave.Sine, 260f, 200f, 0.02f, 0.5f, Envelope.Hit(0.04f), 0f);
        Bell(s, 0.05f, Synth.Hz(83), 0.5f, 0.25f);
        Bell(s, 0.14f, Synth.Hz(88), 0.8f, 0.7f);
        for (var i = 0; i < 4; i++)
        {
            Bell(s, 0.3f + (i * 0.07f), Synth.Hz(95 + (i % 2 * 5)), 0.12f, 0.15f);
        }

        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>A soft whoosh for a panel sliding away.</summary>
    public static float[] Whoosh()
    {
        var s = Synth.Buffer(0.7f);
        // The centre goes from 350 up to 3850 at 0.25 s and back to 350 at 0.5 s, where Min holds
        // it. Without the cap the sine would turn negative, and t = 0.6 would give about -1707.
        Synth.SweptNoise(s, 0f, 1f, new Envelope(0.2f, 0.15f, 0f, 0.1f), 0.25f, t => 350f + (3500f * MathF.Sin(MathF.PI * MathF.Min(t / 0.5f, 1f))), 1.4f, seed: 95);
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>
    /// Mixes the latch into s with its times counted from start, so DoorOpen can begin with it and
    /// DoorClose can place it after the thud.
    /// </summary>
    private static void Latch(float[] s, float start)
    {
        Synth.Noise(s, start, 0.6f, Envelope.Hit(0.006f, 0.0003f), 0f, 3800f, 1.5f, seed: 64);
        Synth.Tone(s, start, Wave.Sine, 2400f, 2350f, 0.01f, 0.15f, Envelope.Hit(0.025f), 0f);
        Synth.Tone(s, start, Wave.Sine, 3650f, 3600f, 0.01f, 0.08f, Envelope.Hit(0.018f), 0f);
        Synth.Tone(s, start + 0.002f, Wave.Sine, 900f, 700f, 0.01f, 0.2f, Envelope.Hit(0.015f), 0f);
    }

    /// <summary>A struck bell: a few inharmonic partials, the higher dying sooner.</summary>
    public static void Bell(float[] s, float start, float hz, float level, float decay)
    {
        float[] ratios = [1f, 2.76f, 5.4f, 8.93f];
        float[] levels = [1f, 0.45f, 0.22f, 0.1f];
        // The ratios rise, so the loop can stop at the first partial that reaches 9000 Hz. A 1000
        // Hz bell keeps all four (the top one is 8930); a 2000 Hz bell keeps only 2000 and 5520.
        for (var i = 0; i < ratios.Length && hz * ratios[i] < 9000f; i++)
        {
            Synth.Tone(s, start, Wave.Sine, hz * ratios[i], hz * ratios[i], 0f, level * levels[i], Envelope.Hit(decay / (1f + i), 0.001f), 0f);
        }
    }

    /// <summary>
    /// Scatters pops from start to start + held. A draw above 0.9975 sets one off and a second draw
    /// gives its size. Overlapping pops add up, and one begun near the end may ring up to 89
    /// samples past it, though not past the buffer.
    /// </summary>
    private static void Crackle(float[] s, float start, float held, float level)
    {
        var noise = new NoiseSource(83);
        var end = Math.Min(s.Length, Synth.At(start + held));
        for (var i = Synth.At(start); i < end; i++)
        {
            if (noise.Next() > 0.9975f)
            {
                var pop = noise.Next() * level;
                for (var k = 0; k < 90 && i + k < s.Length; k++)
                {
                    // Flipping the sign on every sample pushes the pop to the top of the spectrum,
                    // and the 12-sample decay leaves under 0.1% of it by the last step.
                    s[i + k] += pop * MathF.Exp(-k / 12f) * (k % 2 == 0 ? 1f : -1f);
                }
            }
        }
    }

    /// <summary>
    /// Mixes a scaled layer over the shorter of the two lengths; the rest of the longer array is
    /// not touched.
    /// </summary>
    private static void Add(float[] into, float[] layer, float level)
    {
        for (var i = 0; i < Math.Min(into.Length, layer.Length); i++)
        {
            into[i] += layer[i] * level;
        }
    }
}
