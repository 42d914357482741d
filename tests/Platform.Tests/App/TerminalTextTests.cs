/*
 * Checks that control characters are turned into visible \x codes, both by the escaping function
 * itself and in lines written to a log file.
 */
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Tests.App;

public sealed class TerminalTextTests
{
    /// <summary>
    /// Newline and tab pass through, as does text outside ASCII. Escape, bell, carriage return,
    /// NUL, delete and the C1 character 9b become two-digit hex codes, so a carriage return reads
    /// \x0d.
    /// </summary>
    [Theory]
    [InlineData("plain text, हिंदी, 🎒", "plain text, हिंदी, 🎒")]
    [InlineData("\u001b]0;owned\u0007", @"\x1b]0;owned\x07")]
    [InlineData("\u001b[2J\rback", @"\x1b[2J\x0dback")]
    [InlineData("nul\0 del\u007f c1\u009b", @"nul\x00 del\x7f c1\x9b")]
    [InlineData("line\n\tindented", "line\n\tindented")]
    public void Control_characters_are_shown_not_sent(string text, string shown)
    {
        Assert.Equal(shown, TerminalText.Escape(text));
    }

    [Fact]
    public void Log_file_lines_carry_no_raw_control_characters()
    {
        var folder = Directory.CreateTempSubdirectory("hm-log").FullName;
        var log = new Log();
        // The block closes the sink before the file is read back, because ReadAllText does not
        // share the file with a writer.
        using (var sink = log.AddFileSink(folder)!)
        {
            log.Warning("scene '\u001b[31mred\u001b[0m' not found");
        }

        var written = File.ReadAllText(Path.Combine(FileLogSink.FolderIn(folder), FileLogSink.FileName));
        Assert.Contains(@"scene '\x1b[31mred\x1b[0m' not found", written, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', written);
    }
}
