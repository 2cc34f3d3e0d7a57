/*
 * Immutable colour value whose operations return new colours, working in int or float and cutting
 * off the fraction on the cast back to byte.
 */
namespace Slipvault.Engine.Drawing;

/// <summary>A colour with 8 bits a channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Clamped before the cast: 1.5 gives 255, -1 gives 0, and 0.5 gives 127.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(alpha * 255f, 0f, 255f) };

    /// <summary>Channel-wise product, as a tint applies.</summary>
    public Rgba Tint(Rgba other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Holding t between the two ends keeps each channel within 0..255 for the casts below.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        // The '#' is optional; six digits leave alpha at 255.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Bad colour '{hex}'.");
        // Reads the pair at i, so "80" gives 128; "GG" throws FormatException.
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), System.Globalization.NumberStyles.HexNumber);
        return new Rgba(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }
}
