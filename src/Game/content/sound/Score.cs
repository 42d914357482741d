namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// A song's notes placed in time on a loop of <see cref="Frames"/> sample frames, mixed a block at
/// a time: the rendered tune never needs a float buffer as long as itself. A note ringing past the
/// loop's end sounds again at its start. Notes add in the order they were placed.
/// </summary>
internal sealed class Score(int frames)
{
    private readonly List<Placed> _notes = [];

    public int Frames => frames;

    /// <summary>Places a mono note at <paramref name="start"/>, panned by its two gains, and sent to the room by <paramref name="gain"/> × <paramref name="reverb"/>.</summary>
    public void Place(float[] note, int start, float leftGain, float rightGain, float gain, float reverb) =>
        _notes.Add(new Placed(note, start % frames, leftGain, rightGain, gain, reverb));

    /// <summary>
    /// Writes what the room is sent over the frames from <paramref name="first"/> on, as many as
    /// <paramref name="send"/> holds, and, unless <paramref name="stereo"/> is empty, the dry
    /// interleaved stereo of the same frames.
    /// </summary>
    public void Mix(int first, Span<float> send, Span<float> stereo)
    {
        send.Clear();
        stereo.Clear();
        var end = first + send.Length;
        foreach (var placed in _notes)
        {
            var note = placed.Note;
            // Each lap of the loop the note reaches lands once more on these frames.
            for (var lap = 0; first + (lap * frames) - placed.Start < note.Length; lap++)
            {
                var offset = placed.Start - (lap * frames) - first;
                var from = Math.Max(0, -offset);
                var to = Math.Min(note.Length, end - first - offset);
                for (var i = from; i < to; i++)
                {
                    send[offset + i] += note[i] * placed.Gain * placed.Reverb;
                }

                if (!stereo.IsEmpty)
                {
                    for (var i = from; i < to; i++)
                    {
                        stereo[(offset + i) * 2] += note[i] * placed.LeftGain;
                        stereo[((offset + i) * 2) + 1] += note[i] * placed.RightGain;
                    }
                }
            }
        }
    }

    private readonly record struct Placed(float[] Note, int Start, float LeftGain, float RightGain, float Gain, float Reverb);
}
