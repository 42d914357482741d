using System.Runtime.InteropServices;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, row 0 at the top. Pictures made by code, render
/// target read-backs and photos are images; the host uploads one again when its
/// <see cref="Version"/> changes. A picture painted once and only drawn after can be
/// <see cref="Pack"/>ed: its rows are kept as runs of equal pixels, a tenth of the memory for
/// the interface's flat-coloured art, and hosts read it row by row with <see cref="CopyRow"/>.
/// </summary>
public sealed class Image
{
    private byte[]? _pixels;

    // Packed: each row's runs as (count, RGBA) pairs, the rows one after another.
    private uint[]? _runs;

    // Where each row's pairs start in _runs, and where the last one ends.
    private int[]? _rowRuns;

    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"an image needs a positive size, not {width}×{height}");
        }

        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top. A packed image is unpacked for good when asked for them.</summary>
    public byte[] Pixels => _pixels ?? Unpack();

    /// <summary>True while the pixels are kept as runs (<see cref="Pack"/>) and not unpacked since.</summary>
    public bool IsPacked => _pixels is null;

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
            block.CopyRow(row, Pixels.AsSpan(Index(x, y + row), block.Width * 4));
        }

        Version++;
    }

    /// <summary>Copies row <paramref name="row"/> (<see cref="Width"/> × 4 bytes) into <paramref name="into"/>; a packed image stays packed.</summary>
    public void CopyRow(int row, Span<byte> into)
    {
        if ((uint)row >= (uint)Height || into.Length < Width * 4)
        {
            throw new ArgumentOutOfRangeException(nameof(row), $"row {row} of the {Width}×{Height} image does not fit {into.Length} bytes");
        }

        if (_pixels is { } pixels)
        {
            pixels.AsSpan(row * Width * 4, Width * 4).CopyTo(into);
            return;
        }

        var line = MemoryMarshal.Cast<byte, uint>(into[..(Width * 4)]);
        var runs = _runs!;
        var x = 0;
        for (var i = _rowRuns![row]; i < _rowRuns[row + 1]; i += 2)
        {
            line.Slice(x, (int)runs[i]).Fill(runs[i + 1]);
            x += (int)runs[i];
        }
    }

    /// <summary>
    /// Keeps the pixels as runs of equal pixels along each row when that takes at most half the
    /// memory, else leaves them as they are. For pictures painted once and never painted on after:
    /// <see cref="Pixels"/> unpacks them again, for good.
    /// </summary>
    public Image Pack()
    {
        if (_pixels is not { } pixels)
        {
            return this;
        }

        var all = MemoryMarshal.Cast<byte, uint>(pixels);
        var count = 0;
        for (var row = 0; row < Height; row++)
        {
            count += RunsIn(all.Slice(row * Width, Width));
        }

        if (((long)count * 2 * sizeof(uint)) + ((Height + 1L) * sizeof(int)) > pixels.Length / 2)
        {
            return this;
        }

        var runs = new uint[count * 2];
        var rowRuns = new int[Height + 1];
        var at = 0;
        for (var row = 0; row < Height; row++)
        {
            rowRuns[row] = at;
            var line = all.Slice(row * Width, Width);
            var start = 0;
            for (var x = 1; x <= Width; x++)
            {
                if (x == Width || line[x] != line[start])
                {
                    runs[at++] = (uint)(x - start);
                    runs[at++] = line[start];
                    start = x;
                }
            }
        }

        rowRuns[Height] = at;
        (_runs, _rowRuns, _pixels) = (runs, rowRuns, null);
        return this;
    }

    private static int RunsIn(ReadOnlySpan<uint> line)
    {
        var runs = 1;
        for (var x = 1; x < line.Length; x++)
        {
            if (line[x] != line[x - 1])
            {
                runs++;
            }
        }

        return runs;
    }

    // The runs stay: another thread reading rows meanwhile still finds them.
    private byte[] Unpack()
    {
        var pixels = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
        {
            CopyRow(row, pixels.AsSpan(row * Width * 4, Width * 4));
        }

        return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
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
