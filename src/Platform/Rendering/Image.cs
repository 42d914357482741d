namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, row 0 at the top. Pictures made by code, render
/// target read-backs and photos are images; the host uploads one again when its
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Image
{
    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"an image needs a positive size, not {width}×{height}");
        }

        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Counts changes; call <see cref="MarkChanged"/> after writing <see cref="Pixels"/> directly.</summary>
    public int Version { get; private set; }

    public string Name { get; set; } = "";

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        Pixels[i] = color.RByte;
        Pixels[i + 1] = color.GByte;
        Pixels[i + 2] = color.BByte;
        Pixels[i + 3] = color.AByte;
        Version++;
    }

    public void Fill(Color color)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = color.RByte;
            Pixels[i + 1] = color.GByte;
            Pixels[i + 2] = color.BByte;
            Pixels[i + 3] = color.AByte;
        }

        Version++;
    }

    /// <summary>Writes <paramref name="block"/> into this image with its top left at (x, y).</summary>
    public void WriteBlock(int x, int y, Image block)
    {
        CheckBlock(x, y, block.Width, block.Height);
        for (var row = 0; row < block.Height; row++)
        {
            Array.Copy(block.Pixels, row * block.Width * 4, Pixels, Index(x, y + row), block.Width * 4);
        }

        Version++;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside the {Width}×{Height} image");
        }

        return ((y * Width) + x) * 4;
    }

    private void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"block ({x}, {y}, {width}×{height}) is outside the {Width}×{Height} image");
        }
    }
}
