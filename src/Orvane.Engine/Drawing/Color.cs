/*
 * Keeps colours as floats for blending and tinting, and clamps them only on conversion to Skia's
 * bytes, so results in between may leave 0 to 1.
 */
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Red = new(1, 0, 0), Green = new(0, 1, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// The amount is not clamped: 2 goes as far again beyond the second colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        new(float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount), float.Lerp(from.B, to.B, amount), float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 128, and 1 gives 255.5,
    /// cut to 255.
    /// </summary>
    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
