using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Keeps tinted copies of an image for as long as the image lives. Without a graphics card, tinting while drawing is slow.</summary>
static class TintedCopies
{
    /// <summary>Enough for the lights of one picture and size that stand side by side in different colours.</summary>
    const int TintsPerImage = 8;

    static readonly ConditionalWeakTable<SKImage, Dictionary<Color, SKImage>> Copies = [];

    public static SKImage Of(SKImage source, Color tint)
    {
        var copies = Copies.GetOrCreateValue(source);
        if (copies.TryGetValue(tint, out var copy))
            return copy;
        // A tint that keeps changing makes a new copy each time; this only bounds what that keeps.
        if (copies.Count >= TintsPerImage)
        {
            foreach (var old in copies.Values)
                old.Dispose();
            copies.Clear();
        }
        return copies[tint] = Multiply(source, tint);
    }

    static SKImage Multiply(SKImage source, Color tint)
    {
        using var bitmap = new SKBitmap(source.Info);
        source.ReadPixels(source.Info, bitmap.GetPixels());
        var (first, third) = source.ColorType == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < bytes.Length; i += 4)
            (bytes[i], bytes[i + 1], bytes[i + 2]) = ((byte)(bytes[i] * first), (byte)(bytes[i + 1] * tint.G), (byte)(bytes[i + 2] * third));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
