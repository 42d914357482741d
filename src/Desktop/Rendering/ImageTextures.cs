using System.Buffers;
using HallMonitor.Platform.Rendering;
using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Game images as textures, for the 3D view and the interface alike: uploaded when first drawn,
/// rewritten when the image's version moves, and unloaded once nothing has drawn an image for a
/// few seconds (photos and pictures replaced at run time are dropped by the game, and their
/// textures follow).
/// </summary>
internal sealed unsafe class ImageTextures
{
    private readonly RecentlyDrawn<GameImage, Entry> _textures = new(entry => Raylib.UnloadTexture(entry.Texture));

    public Texture2D Get(GameImage image)
    {
        if (_textures.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                using var read = Read(image);
                fixed (byte* pixels = read.Pixels)
                {
                    Raylib.UpdateTexture(entry.Texture, pixels);
                }
            }

            _textures.Drawn(image, entry with { Version = image.Version });
            return entry.Texture;
        }

        Texture2D texture;
        using (var read = Read(image))
        {
            fixed (byte* pixels = read.Pixels)
            {
                var source = new Raylib_cs.Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(source);
            }
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures.Drawn(image, new Entry(texture, image.Version));
        return texture;
    }

    /// <summary>Call once per drawn frame, after drawing.</summary>
    /// <param name="stillShown">Renderers whose pictures stay loaded even while out of view.</param>
    public void EndFrame(IReadOnlyList<MeshRenderer>? stillShown = null)
    {
        if (!_textures.NextFrame())
        {
            return;
        }

        for (var i = 0; stillShown is not null && i < stillShown.Count; i++)
        {
            if (stillShown[i].Material.Picture is { } shown)
            {
                _textures.Keep(shown);
            }
        }

        _textures.Sweep();
    }

    public void UnloadAll() => _textures.DropAll();

    // A packed picture is unpacked into a pooled buffer for the upload, and stays packed.
    private static PixelsRead Read(GameImage image)
    {
        if (!image.IsPacked)
        {
            return new PixelsRead(image.Pixels, Pooled: false);
        }

        var row = image.Width * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(row * image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            image.CopyRow(y, buffer.AsSpan(y * row, row));
        }

        return new PixelsRead(buffer, Pooled: true);
    }

    private readonly record struct Entry(Texture2D Texture, int Version);

    private readonly record struct PixelsRead(byte[] Pixels, bool Pooled) : IDisposable
    {
        public void Dispose()
        {
            if (Pooled)
            {
                ArrayPool<byte>.Shared.Return(Pixels);
            }
        }
    }
}
