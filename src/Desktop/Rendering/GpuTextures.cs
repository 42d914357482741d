/*
 * Keeps one raylib texture per game image in a dictionary that its methods share. Get uploads or
 * rewrites the texture and stamps its entry with the caller's frame number; FreeUnused measures
 * the age of those stamps and unloads what is stale. Both must therefore be given the same rising
 * frame count.
 */
using HallMonitor.Platform.Rendering;
using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Game images as textures: uploaded on first use, rewritten when the image's version moves, and
/// freed once no camera drew them for a while and no renderer's material shows them.
/// </summary>
internal sealed unsafe class GpuTextures
{
    private const int FramesBeforeFreeing = 300;

    private readonly Dictionary<GameImage, Entry> _textures = [];
    /// <summary>
    /// Scratch list for FreeUnused, kept between calls to reuse its storage and empty outside them.
    /// </summary>
    private readonly List<GameImage> _unused = [];

    public Texture2D Get(GameImage image, long frame)
    {
        if (_textures.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                fixed (byte* pixels = image.Pixels)
                {
                    // Rewrites in place at the size the texture was created with, so an image must
                    // keep its width and height.
                    Raylib.UpdateTexture(entry.Texture, pixels);
                }
            }

            _textures[image] = entry with { Version = image.Version, LastUsedFrame = frame };
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            // Only wraps the pinned managed pixels, so it must not be passed to UnloadImage.
            var source = new Raylib_cs.Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(source);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[image] = new Entry(texture, image.Version, frame);
        return texture;
    }

    public void FreeUnused(long frame, IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            // Refreshes textures that already exist; a picture not yet uploaded is left for Get.
            if (renderers[i].Material.Picture is { } shown && _textures.TryGetValue(shown, out var kept))
            {
                _textures[shown] = kept with { LastUsedFrame = frame };
            }
        }

        foreach (var (image, entry) in _textures)
        {
            // A texture last used in frame 100 survives frame 400 (age 300) and goes in frame 401.
            if (frame - entry.LastUsedFrame > FramesBeforeFreeing)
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

    private readonly record struct Entry(Texture2D Texture, int Version, long LastUsedFrame);
}
