using System.Globalization;
using System.Numerics;

namespace HallMonitor.Platform.Input;

/// <summary>What one recorded line feeds: a first-finger touch, or a key going down or up.</summary>
public enum RecordedKind
{
    Touch,
    KeyDown,
    KeyUp,
}

/// <summary>One input of a run, fed before frame <see cref="Frame"/>; touches are in the 1920×1080 reference screen.</summary>
public readonly record struct RecordedInput(long Frame, RecordedKind Kind, TouchPhase Phase, Vector2 Position, Vector2 Delta, Key Key);

/// <summary>
/// Every input of a run with the scene, seed and frame time it ran with, as plain text: a header
/// of "scene NAME", "seed N" and "frame-time S" lines, then one input a line, "FRAME touch PHASE X
/// Y DX DY" or "FRAME down KEY" or "FRAME up KEY". Lines starting with # are comments. Touches are
/// kept in the reference screen, so a replay in a window of another size touches the same places.
/// </summary>
public sealed class InputRecording
{
    public static readonly Vector2 ReferenceScreen = new(1920, 1080);

    public string? Scene { get; set; }
    public int? Seed { get; set; }
    public float? FrameTime { get; set; }
    public List<RecordedInput> Inputs { get; } = [];

    /// <summary>The frame of the last input, or -1 when there is none.</summary>
    public long LastFrame => Inputs.Count == 0 ? -1 : Inputs[^1].Frame;

    public void Write(TextWriter writer)
    {
        var c = CultureInfo.InvariantCulture;
        writer.WriteLine("# Hall Monitor input recording");
        if (Scene is not null)
        {
            writer.WriteLine("scene " + Scene);
        }

        if (Seed is { } seed)
        {
            writer.WriteLine("seed " + seed.ToString(c));
        }

        if (FrameTime is { } frameTime)
        {
            writer.WriteLine("frame-time " + frameTime.ToString("R", c));
        }

        foreach (var input in Inputs)
        {
            writer.WriteLine(input.Kind switch
            {
                RecordedKind.Touch => string.Create(c, $"{input.Frame} touch {input.Phase} {input.Position.X:0.###} {input.Position.Y:0.###} {input.Delta.X:0.###} {input.Delta.Y:0.###}"),
                RecordedKind.KeyDown => string.Create(c, $"{input.Frame} down {input.Key}"),
                _ => string.Create(c, $"{input.Frame} up {input.Key}"),
            });
        }
    }

    /// <summary>Reads a recording; on the first bad line gives null and says which line and why.</summary>
    public static InputRecording? Parse(TextReader reader, out string? error)
    {
        var recording = new InputRecording();
        var number = 0;
        while (reader.ReadLine() is { } raw)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!TryRead(recording, parts))
            {
                error = $"line {number} is not an input: '{line}'";
                return null;
            }
        }

        error = null;
        return recording;
    }

    private static bool TryRead(InputRecording recording, string[] parts)
    {
        var c = CultureInfo.InvariantCulture;
        switch (parts)
        {
            case ["scene", var scene]:
                recording.Scene = scene;
                return true;
            case ["seed", var seed] when int.TryParse(seed, NumberStyles.Integer, c, out var s):
                recording.Seed = s;
                return true;
            case ["frame-time", var time] when float.TryParse(time, NumberStyles.Float, c, out var t) && t > 0:
                recording.FrameTime = t;
                return true;
        }

        if (parts.Length < 3 || !long.TryParse(parts[0], NumberStyles.Integer, c, out var frame) || frame < recording.LastFrame)
        {
            return false;
        }

        switch (parts)
        {
            case [_, "down" or "up", var keyName] when Enum.TryParse<Key>(keyName, out var key):
                recording.Inputs.Add(new RecordedInput(frame, parts[1] == "down" ? RecordedKind.KeyDown : RecordedKind.KeyUp, default, default, default, key));
                return true;
            case [_, "touch", var phaseName, var x, var y, var dx, var dy]
                when Enum.TryParse<TouchPhase>(phaseName, out var phase) && Number(x, out var px) && Number(y, out var py) && Number(dx, out var pdx) && Number(dy, out var pdy):
                recording.Inputs.Add(new RecordedInput(frame, RecordedKind.Touch, phase, new Vector2(px, py), new Vector2(pdx, pdy), Key.None));
                return true;
            default:
                return false;
        }
    }

    private static bool Number(string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
