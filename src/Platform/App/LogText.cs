using System.Runtime.CompilerServices;

namespace HallMonitor.Platform.App;

/// <summary>
/// A log line written as an interpolated string: composed in a pooled buffer and handed to the
/// log, which gives back the string it already holds for the same text. A line logged again (a
/// kid's arrival, a punch count seen before) builds no string, nor does naming an enum value.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private readonly Log _log;
    private DefaultInterpolatedStringHandler _text;

    public LogText(int literalLength, int formattedCount, Log log)
    {
        _log = log;
        _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value)
    {
        if (typeof(T).IsEnum && EnumNames<T>.TryGet(value, out var name))
        {
            _text.AppendLiteral(name);
            return;
        }

        _text.AppendFormatted(value);
    }

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The text as a string the log keeps (made once per distinct text); the buffer goes back to its pool.</summary>
    public string ToStringAndClear()
    {
        var text = _log.Kept(_text.Text);
        _text.Clear();
        return text;
    }
}
