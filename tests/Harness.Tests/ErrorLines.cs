using HallMonitor.Platform.App;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>Counts the error lines of a long run and keeps the first few (the capture drops old lines).</summary>
public sealed class ErrorLines : ILogSink
{
    private readonly List<string> _first = [];

    public int Count { get; private set; }

    public IReadOnlyList<string> First => _first;

    public void Write(LogLine line)
    {
        if (line.Level != LogLevel.Error)
        {
            return;
        }

        Count++;
        if (_first.Count < 10)
        {
            _first.Add(line.Text);
        }
    }
}

/// <summary>Calls back for every line that holds a text.</summary>
public sealed class LineCounter(string text, Action seen) : ILogSink
{
    public void Write(LogLine line)
    {
        if (line.Text.Contains(text, StringComparison.Ordinal))
        {
            seen();
        }
    }
}
