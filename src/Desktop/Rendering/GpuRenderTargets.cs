using Raylib_cs;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Desktop.Rendering;

/// <summary>The render textures behind the game's render targets, made on first use.</summary>
internal sealed unsafe class GpuRenderTargets
{
    private readonly Dictionary<RenderTarget, RenderTexture2D> _textures = [];

    public RenderTexture2D Get(RenderTarget target)
    {
        if (!_textures.TryGetValue(target, out var texture))
        {
            texture = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            _textures[target] = texture;
        }

        return texture;
    }

    public bool TryGet(RenderTarget target, out RenderTexture2D texture) => _textures.TryGetValue(target, out texture);

    /// <summary>
    /// Copies the block at (x, y) of <paramref name="into"/>'s size into it, with the top row first
    /// (textures keep theirs bottom up); the read-back lives in native memory only.
    /// </summary>
    public void Read(RenderTarget target, int x, int y, HallMonitor.Platform.Rendering.Image into)
    {
        if (!_textures.TryGetValue(target, out var texture))
        {
            return;
        }

        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image);
        var all = new ReadOnlySpan<byte>(image.Data, target.Width * target.Height * 4);
        var row = into.Width * 4;
        for (var r = 0; r < into.Height; r++)
        {
            all.Slice((((y + r) * target.Width) + x) * 4, row).CopyTo(into.Pixels.AsSpan(r * row, row));
        }

        Raylib.UnloadImage(image);
        into.MarkChanged();
    }

    public void Release(RenderTarget target)
    {
        if (_textures.Remove(target, out var texture))
        {
            Raylib.UnloadRenderTexture(texture);
        }
    }

    public void UnloadAll()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadRenderTexture(texture);
        }

        _textures.Clear();
    }
}
