/*
 * Checks how TextLines.Break splits text into lines, using a font in which every character is 1
 * wide, so widths read as character counts.
 */
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class TextLinesTests
{
    /// <summary>
    /// At width 8, "Tap to s" would fit, but the break goes back to the last space, which belongs
    /// to neither line. A word without spaces is cut at the width, and a closing newline leaves an
    /// empty last line.
    /// </summary>
    [Theory]
    [InlineData("Tap to start", 100, true, "Tap to start")]
    [InlineData("Tap to start", 8, true, "Tap to|start")]
    [InlineData("Tap to start", 5, true, "Tap|to|start")]
    [InlineData("Tap to start", 5, false, "Tap to start")]
    [InlineData("Approved\nNext kid", 100, true, "Approved|Next kid")]
    [InlineData("Supercalifragilistic", 8, true, "Supercal|ifragili|stic")]
    [InlineData("", 10, true, "")]
    [InlineData("a\n", 10, true, "a|")]
    public void Text_breaks_at_newlines_and_at_the_last_space_that_fits(string text, float width, bool wrap, string expected)
    {
        var lines = new TextLine[8];

        var count = TextLines.Break(text, width, wrap, new OnePerCharacter(), lines);

        Assert.Equal(expected, string.Join('|', lines[..count].Select(l => text.Substring(l.Start, l.Length))));
        Assert.All(lines[..count], l => Assert.Equal(l.Length, l.Width));
    }

    [Fact]
    public void Lines_beyond_the_room_given_are_dropped()
    {
        var lines = new TextLine[2];

        // The text needs four lines; the count stops at the array's length.
        Assert.Equal(2, TextLines.Break("a b c d", 1, true, new OnePerCharacter(), lines));
    }

    private sealed class OnePerCharacter : IGlyphWidths
    {
        public float Advance(char character) => 1;
    }
}
