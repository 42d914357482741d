using System.Runtime.CompilerServices;

namespace HallMonitor.Platform.App;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>The level as the line's first five characters show it.</summary>
    public string Tag => Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };

    public override string ToString() => $"{Tag} {Text}";
}

/// <summary>Somewhere log lines go: the console, a file, the in-memory capture.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}

/// <summary>
/// The three-level log. Every line goes to the in-memory capture (tests read it) and to each
/// sink added. Lines are plain English; the player never sees them.
/// </summary>
public sealed class Log
{
    // Distinct texts kept for interpolated lines; past this many, new texts are made but not kept.
    private const int MaxKeptTexts = 4096;

    private readonly List<ILogSink> _sinks = [];
    private readonly Dictionary<string, string> _kept = new(256, StringComparer.Ordinal);

    // The audio output may log from its own thread; lines must not interleave.
    private readonly Lock _lock = new();

    public LogCapture Capture { get; } = new();

    public void AddSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Adds the log file in <paramref name="dataFolder"/>; a folder that cannot be written is a warning, not a failure.</summary>
    public FileLogSink? AddFileSink(string dataFolder)
    {
        var sink = FileLogSink.TryOpen(dataFolder, out var problem);
        if (sink is null)
        {
            Warning($"[Log] No log file in {FileLogSink.FolderIn(dataFolder)}: {problem}");
            return null;
        }

        AddSink(sink);
        return sink;
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Info([InterpolatedStringHandlerArgument("")] ref LogText text) => Write(LogLevel.Info, text.ToStringAndClear());

    public void Warning([InterpolatedStringHandlerArgument("")] ref LogText text) => Write(LogLevel.Warning, text.ToStringAndClear());

    public void Error([InterpolatedStringHandlerArgument("")] ref LogText text) => Write(LogLevel.Error, text.ToStringAndClear());

    /// <summary>The string this log keeps for <paramref name="text"/>, made the first time it is seen.</summary>
    internal string Kept(ReadOnlySpan<char> text)
    {
        lock (_lock)
        {
            var lookup = _kept.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(text, out var kept))
            {
                return kept;
            }

            var made = text.ToString();
            if (_kept.Count < MaxKeptTexts)
            {
                _kept[made] = made;
            }

            return made;
        }
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_lock)
        {
            Capture.Write(line);
            foreach (var sink in _sinks)
            {
                sink.Write(line);
            }
        }
    }
}

/// <summary>The newest lines in memory, oldest dropped past <see cref="Capacity"/>.</summary>
public sealed class LogCapture : ILogSink
{
    private const int DefaultCapacity = 20_000;

    // Room for every line kept from the start (16 bytes a line), so a line logged mid-level never grows the queue.
    private readonly Queue<LogLine> _lines = new(DefaultCapacity);
    private int _capacity = DefaultCapacity;

    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = value;
            _lines.EnsureCapacity(value);
        }
    }

    public IReadOnlyCollection<LogLine> Lines => _lines;

    public void Write(LogLine line)
    {
        if (_lines.Count >= Capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(line);
    }

    public bool Contains(string text, LogLevel? level = null) =>
        _lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal) && (level is null || l.Level == level));

    public int Count(string text) => _lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}

public sealed class ConsoleLogSink : ILogSink
{
    // Written in pieces, so a line builds no string of its own (its tag has nothing to escape).
    public void Write(LogLine line)
    {
        var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.Write(line.Tag);
        writer.Write(' ');
        writer.WriteLine(TerminalText.Escape(line.Text));
    }
}
