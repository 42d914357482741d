/*
 * Checks the shaping of Devanagari text at two levels: the glyph ids chosen for a word, and the
 * coverage bytes of a rendered line. The tests share one shaper loaded from the default folder,
 * except the one about a missing font, which loads from an empty folder of its own.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Desktop.UI;

namespace HallMonitor.Desktop.Tests.UI;

public sealed class DevanagariShaperTests
{
    private const char Virama = '\u094D';

    /// <summary>
    /// A failed load throws while the field is set up, so a test that uses the shaper fails with
    /// the loader's own message as the inner cause.
    /// </summary>
    private static readonly DevanagariShaper Shaper =
        DevanagariShaper.Load(DevanagariShaper.DefaultFolder, out var problem) ?? throw new InvalidOperationException(problem);

    // Glyph ids of the shipped Noto Sans Devanagari: the vowel sign ि (607) is drawn before its
    // consonant, a consonant with a virama turns into its half form (न् 202, स् 215) or a ligature
    // (क्ष 179), and no bare virama is left over.
    [Theory]
    [InlineData("कि", new uint[] { 607, 25 })]
    [InlineData("हिन्दी", new uint[] { 607, 61, 202, 42, 653 })]
    [InlineData("नमस्ते", new uint[] { 44, 50, 215, 40, 75 })]
    [InlineData("क्ष", new uint[] { 179 })]
    public void Words_are_shaped_into_conjuncts_with_vowel_signs_in_place(string word, uint[] expected)
    {
        var glyphs = Shaper.GlyphIds(word);

        Assert.Equal(expected, glyphs);
        // Guards the expected ids too: a row that listed the bare virama by mistake would pass the
        // line above and fail here.
        Assert.DoesNotContain((uint)Shaper.GlyphOf(Virama), glyphs);
    }

    [Fact]
    public void The_vowel_sign_i_comes_before_the_consonant_it_follows_in_the_text()
    {
        var glyphs = Shaper.GlyphIds("कि");

        // The text stores the consonant first and the sign second, but they are drawn the other
        // way round, so the consonant must be the last glyph.
        Assert.Equal(Shaper.GlyphOf('क'), glyphs[^1]);
        Assert.NotEqual(Shaper.GlyphOf('क'), glyphs[0]);
    }

    [Fact]
    public void A_long_line_wraps_at_spaces_and_every_line_has_ink()
    {
        var single = Shaper.Render("मेरा बैग बिल्कुल साफ़ है!", 40, 0, 0, bold: false);
        // Half the width of the one-line picture is the limit here, which forces at least one
        // break whatever the font measures.
        var wrapped = Shaper.Render("मेरा बैग बिल्कुल साफ़ है!", 40, single.Width / 2f, 0.5f, bold: false);

        Assert.Equal(1, single.LineCount);
        Assert.True(wrapped.LineCount >= 2, $"{wrapped.LineCount} lines");
        Assert.True(wrapped.Width < single.Width);
        // Padding lies above and below the text, so it comes off twice: a height of 108 with
        // padding 4 and 2 lines gives 50 rows a line.
        var lineHeight = (wrapped.Height - (2 * wrapped.Padding)) / wrapped.LineCount;
        for (var line = 0; line < wrapped.LineCount; line++)
        {
            // Coverage holds one byte a pixel, row after row, so a row number times the width is
            // where that row starts. One non-zero byte in the line's rows counts as ink.
            var rows = wrapped.Coverage.AsSpan((wrapped.Padding + (line * lineHeight)) * wrapped.Width, lineHeight * wrapped.Width);
            Assert.True(rows.IndexOfAnyExcept((byte)0) >= 0, $"line {line} is blank");
        }
    }

    [Fact]
    public void A_folder_without_the_font_gives_no_shaper_and_says_which_file()
    {
        var folder = TempFolder.Create();

        Assert.Null(DevanagariShaper.Load(folder, out var problem));
        Assert.Contains(DevanagariShaper.DevanagariRegular, problem);
    }

    [Theory]
    [InlineData("Scanner", false)]
    [InlineData("नमस्ते", true)]
    [InlineData("Hindi: हिन्दी", true)]
    public void Only_text_with_Devanagari_is_shaped(string text, bool shaped) =>
        Assert.Equal(shaped, DevanagariShaper.NeedsShaping(text));
}
