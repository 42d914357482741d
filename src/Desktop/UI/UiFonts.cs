using HallMonitor.Platform.App;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// The fonts labels are drawn with: a regular and a bold TrueType face when the machine has one
/// (DejaVu or Noto Sans), loaded large with mipmaps so any size reads cleanly and drawn from the
/// interface's atlas, and raylib's built-in font otherwise. Reading the faces and drawing their
/// glyph images needs no window, so <see cref="Prepare"/> does it on another thread while the
/// window opens; <see cref="Load"/> waits for them and <see cref="Settle"/> puts them on the card.
/// </summary>
internal sealed unsafe class UiFonts
{
    private const int LoadSize = 72;

    // The space raylib's own TrueType loader leaves round each glyph in the atlas.
    private const int GlyphPadding = 4;

    private static readonly string[] FontFolders = ["/usr/share/fonts/truetype", "/usr/share/fonts/TTF", "/usr/share/fonts/opentype", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts"];
    private static readonly string[] RegularFiles = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf"];
    private static readonly string[] BoldFiles = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    private static readonly EnumerationOptions Search = new() { RecurseSubdirectories = true, IgnoreInaccessible = true };

    private Task<(Face? Regular, Face? Bold, AtlasPixels Atlas)>? _preparing;
    private bool _regularLoaded;
    private bool _boldLoaded;
    private bool _inAtlas;
    private Face? _regularFace;
    private Face? _boldFace;
    private AtlasPixels _atlas;

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

    /// <summary>True when a TrueType face was found; false means the built-in font draws every label.</summary>
    public bool HasTrueType => _regularLoaded;

    /// <summary>Fonts whose faces are being read on another thread already.</summary>
    public static UiFonts StartReading()
    {
        var fonts = new UiFonts();
        fonts.Prepare();
        return fonts;
    }

    /// <summary>Starts reading the faces on another thread; any thread, before the window opens too.</summary>
    public void Prepare()
    {
        _preparing ??= Task.Run(() =>
        {
            var latin = LatinCodepoints();
            var regular = ReadFirst(RegularFiles, latin);
            var bold = ReadFirst(BoldFiles, latin);
            var faces = AtlasFaces(regular, bold);
            return (regular, bold, InterfaceAtlas.Compose(faces, faces.Length > 0 ? UsedRows(regular, bold) : 0));
        });
    }

    /// <summary>Waits for the faces read by <see cref="Prepare"/> (started now if it was not); their glyph images wait for <see cref="Settle"/>.</summary>
    public void Load(Log log)
    {
        Prepare();
        (_regularFace, _boldFace, _atlas) = _preparing!.GetAwaiter().GetResult();
        _preparing = null;
        if (_regularFace is null)
        {
            log.Warning("No TrueType font found for the interface; labels use the built-in font");
        }
    }

    /// <summary>The interface atlas's pixels, with the faces' glyphs when they fit it; once, after <see cref="Load"/>: the taker frees them.</summary>
    public AtlasPixels TakeAtlasPixels()
    {
        var pixels = _atlas;
        _atlas = default;
        return pixels;
    }

    /// <summary>
    /// Draws the faces from the atlas when its pixels hold them, else each from a
    /// texture of its own; on the window's thread. The glyph images on the CPU go either way.
    /// </summary>
    public void Settle(InterfaceAtlas atlas, bool facesInAtlas)
    {
        _inAtlas = facesInAtlas && atlas.IsLoaded && _regularFace is not null;
        (Regular, _regularLoaded) = _inAtlas ? InAtlas(_regularFace!.Value, atlas, 0) : Upload(_regularFace);
        (Bold, _boldLoaded) = _inAtlas && _boldFace is { } bold ? InAtlas(bold, atlas, 1) : Upload(_boldFace);
        _regularFace = _boldFace = null;
        if (!_regularLoaded)
        {
            Regular = Raylib.GetFontDefault();
        }

        if (!_boldLoaded)
        {
            Bold = Regular;
        }
    }

    public void Unload()
    {
        if (_regularLoaded)
        {
            Unload(Regular);
        }

        if (_boldLoaded)
        {
            Unload(Bold);
        }

        _regularLoaded = _boldLoaded = _inAtlas = false;
    }

    // A face in the atlas leaves the atlas's texture to the atlas.
    private void Unload(Font font)
    {
        if (_inAtlas)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
            return;
        }

        Raylib.UnloadFont(font);
    }

    private static (Font Font, bool Loaded) InAtlas(Face face, InterfaceAtlas atlas, int column)
    {
        var font = face.Font;
        font.Texture = atlas.Texture;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += InterfaceAtlas.FaceColumn(column);
        }

        Raylib.UnloadImage(face.Atlas);
        return (font, true);
    }

    // Both faces' glyph images (with their smaller sizes) when they fit an atlas column; none otherwise.
    private static Raylib_cs.Image[] AtlasFaces(Face? regular, Face? bold)
    {
        Raylib_cs.Image[] faces = regular is not { } r ? [] : bold is { } b ? [r.Atlas, b.Atlas] : [r.Atlas];
        return faces.All(f => f.Width <= InterfaceAtlas.FaceWidth) ? faces : [];
    }

    // The rows of the glyph images that hold glyphs.
    private static int UsedRows(Face? regular, Face? bold) =>
        Math.Max(regular is { } r ? UsedRowsOf(r.Font) : 0, bold is { } b ? UsedRowsOf(b.Font) : 0);

    private static int UsedRowsOf(Font font)
    {
        var rows = 0f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            rows = MathF.Max(rows, font.Recs[i].Y + font.Recs[i].Height + font.GlyphPadding);
        }

        return (int)MathF.Ceiling(rows);
    }

    private static Face? ReadFirst(string[] names, int[] codepoints)
    {
        foreach (var path in Candidates(names))
        {
            if (Read(path, codepoints) is { } face)
            {
                return face;
            }
        }

        return null;
    }

    // What raylib's LoadFontEx does short of the texture: the glyphs drawn at the load size, packed
    // into an atlas, each glyph's picture cut from it. The mipmaps are made here on the CPU too: the
    // driver's own mipmap generation costs a software renderer (llvmpipe) about 160 ms the first time.
    private static Face? Read(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
        }

        // Not a face raylib can read.
        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, GlyphPadding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        Raylib.ImageMipmaps(&atlas);
        var font = new Font { BaseSize = LoadSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        return new Face(font, atlas);
    }

    private static (Font Font, bool Loaded) Upload(Face? face)
    {
        if (face is not { } read)
        {
            return (default, false);
        }

        var font = read.Font;
        font.Texture = Raylib.LoadTextureFromImage(read.Atlas);
        Raylib.UnloadImage(read.Atlas);
        if (!Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            return (default, false);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    private static IEnumerable<string> Candidates(string[] names)
    {
        foreach (var name in names)
        {
            foreach (var folder in FontFolders)
            {
                if (!Directory.Exists(folder))
                {
                    continue;
                }

                foreach (var path in Directory.EnumerateFiles(folder, name, Search))
                {
                    yield return path;
                }
            }
        }
    }

    // Printable ASCII, Latin-1 and the few signs the game's labels use (rupee, euro, dashes, bullets, arrows, check and cross).
    private static int[] LatinCodepoints() =>
    [
        .. Range(0x20, 0x7E),
        .. Range(0xA0, 0xFF),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20B9, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717,
    ];

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>A face read into memory, its atlas not yet on the card.</summary>
    private readonly record struct Face(Font Font, Raylib_cs.Image Atlas);
}
