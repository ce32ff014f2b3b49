/*
 * Holds a colour as four floats and converts it to and from eight-bit channels. Parsing packs the
 * digits into one number, red in the highest byte and alpha in the lowest, and divides each byte
 * by 255. Multiplying and shading do not clamp, so a channel may pass 1 until Byte clamps it on
 * the way out.
 */
using System.Globalization;

namespace Verdigan.Engine.Maths;

/// <summary>A colour with channels in 0..1 and straight alpha.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour FromHex(string hex) =>
        TryFromHex(hex, out var colour)
            ? colour
            : throw new FormatException($"'{hex}' is not a colour like #rrggbb or #rrggbbaa.");

    public static bool TryFromHex(ReadOnlySpan<char> hex, out Colour colour)
    {
        colour = default;
        // Strips every leading # and does not require one.
        hex = hex.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Six digits carry no alpha, so ff8000 becomes ff8000ff, which is opaque.
        if (hex.Length == 6)
            bits = bits << 8 | 0xff;
        colour = new Colour((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(Scalar.Lerp(from.R, to.R, t), Scalar.Lerp(from.G, to.G, t),
            Scalar.Lerp(from.B, to.B, t), Scalar.Lerp(from.A, to.A, t));

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Scales the alpha already there, where WithAlpha replaces it: 0.5 faded by 0.5 gives 0.25.
    /// </summary>
    public Colour Faded(float opacity) => this with { A = A * opacity };

    /// <summary>Scales the brightness and keeps the alpha.</summary>
    public Colour Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    /// <summary>Writes "#RRGGBBAA".</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    internal SkiaSharp.SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so the added half makes it round to the nearest: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
