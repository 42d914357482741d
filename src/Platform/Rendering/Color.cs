/*
 * Carries colour as four floats that arithmetic may push outside 0 to 1, since nothing clamps them
 * until the byte properties convert them for storage. Hex codes go through the byte factory, so
 * both share one scaling by 255. Operators and Lerp return new values.
 */
using System.Numerics;

namespace HallMonitor.Platform.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 channels, as colour pickers give them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a web-style hex code such as "#F2C14E" or "F2C14E80".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out var value))
        {
            throw new FormatException($"'{hex}' is not a colour code");
        }

        // Six digits lack alpha, so shift them up and append 255: F2C14E becomes F2C14EFF,
        // matching the RRGGBBAA layout unpacked below.
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t stops extrapolation: below 0 gives a, above 1 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha multiplies too, so a half-transparent tint halves a merged part's alpha.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha stays put, so shading a mesh darkens it without making it see-through.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public byte RByte => ToByte(R);
    public byte GByte => ToByte(G);
    public byte BByte => ToByte(B);
    public byte AByte => ToByte(A);

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5, then 128; 2 gives 510, then 255 instead of
    /// wrapping.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
