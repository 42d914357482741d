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
    private const int FramesKept = 300;
    private const int SweepEvery = 60;

    private readonly Dictionary<GameImage, Entry> _textures = [];
    private readonly List<GameImage> _unused = [];
    private long _frame;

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

            _textures[image] = new Entry(entry.Texture, image.Version, _frame);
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
        _textures[image] = new Entry(texture, image.Version, _frame);
        return texture;
    }

    /// <summary>Call once per drawn frame, after drawing.</summary>
    /// <param name="stillShown">Renderers whose pictures stay loaded even while out of view.</param>
    public void EndFrame(IReadOnlyList<MeshRenderer>? stillShown = null)
    {
        _frame++;
        if (_frame % SweepEvery != 0)
        {
            return;
        }

        for (var i = 0; stillShown is not null && i < stillShown.Count; i++)
        {
            if (stillShown[i].Material.Picture is { } shown && _textures.TryGetValue(shown, out var kept))
            {
                _textures[shown] = kept with { LastDrawn = _frame };
            }
        }

        foreach (var (image, entry) in _textures)
        {
            if (_frame - entry.LastDrawn > FramesKept)
            {
                _unused.Add(image);
            }
        }

        foreach (var image in _unused)
        {
            _textures.Remove(image, out var entry);
            Raylib.UnloadTexture(entry.Texture);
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

    private readonly record struct Entry(Texture2D Texture, int Version, long LastDrawn);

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
