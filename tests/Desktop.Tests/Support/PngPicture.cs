/*
 * Decodes a PNG into RGBA bytes so that tests can check screenshots. Decode walks the chunks,
 * takes the size and format from IHDR and gathers the IDAT data; at IEND it inflates that data,
 * undoes the row filters and widens each pixel to four bytes. Chunk types it does not know are
 * passed over, while an unsupported format throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace HallMonitor.Desktop.Tests.Support;

/// <summary>
/// A PNG file decoded to 8-bit RGBA, enough for tests to look at screenshots: 8 bits per
/// channel, grey, grey+alpha, RGB or RGBA, not interlaced.
/// </summary>
public sealed class PngPicture
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels top row first, four bytes each.</summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows lie end to end: in a picture 10 wide, (3, 2) starts at byte (20 + 3) * 4 = 92. Keep
        // x below Width, or the index lands in a later row.
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>How many distinct RGB colours the picture holds (a blank screen has one).</summary>
    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            // Packs the colour into one int, leaving alpha out: (255, 212, 59) becomes 0xFFD43B.
            colours.Add((Rgba[i] << 16) | (Rgba[i + 1] << 8) | Rgba[i + 2]);
        }

        return colours.Count;
    }

    public static PngPicture Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngPicture Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        while (at + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            // Length, type and checksum take 4 bytes each around the data, so the 13-byte IHDR
            // moves the position from 8 to 33.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = ChannelsOf(bitDepth: data[8], colourType: data[9], interlace: data[12]);
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the pieces are
                    // joined in file order and inflated only at the end.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return new PngPicture(width, height, ToRgba(Unfilter(Inflate(compressed), width, height, channels), channels));
            }
        }

        throw new InvalidDataException("PNG file ends before its IEND chunk");
    }

    /// <summary>
    /// The result is also the number of bytes per pixel, since only 8-bit samples pass; Unfilter
    /// relies on that to find the left neighbour. Palette images are refused.
    /// </summary>
    private static int ChannelsOf(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException($"unsupported PNG: bit depth {bitDepth}, interlace {interlace}");
        }

        return colourType switch
        {
            0 => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"unsupported PNG colour type {colourType}"),
        };
    }

    private static byte[] Inflate(MemoryStream compressed)
    {
        // Writing left the position at the end; without the rewind nothing would be read.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has a filter byte in front, so raw rows are stride + 1 apart and output
            // rows stride apart. With stride 6, row 1 has its filter at 7 and its data from 8.
            var filter = raw[y * (stride + 1)];
            var source = (y * (stride + 1)) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the bytes already restored, so rows and bytes must be
                // handled in order; those outside the picture count as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                };
                // The cast wraps modulo 256, as the filters require: 200 + 100 gives 44.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 100, 50 and 60 the
    /// estimate is 90, the distances are 10, 40 and 30, and 100 wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int channels)
    {
        var count = pixels.Length / channels;
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var s = i * channels;
            var grey = channels < 3;
            rgba[(i * 4) + 0] = pixels[s];
            rgba[(i * 4) + 1] = grey ? pixels[s] : pixels[s + 1];
            rgba[(i * 4) + 2] = grey ? pixels[s] : pixels[s + 2];
            // Alpha is the last sample when there is one; otherwise the pixel is opaque.
            rgba[(i * 4) + 3] = channels is 2 or 4 ? pixels[s + channels - 1] : (byte)255;
        }

        return rgba;
    }
}
