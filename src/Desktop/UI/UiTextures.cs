using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// The interface's pictures as textures: uploaded when first shown, rewritten when the image's
/// version moves, and unloaded once an image has not been shown for a few seconds (photos and
/// pictures replaced at run time are dropped by the game, and their textures follow).
/// </summary>
internal sealed unsafe class UiTextures
{
    private const int FramesKept = 300;

    private readonly Dictionary<GameImage, Entry> _textures = [];
    private readonly List<GameImage> _unused = [];
    private int _frame;

    public Texture2D Get(GameImage image)
    {
        if (_textures.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                fixed (byte* pixels = image.Pixels)
                {
                    Raylib.UpdateTexture(entry.Texture, pixels);
                }
            }

            _textures[image] = new Entry(entry.Texture, image.Version, _frame);
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var source = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(source);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[image] = new Entry(texture, image.Version, _frame);
        return texture;
    }

    /// <summary>Call once per drawn frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var (image, entry) in _textures)
        {
            if (_frame - entry.LastShown > FramesKept)
            {
                _unused.Add(image);
            }
        }

        foreach (var image in _unused)
        {
            Raylib.UnloadTexture(_textures[image].Texture);
            _textures.Remove(image);
        }

        _unused.Clear();
    }

    public void UnloadAll()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
    }

    private readonly record struct Entry(Texture2D Texture, int Version, int LastShown);
}
