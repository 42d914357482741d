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

    /// <summary>Copies the pixels into <paramref name="into"/> with the top row first (textures keep theirs bottom up).</summary>
    public void Read(RenderTarget target, HallMonitor.Platform.Rendering.Image into)
    {
        if (!_textures.TryGetValue(target, out var texture))
        {
            return;
        }

        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image);
        new ReadOnlySpan<byte>(image.Data, into.Pixels.Length).CopyTo(into.Pixels);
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
