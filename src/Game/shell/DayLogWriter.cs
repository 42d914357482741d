using System.Buffers;
using System.Text.Json;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Shell;

/// <summary>
/// Adds finished days to a day log. Made as the level loads: the line is written as JSON straight
/// into a buffer it keeps, and the buffer goes to the end of the file, so the end of a day makes no
/// text of its own. The line is the one <see cref="DayLog.Read"/> takes back.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The JSON writer writes into a managed buffer and holds nothing to release.")]
public sealed class DayLogWriter
{
    // Room for a long day: a grown buffer stays grown for the next.
    private const int LineRoom = 4096;

    private static readonly JsonEncodedText Level = JsonEncodedText.Encode("level");
    private static readonly JsonEncodedText Day = JsonEncodedText.Encode("day");
    private static readonly JsonEncodedText Money = JsonEncodedText.Encode("money");
    private static readonly JsonEncodedText Accuracy = JsonEncodedText.Encode("accuracy");
    private static readonly JsonEncodedText Kids = JsonEncodedText.Encode("kids");
    private static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText Carried = JsonEncodedText.Encode("carried");
    private static readonly JsonEncodedText Taken = JsonEncodedText.Encode("taken");
    private static readonly JsonEncodedText Verdict = JsonEncodedText.Encode("verdict");
    private static readonly JsonEncodedText Right = JsonEncodedText.Encode("right");

    private readonly string _path;
    private readonly string _folder;
    private readonly ArrayBufferWriter<byte> _line = new(LineRoom);
    private readonly Utf8JsonWriter _json;

    public DayLogWriter(string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(path) ?? "";
        _json = new Utf8JsonWriter(_line);
    }

    public void Append(DayReport day, Log log)
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        Write(day);
        _json.Flush();
        _line.Write("\n"u8);
        try
        {
            if (_folder.Length > 0 && !Directory.Exists(_folder))
            {
                Directory.CreateDirectory(_folder);
            }

            using var file = File.OpenHandle(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            RandomAccess.Write(file, _line.WrittenSpan, RandomAccess.GetLength(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[DayLog] The day could not be added to '{_path}': {e.Message}");
        }
    }

    private void Write(DayReport day)
    {
        _json.WriteStartObject();
        _json.WriteString(Level, day.level);
        _json.WritePropertyName(Day);
        WriteCode(day.daySeed, day.dayDraws);
        _json.WriteNumber(Money, day.moneyEarned);
        _json.WriteNumber(Accuracy, day.Accuracy);
        _json.WriteStartArray(Kids);
        foreach (var kid in day.kids)
        {
            _json.WriteStartObject();
            _json.WriteString(Name, kid.Name);
            WriteNames(Carried, kid.Carried);
            WriteNames(Taken, kid.Taken);
            _json.WriteString(Verdict, kid.Verdict);
            if (kid.Right is { } right)
            {
                _json.WriteBoolean(Right, right);
            }
            else
            {
                _json.WriteNull(Right);
            }

            _json.WriteEndObject();
        }

        _json.WriteEndArray();
        _json.WriteEndObject();
    }

    // The day's code as DayReport.Format spells it, without making the text.
    private void WriteCode(int seed, long draws)
    {
        Span<char> code = stackalloc char[DayReport.CodeRoom];
        DayReport.TryFormat(seed, draws, code, out var length);
        _json.WriteStringValue(code[..length]);
    }

    private void WriteNames(JsonEncodedText property, IReadOnlyList<string> names)
    {
        _json.WriteStartArray(property);
        for (var i = 0; i < names.Count; i++)
        {
            _json.WriteStringValue(names[i]);
        }

        _json.WriteEndArray();
    }
}
