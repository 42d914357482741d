namespace HallMonitor.Platform.UI;

/// <summary>How wide each character is in the font and size being laid out (the host measures its font).</summary>
public interface IGlyphWidths
{
    float Advance(char character);
}

/// <summary>One line of laid-out text: a slice of the label's text and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks a label's text into lines: at each "\n", and when wrapping, at the last space that keeps the line within the width.</summary>
public static class TextLines
{
    /// <returns>How many lines were written into <paramref name="lines"/> (text beyond its capacity is dropped).</returns>
    public static int Break(ReadOnlySpan<char> text, float maxWidth, bool wrap, IGlyphWidths widths, Span<TextLine> lines)
    {
        var count = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length && count < lines.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines[count++] = new TextLine(start, i - start, width);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }

            var advance = widths.Advance(c);
            if (wrap && width + advance > maxWidth && i > start && c != ' ')
            {
                if (lastSpace > start)
                {
                    lines[count++] = new TextLine(start, lastSpace - start, widthAtSpace);
                    width -= widthAtSpace + widths.Advance(' ');
                    start = lastSpace + 1;
                }
                else
                {
                    lines[count++] = new TextLine(start, i - start, width);
                    start = i;
                    width = 0;
                }

                lastSpace = -1;
                if (count == lines.Length)
                {
                    break;
                }
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
        }

        if (count < lines.Length && (start < text.Length || text.Length == 0 || text[^1] == '\n'))
        {
            lines[count++] = new TextLine(start, text.Length - start, width);
        }

        return count;
    }
}
