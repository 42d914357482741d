using HallMonitor.Platform.App;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// The fonts labels are drawn with: a regular and a bold TrueType face when the machine has one
/// (DejaVu or Noto Sans), loaded large with mipmaps so any size reads cleanly, and raylib's
/// built-in font otherwise. Reading the faces and drawing their atlases needs no window, so
/// <see cref="Prepare"/> does it on another thread while the window opens; <see cref="Load"/>
/// only puts the atlases on the card.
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

    private Task<(Face? Regular, Face? Bold)>? _preparing;
    private bool _regularLoaded;
    private bool _boldLoaded;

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
            return (ReadFirst(RegularFiles, latin), ReadFirst(BoldFiles, latin));
        });
    }

    /// <summary>Uploads the faces read by <see cref="Prepare"/> (started now if it was not); on the window's thread.</summary>
    public void Load(Log log)
    {
        Prepare();
        var (regular, bold) = _preparing!.GetAwaiter().GetResult();
        _preparing = null;
        (Regular, _regularLoaded) = Upload(regular);
        (Bold, _boldLoaded) = Upload(bold);
        if (!_regularLoaded)
        {
            log.Warning("No TrueType font found for the interface; labels use the built-in font");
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
            Raylib.UnloadFont(Regular);
        }

        if (_boldLoaded)
        {
            Raylib.UnloadFont(Bold);
        }

        _regularLoaded = _boldLoaded = false;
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
