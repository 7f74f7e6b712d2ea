/*
 * Holds a colour as four floats and converts it from bytes or hex text and to a packed 32-bit
 * value; blending and multiplying leave channels unclamped, and only packing forces them into
 * range.
 */
using System.Globalization;

namespace GlowTrail.Engine;

/// <summary>A colour with straight (not premultiplied) channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // Checked before parsing, so that each two-digit slice below lies inside the string.
        if (s.Length is not (6 or 8))
            throw new FormatException($"\"{hex}\" is not a colour of six or eight hex digits.");
        byte At(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return FromBytes(At(0), At(2), At(4), s.Length == 8 ? At(6) : (byte)255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// At t = 0 this gives a; t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public uint ToArgb()
    {
        // Clamping keeps a channel above 1 from spilling into its neighbour's bits: 1.04 rounds to
        // 265, then becomes 255.
        static uint C(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return C(A) << 24 | C(R) << 16 | C(G) << 8 | C(B);
    }
}
