/*
 * Draws one label at a time. A label that ShapedLabels accepts is finished there; otherwise Draw
 * picks the face and scale, has TextLines.Break split the text, and sends each line to raylib as
 * codepoints. Break measures through this same object's Advance, which reads the font, scale and
 * spacing fields, so Draw must set them before it breaks the text. The buffers are reused from
 * label to label, so one instance can't draw two labels at once.
 */
using System.Numerics;
using HallMonitor.Platform.UI;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;

namespace HallMonitor.Desktop.UI;

/// <summary>Draws a label: picks its face, breaks it into lines that fit, aligns them and draws each, with an outline when asked.</summary>
internal sealed unsafe class LabelPainter(UiFonts fonts, ShapedLabels shaped) : IGlyphWidths
{
    private const int MaxLines = 32;

    private readonly TextLine[] _lines = new TextLine[MaxLines];
    private int[] _codepoints = new int[256];
    private Font _font;
    private float _scale;
    private float _spacing;

    public void Draw(UiText label, Rect screenRect, float canvasScale, float opacity, float screenHeight)
    {
        var text = label.Text;
        // Order matters: TryDraw draws as it answers, so it is asked only once the text is known
        // to be non-empty and visible, and true means nothing is left to do.
        if (string.IsNullOrEmpty(text) || opacity <= 0 || shaped.TryDraw(label, screenRect, canvasScale, opacity, screenHeight))
        {
            return;
        }

        var size = label.FontSize * canvasScale;
        _font = label.Bold ? fonts.Bold : fonts.Regular;
        _scale = size / Math.Max(1, _font.BaseSize);
        // The built-in font gets a tenth of the size between glyphs, 2 pixels at size 20; TrueType
        // glyphs rely on their own advances.
        _spacing = fonts.HasTrueType ? 0 : size / 10f;
        var count = TextLines.Break(text, screenRect.Width, label.Wrap, this, _lines);

        var align = label.Alignment.ToFraction();
        var lineHeight = size * 1.15f;
        // The last line adds no gap below it: two lines at size 20 take 2 * 23 - 3 = 43 pixels.
        var blockHeight = (count * lineHeight) - (lineHeight - size);
        var top = screenHeight - (screenRect.Y + screenRect.Height) + ((screenRect.Height - blockHeight) * (1 - align.Y));
        var colour = Convert(label.Color, opacity);
        var outline = label.OutlineWidth > 0 && label.OutlineColor.A > 0 ? Convert(label.OutlineColor, opacity) : default;
        var outlineWidth = label.OutlineWidth * canvasScale;

        for (var i = 0; i < count; i++)
        {
            var line = _lines[i];
            var length = Codepoints(text.AsSpan(line.Start, line.Length));
            var position = new Vector2(screenRect.X + ((screenRect.Width - line.Width) * align.X), top + (i * lineHeight));
            fixed (int* codepoints = _codepoints)
            {
                if (outline.A > 0)
                {
                    for (var k = 0; k < 4; k++)
                    {
                        // Four copies, one on each diagonal, each shifted about 0.71 of the
                        // outline width across and down; the label itself is drawn last, on top.
                        var angle = (MathF.PI / 4) + (k * (MathF.PI / 2));
                        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
                        Raylib.DrawTextCodepoints(_font, codepoints, length, position + offset, size, _spacing, outline);
                    }
                }

                Raylib.DrawTextCodepoints(_font, codepoints, length, position, size, _spacing, colour);
            }
        }
    }

    public float Advance(char character)
    {
        var index = Raylib.GetGlyphIndex(_font, character);
        var glyph = _font.Glyphs[index];
        // A glyph without an advance of its own is measured by the width of its rectangle.
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
        return (advance * _scale) + _spacing;
    }

    public static DrawColor Convert(HallMonitor.Platform.Rendering.Color colour, float opacity) =>
        new(colour.RByte, colour.GByte, colour.BByte, (byte)Math.Clamp((int)MathF.Round(colour.A * opacity * 255f), 0, 255));

    private int Codepoints(ReadOnlySpan<char> text)
    {
        // One slot per char is enough, since a surrogate pair shrinks to one codepoint. Old
        // contents needn't be copied: every call refills from the start.
        if (_codepoints.Length < text.Length)
        {
            _codepoints = new int[text.Length * 2];
        }

        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                _codepoints[count++] = char.ConvertToUtf32(c, text[++i]);
            }
            else
            {
                _codepoints[count++] = c;
            }
        }

        return count;
    }
}
