using HallMonitor.Platform.App;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// The fonts labels are drawn with: a regular and a bold TrueType face when the machine has one
/// (DejaVu or Noto Sans), loaded large with mipmaps so any size reads cleanly, and raylib's
/// built-in font otherwise.
/// </summary>
internal sealed class UiFonts
{
    private const int LoadSize = 72;

    private static readonly string[] FontFolders = ["/usr/share/fonts/truetype", "/usr/share/fonts/TTF", "/usr/share/fonts/opentype", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts"];
    private static readonly string[] RegularFiles = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf"];
    private static readonly string[] BoldFiles = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    private static readonly EnumerationOptions Search = new() { RecurseSubdirectories = true, IgnoreInaccessible = true };

    private bool _regularLoaded;
    private bool _boldLoaded;

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

    /// <summary>True when a TrueType face was found; false means the built-in font draws every label.</summary>
    public bool HasTrueType => _regularLoaded;

    public void Load(Log log)
    {
        var latin = LatinCodepoints();
        (Regular, _regularLoaded) = LoadFirst(RegularFiles, latin);
        (Bold, _boldLoaded) = LoadFirst(BoldFiles, latin);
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

    private static (Font Font, bool Loaded) LoadFirst(string[] names, int[] codepoints)
    {
        foreach (var path in Candidates(names))
        {
            // A file raylib cannot read comes back as its built-in font.
            var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                WithMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }

        return (default, false);
    }

    // The mipmaps are made on the CPU from the atlas read back: the driver's own mipmap generation
    // costs a software renderer (llvmpipe) about 160 ms the first time, all of it before the first frame.
    private static void WithMipmaps(ref Texture2D texture)
    {
        var atlas = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageMipmaps(ref atlas);
        Raylib.UnloadTexture(texture);
        texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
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
}
