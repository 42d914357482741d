/*
 * Turns the store's values into text and back without touching the disk; FileKeyValueStore does
 * the file work around it. Flush encodes what Write returns, and Load gives decoded text to
 * TryRead, moving the file aside when that returns false. Reading is all or nothing: the first
 * fault ends it, and the caller takes entries only on success. Keys and string values go through
 * Escape on the way out and TryUnescape on the way in, so the two must change together.
 */
using System.Globalization;
using System.Text;

namespace HallMonitor.Platform.Storage;

/// <summary>
/// The store's text file. UTF-8, one entry a line, fields split by a tab:
/// <code>
/// hallmonitor-store 1
/// i	PlayerMoney	250
/// f	GiftFill	0.35
/// s	TutDone	Done
/// end	3
/// </code>
/// The first field is the type (i integer, f float, s string). Keys and strings are escaped so that
/// any text round-trips: <c>\\</c> backslash, <c>\t</c> tab, <c>\n</c> line feed, <c>\r</c> carriage
/// return, <c>\uXXXX</c> any other control character or a lone surrogate. Floats are written in
/// their shortest round-trip form. The closing line counts the entries, so a cut-off file is
/// told apart from a short one.
/// </summary>
public static class StoreFileFormat
{
    /// <summary>
    /// TryRead compares this exactly, so changing it makes Load refuse and move aside stores
    /// already on disk.
    /// </summary>
    public const string Header = "hallmonitor-store 1";
    private const string EndMark = "end";

    public static string Write(IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        var count = 0;
        // Ordinal sorting makes the text depend only on the values, not on the order they were
        // set.
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            // The invariant culture keeps numbers readable on a machine with other regional
            // settings. A null string is written as an empty one.
            var (type, body) = value.Type switch
            {
                StoredType.Int => ('i', value.Int.ToString(CultureInfo.InvariantCulture)),
                StoredType.Float => ('f', value.Float.ToString("R", CultureInfo.InvariantCulture)),
                _ => ('s', Escape(value.String ?? "")),
            };
            text.Append(type).Append('\t').Append(Escape(key)).Append('\t').Append(body).Append('\n');
            count++;
        }

        text.Append(EndMark).Append('\t').Append(count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a whole file's text; on any fault, says which line and why.</summary>
    public static bool TryRead(string text, out Dictionary<string, StoredValue> entries, out string problem)
    {
        entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines[0] != Header)
        {
            problem = "it does not start with the store header";
            return false;
        }

        for (var i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            // No key can be mistaken for this line: an entry has three fields and starts with its
            // type.
            if (fields.Length == 2 && fields[0] == EndMark)
            {
                // The final line feed leaves one empty piece after the split. A header, one entry
                // and the closing line give 4 pieces, so the closing line must be at index 2 and
                // piece 3 empty.
                var endsCleanly = i == lines.Length - 2 && lines[^1].Length == 0;
                var counted = int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count == entries.Count;
                problem = counted && endsCleanly ? "" : $"line {i + 1}: the closing count does not match {entries.Count} entries";
                return problem.Length == 0;
            }

            // Splitting on tabs before unescaping works because Escape leaves no raw tab in a
            // field.
            if (fields.Length != 3 || !TryUnescape(fields[1], out var key) || !TryParseValue(fields[0], fields[2], out var value))
            {
                problem = $"line {i + 1} is not a typed entry";
                return false;
            }

            // Keys are compared after unescaping, so two spellings of one key count as a repeat.
            if (!entries.TryAdd(key, value))
            {
                problem = $"line {i + 1} repeats the key '{key}'";
                return false;
            }
        }

        // Reached when each line parsed but none closed the file, such as a header alone with no
        // line feed after it.
        problem = "it is cut off before its closing line";
        return false;
    }

    private static bool TryParseValue(string type, string body, out StoredValue value)
    {
        value = default;
        // A body that fails its guard falls to the default case like an unknown type, so an
        // integer of 2147483648 makes TryRead refuse the whole file.
        switch (type)
        {
            case "i" when int.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = StoredValue.Of(i);
                return true;
            case "f" when float.TryParse(body, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = StoredValue.Of(f);
                return true;
            case "s" when TryUnescape(body, out var s):
                value = StoredValue.Of(s);
                return true;
            default:
                return false;
        }
    }

    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Looks both ways, since either half of a pair may be the current one. Lone halves
            // must be escaped because the strict UTF-8 encoder in FileKeyValueStore throws on
            // them.
            var pairedSurrogate = (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                || (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]));
            switch (c)
            {
                case '\\':
                    escaped.Append(@"\\");
                    break;
                case '\t':
                    escaped.Append(@"\t");
                    break;
                case '\n':
                    escaped.Append(@"\n");
                    break;
                case '\r':
                    escaped.Append(@"\r");
                    break;
                default:
                    if (char.IsControl(c) || (char.IsSurrogate(c) && !pairedSurrogate))
                    {
                        escaped.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        escaped.Append(c);
                    }

                    break;
            }
        }

        return escaped.ToString();
    }

    public static bool TryUnescape(string escaped, out string text)
    {
        var result = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c != '\\')
            {
                // Escape never leaves a raw control character, so one here means the text did not
                // come from it.
                if (char.IsControl(c))
                {
                    text = "";
                    return false;
                }

                result.Append(c);
                continue;
            }

            // Steps onto the character after the backslash; a backslash at the very end is
            // refused.
            if (++i >= escaped.Length)
            {
                text = "";
                return false;
            }

            switch (escaped[i])
            {
                case '\\':
                    result.Append('\\');
                    break;
                case 't':
                    result.Append('\t');
                    break;
                case 'n':
                    result.Append('\n');
                    break;
                case 'r':
                    result.Append('\r');
                    break;
                case 'u' when i + 4 < escaped.Length
                    && ushort.TryParse(escaped.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    result.Append((char)code);
                    // Stops on the last digit; the loop's own increment moves past it.
                    i += 4;
                    break;
                default:
                    text = "";
                    return false;
            }
        }

        text = result.ToString();
        return true;
    }
}
