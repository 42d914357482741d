/*
 * Writes each loop as text, one token per sixteenth step, and returns it as a new Song that makes
 * no sound data until its Render is called. The methods share no state, so they can be called in
 * any order. Melodies are written in eighth notes and widened by Song.Eighths, while the other
 * parts are written or assembled directly in sixteenths. Song wraps a pattern shorter than the
 * loop and ignores tokens beyond it, so a miscounted bar raises no error but shifts what follows
 * it against the other tracks. Tempo and bar count alone fix a loop's length.
 */
namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// The music, as songs still to be rendered. Each tune is a loop: the background track for the whole run, and one short dance
/// per mask, each as long as its dance (two passes of 3.75 s, two of 4.45 s, one of 6.15 s).
/// </summary>
internal static class Tunes
{
    /// <summary>Light and bouncy: a swung marimba tune over off-beat piano in C, sixteen bars.</summary>
    public static Song Background()
    {
        // Sixteen bars of eight tokens make 128, which Eighths doubles to the song's 256 steps. A
        // lone E5 becomes "E5 -" and lasts two steps; "C6 -" becomes "C6 - - -" and lasts four.
        var melody = Song.Eighths("""
            E5 . G5 E5 C6 - G5 .     | A5 - G5 E5 C5 . E5 .   | F5 A5 C6 A5 G5 - F5 .  | D5 . G5 . B5 - A5 G5
            E5 . G5 E5 C6 - D6 .     | C6 - A5 G5 E5 . G5 .   | F5 E5 D5 F5 B5 - A5 G5 | C6 . G5 E5 C5 - - .
            A5 . A5 C6 . A5 F5 .     | G5 . G5 B5 . G5 D5 .   | E5 G5 B5 G5 E5 - D5 E5 | C6 - B5 A5 - . E5 .
            F5 A5 C6 - D6 C6 A5 F5   | G5 B5 D6 - C6 B5 G5 .  | E6 - D6 C6 G5 E5 C5 E5 | D5 . G5 . B5 . D6 .
            """);
        // One chord per bar, in the same order as the roots and fifths below; changing a bar's
        // harmony means changing all three.
        string[] chords =
        [
            "C4+E4+G4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4", "A3+C4+E4", "D4+F4+A4", "C4+E4+G4",
            "F3+A3+C4", "G3+B3+D4", "E4+G4+B4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4", "G3+B3+D4",
        ];
        string[] roots = ["C2", "A1", "F1", "G1", "C2", "A1", "D2", "C2", "F1", "G1", "E2", "A1", "F1", "G1", "C2", "G1"];
        // Each entry lies seven semitones above the root at the same index, and the bass reads it
        // by that index, so a list shorter than the roots would throw.
        string[] fifths = ["G2", "E2", "C2", "D2", "G2", "E2", "A2", "G2", "C2", "D2", "B2", "E2", "C2", "D2", "G2", "D2"];
        // A chord has no spaces, so it stays one token and the bar keeps its sixteen. It falls on
        // steps 2, 6, 10 and 14, between the beats; the first and third last two steps, the others
        // one.
        var keys = string.Join(" | ", chords.Select(c => $". . {c} - . . {c} . . . {c} - . . {c} ."));
        // For C2 this gives C2 on steps 0, 3 and 8, G2 on 6 and 11, and C3 on 14.
        var bass = string.Join(" | ", roots.Select((r, i) => $"{r} - . {r} . . {fifths[i]} . {r} - . {fifths[i]} . . {Octave(r)} ."));
        // A step lasts 60 / 112 / 4 = 0.134 s. Swing delays odd steps only, here by 0.18 of a step
        // or about 24 ms, so it moves the bass, kick and block hits on steps 3 and 11 and the last
        // hat, while the melody and keys stay on even steps.
        return new Song(112f, 16, swing: 0.18f)
            .Track(Instruments.Marimba, melody, 0.8f, pan: -0.15f, reverb: 0.5f)
            .Track(Instruments.Keys, keys, 0.28f, pan: 0.3f, reverb: 0.4f)
            .Track(Instruments.Bass, bass, 0.55f, reverb: 0.05f)
            .Track(Instruments.Kick, "X . . . . . . . x . . o . . . .", 0.55f, reverb: 0.05f)
            .Track(Instruments.Clap, ". . . . x . . . . . . . x . . .", 0.22f, pan: 0.1f, reverb: 0.4f)
            .Track(Instruments.Hat, "x . o . x . o . x . o . x . o o", 0.22f, pan: 0.35f, reverb: 0.1f)
            .Track(Instruments.Block, ". . . o . . . . . . . o . . o .", 0.12f, pan: -0.5f, reverb: 0.3f)
            .Mastered(peak: 0.75f);
    }

    /// <summary>Bouncy: hopping bass, springy boings and a xylophone in F, with the odd ribbit.</summary>
    public static Song FrogDance()
    {
        var melody = Song.Eighths("""
            C5 F5 A5 F5 C6 - A5 . | G5 E5 C5 E5 G5 - . .
            F5 D5 Bb4 D5 F5 - Bb5 . | A5 G5 F5 E5 F5 . . .
            """);
        // Four bars are 64 steps of 60 / 156 / 4 s, or 6.15 s, one pass of the dance; another
        // tempo or bar count would break that match. One-bar drum patterns repeat four times.
        return new Song(156f, 4)
            .Track(Instruments.Xylophone, melody, 0.75f, pan: -0.2f, reverb: 0.4f)
            .Track(Instruments.Bass, "F2 . F3 . F2 . F3 . F2 . F3 . F2 . F3 . | C2 . C3 . C2 . C3 . C2 . C3 . C2 . C3 . | Bb1 . Bb2 . Bb1 . Bb2 . Bb1 . Bb2 . Bb1 . Bb2 . | C2 . C3 . C2 . C3 . F2 . F3 . F2 . F3 .", 0.55f, reverb: 0.05f)
            .Track(Instruments.Boing, ". . A4 . . . C5 . . . A4 . . . F5 . | . . G4 . . . C5 . . . E5 . . . G4 . | . . F4 . . . Bb4 . . . D5 . . . F5 . | . . E5 . . . G4 . . . A4 . . . C5 .", 0.35f, pan: 0.4f, reverb: 0.3f)
            .Track(Instruments.Croak, ". . . . . . . . . . . . . A2 . A2 | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . A2 . A2 | . . . . . . . . . . . . G2 . G2 .", 0.5f, pan: -0.4f, reverb: 0.2f)
            .Track(Instruments.Kick, "X . . . X . . . X . . . X . . .", 0.55f, reverb: 0.05f)
            .Track(Instruments.Clap, ". . . . x . . . . . . . x . . .", 0.25f, reverb: 0.4f)
            .Track(Instruments.Hat, ". . x . . . x . . . x . . . x .", 0.25f, pan: 0.3f, reverb: 0.1f)
            .Track(Instruments.Block, "o . . o . . o . o . . o . . o .", 0.12f, pan: -0.5f, reverb: 0.2f)
            .Mastered(peak: 0.8f);
    }

    /// <summary>Funky: a slap-bass riff in E minor, clav chops, brass stabs and busy swung hats.</summary>
    public static Song MonkeyDance()
    {
        // These three chords each hold a root, third and seventh without the fifth, and go into
        // the clav pattern as single tokens.
        const string em = "E4+G4+D5";
        const string am = "A3+C4+G4";
        const string b7 = "B3+D#4+A4";
        // 64 steps of 60 / 108 / 4 s come to 8.89 s, two passes of 4.45 s. In the multi-line
        // patterns the line break separates tokens just as a bar line does. The kick pattern is
        // two bars long and so plays twice.
        return new Song(108f, 4, swing: 0.12f)
            .Track(Instruments.SlapBass, """
                >E2 . . E3 . . E2 . G2 . A2 . . B2 . D3 | >E2 . . E3 . . E2 . G2 . B2 . A2 . G2 .
                >A2 . . A3 . . A2 . C3 . D3 . . E3 . G3 | >B1 . . B2 . . B1 . A2 . F#2 . D#2 . B1 .
                """, 0.6f, reverb: 0.05f)
            .Track(Instruments.Clav, $"""
                . {em} . {em} . . {em} . . {em} . {em} . . {em} . | . {em} . {em} . . {em} . . {em} . {em} . . {em} .
                . {am} . {am} . . {am} . . {am} . {am} . . {am} . | . {b7} . {b7} . . {b7} . . {b7} . {b7} . . {b7} .
                """, 0.3f, pan: 0.35f, reverb: 0.25f)
            .Track(Instruments.Brass, """
                . . . . . . . . . . . . . . . . | . . . . . . . . . . G4+B4+E5 - . . G4+B4+E5 -
                . . . . . . . . . . . . . . . . | B4+D#5+F#5 - - - . . . . A4+C5+E5 - . . B4+D#5+F#5 - - -
                """, 0.35f, pan: -0.3f, reverb: 0.5f)
            .Track(Instruments.Kick, "X . . . . . . x . . X . . . . . | X . . . . . . x . . X . . . x .", 0.6f, reverb: 0.05f)
            .Track(Instruments.Snare, ". . . . X . . o . . . . X . . o", 0.35f, pan: 0.05f, reverb: 0.3f)
            .Track(Instruments.Hat, "x o x o x o x o x o x o x o x -", 0.22f, pan: 0.4f, reverb: 0.1f)
            .Track(Instruments.Shaker, "o x o x o x o x o x o x o x o x", 0.2f, pan: -0.45f, reverb: 0.1f)
            .Mastered(peak: 0.8f);
    }

    /// <summary>Silly: an oom-pah polka in G with a kazoo tune, clucks, tick-tocks and a slide whistle.</summary>
    public static Song ChickenBanana()
    {
        var melody = Song.Eighths("""
            G4 G4 B4 B4 D5 D5 B4 . | A4 A4 C5 C5 F#5 - E5 .
            G4 G4 B4 B4 D5 D5 G5 . | F#5 E5 D5 C5 B4 . G4 .
            """);
        // 64 steps of 60 / 128 / 4 s come to 7.5 s, two passes of 3.75 s. Block is given note
        // names here, so it receives a pitch and velocity 0.8 instead of the zero pitch a drum
        // token sends.
        return new Song(128f, 4)
            .Track(Instruments.Kazoo, melody, 0.55f, pan: -0.1f, reverb: 0.3f)
            .Track(Instruments.Bass, "G2 . . . . . . . D2 . . . . . . . | D2 . . . . . . . A1 . . . . . . . | G2 . . . . . . . D2 . . . . . . . | D2 . . . . . . . G2 . . . G1 . . .", 0.6f, reverb: 0.05f)
            .Track(Instruments.Keys, ". . . . G3+B3+D4 . . . . . . . G3+B3+D4 . . . | . . . . F#3+A3+D4 . . . . . . . F#3+A3+D4 . . . | . . . . G3+B3+D4 . . . . . . . G3+B3+D4 . . . | . . . . F#3+A3+C4 . . . . . . . G3+B3+D4 . . .", 0.35f, pan: 0.3f, reverb: 0.3f)
            .Track(Instruments.Cluck, ". . . . . . . . . . . . . . E5 . | . . . . . . . . . . . . . . B4 . | . . . . . . . . . . . . . . E5 E5 | . . . . . . . . . . . . . . . .", 0.45f, pan: 0.45f, reverb: 0.2f)
            .Track(Instruments.SlideWhistle, ". . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . D5 - - - - - . .", 0.3f, pan: -0.35f, reverb: 0.4f)
            .Track(Instruments.Kick, "X . . . . . . . X . . . . . . .", 0.55f, reverb: 0.05f)
            .Track(Instruments.Snare, ". . . . x . . . . . . . x . . .", 0.3f, reverb: 0.3f)
            .Track(Instruments.Block, ". . C6 . . . G5 . . . C6 . . . G5 .", 0.15f, pan: 0.5f, reverb: 0.2f)
            .Track(Instruments.Hat, "x . o . x . o . x . o . x . o .", 0.18f, pan: -0.3f, reverb: 0.1f)
            .Mastered(peak: 0.8f);
    }

    /// <summary>
    /// Raises a note name one octave by stepping its last character: "A1" becomes "A2". The octave
    /// must be a single digit from 0 to 8, as 9 would step to a colon. Without the cast the sum is
    /// an int, and "A1" would turn into "A50".
    /// </summary>
    private static string Octave(string note) => note[..^1] + (char)(note[^1] + 1);
}
