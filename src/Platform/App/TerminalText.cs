using System.Globalization;
using System.Text;

namespace HallMonitor.Platform.App;

/// <summary>
/// Text bound for a terminal with its control characters shown as <c>\xNN</c> or <c>\uXXXX</c>:
/// a value from the command line or a file must not move the cursor, recolour the terminal or
/// set its title. Line feeds and tabs stay (stack traces), and so does everything printable.
/// </summary>
public static class TerminalText
{
    public static string Escape(string text)
    {
        if (!NeedsEscape(text))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (IsUnsafe(c))
            {
                escaped.Append(c <= '\u00ff' ? @"\x" + ((int)c).ToString("x2", CultureInfo.InvariantCulture) : @"\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
        {
            if (IsUnsafe(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsUnsafe(char c) => char.IsControl(c) && c is not '\n' and not '\t';
}
