using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Keeps one tinted copy of an image for as long as the image lives. Without a graphics card, tinting while drawing is slow.</summary>
static class TintedCopies
{
    sealed record Copy(Color Tint, SKImage Image);

    static readonly ConditionalWeakTable<SKImage, Copy> Copies = [];

    public static SKImage Of(SKImage source, Color tint)
    {
        if (!Copies.TryGetValue(source, out var copy) || copy.Tint != tint)
            Copies.AddOrUpdate(source, copy = new(tint, Multiply(source, tint)));
        return copy.Image;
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
