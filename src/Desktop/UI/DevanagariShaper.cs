using HallMonitor.Platform.App;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// Hindi text set with HarfBuzz in the shipped Noto faces: conjuncts become their joined glyphs and
/// a vowel sign such as ि moves in front of its consonant, which raylib's one-codepoint-at-a-time
/// drawing cannot do. The Devanagari face has no Latin letters, so a line is cut into runs of
/// each script and every run is shaped in its own face. Renders a block of lines into a mask.
/// </summary>
internal sealed class DevanagariShaper
{
    public const string DevanagariRegular = "NotoSansDevanagari-Regular.ttf";
    public const string DevanagariBold = "NotoSansDevanagari-Bold.ttf";
    public const string LatinRegular = "NotoSans-Regular.ttf";
    public const string LatinBold = "NotoSans-Bold.ttf";

    private static readonly Lock SharedLock = new();
    private static readonly Lazy<(DevanagariShaper? Shaper, string Problem)> SharedLoad = new(() => (Load(DefaultFolder, out var problem), problem));
    private static bool _sharedReported;

    private readonly Face[] _faces;

    private DevanagariShaper(Face[] faces) => _faces = faces;

    /// <summary>The folder the build copies the interface's own fonts into.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Starts loading the shared shaper on another thread (Skia and HarfBuzz take a while to load); <see cref="Shared"/> waits for it.</summary>
    public static void Preload() => _ = Task.Run(() => SharedLoad.Value);

    /// <summary>The shaper over the shipped faces, loaded once per run (it holds no window resources); null, said once in the log, when the font is missing.</summary>
    public static DevanagariShaper? Shared(Log log)
    {
        var (shaper, problem) = SharedLoad.Value;
        lock (SharedLock)
        {
            if (shaper is null && !_sharedReported)
            {
                _sharedReported = true;
                log.Warning($"No Devanagari font for the interface ({problem}); Hindi shows in its Latin spelling");
            }
        }

        return shaper;
    }

    /// <summary>
    /// The shaper over the faces in <paramref name="folder"/>; null with the reason when the
    /// regular Devanagari face is missing or unreadable. A missing bold face falls back to the
    /// regular one; a missing Latin face leaves Latin runs to the Devanagari face.
    /// </summary>
    public static DevanagariShaper? Load(string folder, out string problem)
    {
        var devanagari = Typeface(folder, DevanagariRegular);
        if (devanagari is null)
        {
            problem = $"'{Path.Combine(folder, DevanagariRegular)}' is missing or not a font";
            return null;
        }

        var devanagariBold = Typeface(folder, DevanagariBold) ?? devanagari;
        var latin = Typeface(folder, LatinRegular) ?? devanagari;
        var latinBold = Typeface(folder, LatinBold) ?? latin;
        problem = "";
        return new DevanagariShaper([new(devanagari), new(devanagariBold), new(latin), new(latinBold)]);
    }

    /// <summary>Whether the text holds a Devanagari character and so needs shaping.</summary>
    public static bool NeedsShaping(string text)
    {
        foreach (var c in text)
        {
            if (IsDevanagari(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The glyph ids of a Devanagari text once shaped, in the order they are drawn.</summary>
    public uint[] GlyphIds(string text)
    {
        var face = _faces[0];
        using var font = new SKFont(face.Typeface, 48);
        return face.Shaper.Shape(text, font).Codepoints;
    }

    /// <summary>The glyph a single character maps to in the Devanagari face, unshaped.</summary>
    public ushort GlyphOf(int codepoint) => _faces[0].Typeface.GetGlyph(codepoint);

    /// <summary>
    /// Sets the text at <paramref name="pixelSize"/>, breaking at spaces and newlines to fit
    /// <paramref name="wrapWidth"/> (0: no wrapping), each line placed across the block by
    /// <paramref name="alignX"/> (0 left, 1 right). The mask is one byte of coverage per pixel.
    /// </summary>
    public ShapedBlock Render(string text, float pixelSize, float wrapWidth, float alignX, bool bold)
    {
        var fonts = Fonts(pixelSize, bold);
        try
        {
            var lines = Break(text, fonts, wrapWidth);
            var lineHeight = pixelSize * 1.15f;
            var pad = (int)MathF.Ceiling(pixelSize * 0.25f);
            var widest = 0f;
            foreach (var line in lines)
            {
                widest = MathF.Max(widest, line.Width);
            }

            var width = Math.Max(1, (int)MathF.Ceiling(widest) + (2 * pad));
            var height = Math.Max(1, (int)MathF.Ceiling(lines.Count * lineHeight) + (2 * pad));
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                var baseline = pad + (pixelSize * 0.9f);
                foreach (var line in lines)
                {
                    var x = pad + ((widest - line.Width) * alignX);
                    foreach (var (run, devanagari) in Runs(line.Text))
                    {
                        var (face, font) = fonts[devanagari ? 0 : 1];
                        canvas.DrawShapedText(face.Shaper, run, x, baseline, font, paint);
                        x += face.Shaper.Shape(run, font).Width;
                    }

                    baseline += lineHeight;
                }
            }

            var pixels = bitmap.GetPixelSpan();
            var coverage = new byte[width * height];
            for (var y = 0; y < height; y++)
            {
                pixels.Slice(y * bitmap.RowBytes, width).CopyTo(coverage.AsSpan(y * width, width));
            }

            return new ShapedBlock(width, height, pad, lines.Count, coverage);
        }
        finally
        {
            fonts[0].Font.Dispose();
            fonts[1].Font.Dispose();
        }
    }

    private static SKTypeface? Typeface(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? SKTypeface.FromFile(path) : null;
    }

    private static bool IsDevanagari(char c) => c is >= '\u0900' and <= '\u097F' or '\u200C' or '\u200D';

    // Spaces and punctuation belong to the run they stand in, so a line breaks into as few runs as it can.
    private static bool IsNeutral(char c) => char.IsWhiteSpace(c) || char.IsPunctuation(c);

    private static IEnumerable<(string Run, bool Devanagari)> Runs(string line)
    {
        var start = 0;
        bool? current = null;
        for (var i = 0; i < line.Length; i++)
        {
            if (IsNeutral(line[i]))
            {
                continue;
            }

            var devanagari = IsDevanagari(line[i]);
            if (current is { } run && run != devanagari)
            {
                yield return (line[start..i], run);
                start = i;
            }

            current = devanagari;
        }

        if (start < line.Length)
        {
            yield return (line[start..], current ?? true);
        }
    }

    private (Face Face, SKFont Font)[] Fonts(float pixelSize, bool bold)
    {
        var devanagari = _faces[bold ? 1 : 0];
        var latin = _faces[bold ? 3 : 2];
        return
        [
            (devanagari, new SKFont(devanagari.Typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias }),
            (latin, new SKFont(latin.Typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias }),
        ];
    }

    private static float Width(string text, (Face Face, SKFont Font)[] fonts)
    {
        var width = 0f;
        foreach (var (run, devanagari) in Runs(text))
        {
            var (face, font) = fonts[devanagari ? 0 : 1];
            width += face.Shaper.Shape(run, font).Width;
        }

        return width;
    }

    private static List<(string Text, float Width)> Break(string text, (Face Face, SKFont Font)[] fonts, float wrapWidth)
    {
        var lines = new List<(string, float)>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            var lineWidth = 0f;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                var candidateWidth = Width(candidate, fonts);
                if (wrapWidth > 0 && line.Length > 0 && candidateWidth > wrapWidth)
                {
                    lines.Add((line, lineWidth));
                    line = word;
                    lineWidth = Width(word, fonts);
                }
                else
                {
                    line = candidate;
                    lineWidth = candidateWidth;
                }
            }

            lines.Add((line, lineWidth));
        }

        return lines;
    }

    // A face lives for the whole run, like the shared shaper that holds it.
    private sealed class Face(SKTypeface typeface)
    {
        public SKTypeface Typeface { get; } = typeface;

        public SKShaper Shaper { get; } = new(typeface);
    }
}

/// <summary>A shaped text block: its size in pixels, the margin kept round the glyphs, and one byte of coverage per pixel, top row first.</summary>
internal sealed record ShapedBlock(int Width, int Height, int Padding, int LineCount, byte[] Coverage);
