using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// A step sequencer: a tempo, a number of bars of sixteen steps, and tracks that each play one
/// instrument from a pattern. A pattern has one token per step, repeating when shorter than the
/// song: "." is a rest, "-" holds the note before, a note name ("C4", "F#3", "Bb2") plays it,
/// notes joined with "+" make a chord, "x" / "X" / "o" hit a drum normally, hard or softly, and a
/// leading "&gt;" accents a note. Bar lines "|" are ignored. The song renders as a seamless loop:
/// what rings past the end sounds again at the start.
/// </summary>
internal sealed class Song(float beatsPerMinute, int bars, float swing = 0f)
{
    public const int StepsPerBar = 16;

    // Frames mixed at a time while rendering: a few tens of kilobytes of scratch.
    private const int BlockFrames = 4096;

    private readonly float _stepSeconds = 60f / beatsPerMinute / 4f;
    private readonly List<(Instrument Instrument, string[] Tokens, float Gain, float Pan, float Reverb)> _tracks = [];
    private float _peak = 0.8f;

    public int Steps => bars * StepsPerBar;

    public float Length => Steps * _stepSeconds;

    /// <summary>Sample frames the rendered loop holds, known before it is rendered.</summary>
    public int Frames => Synth.At(Length);

    public Song Track(Instrument instrument, string pattern, float gain, float pan = 0f, float reverb = 0.3f)
    {
        var tokens = pattern.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
        _tracks.Add((instrument, tokens, gain, pan, reverb));
        return this;
    }

    /// <summary>Sets the loudest peak the rendered song reaches (0.8 unless set).</summary>
    public Song Mastered(float peak)
    {
        _peak = peak;
        return this;
    }

    /// <summary>
    /// Writes the song as a looping stereo clip of 16-bit samples, interleaved left, right, left…,
    /// its loudest peak at <paramref name="peak"/>, or where it was mastered. Mixed a block at a
    /// time, three times over: once to fill the room's echo from the loop's end, once to find the
    /// loudest peak, once to write; a long tune as floats would be megabytes of scratch.
    /// </summary>
    public short[] Render(float? peak = null, float roomLevel = 1f)
    {
        var score = Notes();
        var room = new Reverb(roomLevel);
        var send = new float[BlockFrames];
        var stereo = new float[BlockFrames * 2];
        for (var first = 0; first < score.Frames; first += BlockFrames)
        {
            var count = Math.Min(BlockFrames, score.Frames - first);
            score.Mix(first, send.AsSpan(0, count), []);
            room.Prime(send.AsSpan(0, count));
        }

        var loudest = 0f;
        var listening = room.Copy();
        for (var first = 0; first < score.Frames; first += BlockFrames)
        {
            var block = MixBlock(score, listening, first, send, stereo);
            foreach (var sample in block)
            {
                loudest = MathF.Max(loudest, MathF.Abs(sample));
            }
        }

        var scale = loudest > 0f ? (peak ?? _peak) / loudest : 1f;
        var pcm = new short[score.Frames * 2];
        for (var first = 0; first < score.Frames; first += BlockFrames)
        {
            var block = MixBlock(score, room, first, send, stereo);
            for (var i = 0; i < block.Length; i++)
            {
                pcm[(first * 2) + i] = AudioClip.ToPcm(block[i] * scale);
            }
        }

        return pcm;
    }

    private static Span<float> MixBlock(Score score, Reverb room, int first, float[] send, float[] stereo)
    {
        var count = Math.Min(BlockFrames, score.Frames - first);
        var block = stereo.AsSpan(0, count * 2);
        score.Mix(first, send.AsSpan(0, count), block);
        room.AddEcho(send.AsSpan(0, count), block);
        return block;
    }

    /// <summary>Every note of every track placed on the loop; songs repeat themselves, so each distinct note is made once.</summary>
    private Score Notes()
    {
        var score = new Score(Frames);
        var made = new Dictionary<(Instrument, float, float, float), float[]>();
        foreach (var (instrument, tokens, gain, pan, reverb) in _tracks)
        {
            var leftGain = gain * MathF.Cos((pan + 1f) * MathF.PI / 4f) * MathF.Sqrt(2f);
            var rightGain = gain * MathF.Sin((pan + 1f) * MathF.PI / 4f) * MathF.Sqrt(2f);
            for (var step = 0; step < Steps; step++)
            {
                var token = tokens[step % tokens.Length];
                if (token is "." or "-")
                {
                    continue;
                }

                var held = HeldSteps(tokens, step) * _stepSeconds;
                var start = Synth.At((step + (step % 2 == 1 ? swing : 0f)) * _stepSeconds);
                foreach (var (hz, velocity) in Parse(token))
                {
                    if (!made.TryGetValue((instrument, hz, held, velocity), out var note))
                    {
                        note = instrument(hz, held, velocity);
                        made[(instrument, hz, held, velocity)] = note;
                    }

                    score.Place(note, start, leftGain, rightGain, gain, reverb);
                }
            }
        }

        return score;
    }

    /// <summary>Turns eight tokens a bar (eighth notes) into sixteen steps: each note holds through its second step.</summary>
    public static string Eighths(string pattern)
    {
        var tokens = pattern.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', tokens.Select(t => t == "." ? ". ." : t + " -"));
    }

    private int HeldSteps(string[] tokens, int step)
    {
        var held = 1;
        while (step + held < Steps && tokens[(step + held) % tokens.Length] == "-")
        {
            held++;
        }

        return held;
    }

    private static IEnumerable<(float Hz, float Velocity)> Parse(string token)
    {
        var velocity = 0.8f;
        if (token.StartsWith('>'))
        {
            velocity = 1f;
            token = token[1..];
        }

        switch (token)
        {
            case "x":
                yield return (0f, 0.75f);
                yield break;
            case "X":
                yield return (0f, 1f);
                yield break;
            case "o":
                yield return (0f, 0.4f);
                yield break;
        }

        foreach (var name in token.Split('+'))
        {
            yield return (Synth.Hz(NoteNumber(name)), velocity);
        }
    }

    /// <summary>MIDI number of a note name: letter, optional '#' or 'b', octave (C4 is 60).</summary>
    public static int NoteNumber(string name)
    {
        int[] letters = [9, 11, 0, 2, 4, 5, 7];
        var semitone = letters[char.ToUpperInvariant(name[0]) - 'A'];
        var rest = name[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }

        return semitone + (12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1));
    }
}
