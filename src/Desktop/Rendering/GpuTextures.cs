using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;

namespace HallMonitor.Desktop.Rendering;

/// <summary>Game images as textures: uploaded on first use, rewritten when the image's version moves.</summary>
internal sealed unsafe class GpuTextures
{
    private readonly Dictionary<GameImage, Entry> _textures = [];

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

                _textures[image] = entry with { Version = image.Version };
            }

            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var source = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(source);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[image] = new Entry(texture, image.Version);
        return texture;
    }

    public void UnloadAll()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
