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

    /// <remarks>Skia's own pipeline does it several pixels at a time; a light's copy is made in the frame that first shows it.</remarks>
    static SKImage Multiply(SKImage source, Color tint)
    {
        using var surface = SKSurface.Create(source.Info);
        using var multiply = SKColorFilter.CreateLighting(new SKColor(Channel(tint.R), Channel(tint.G), Channel(tint.B)), SKColors.Black);
        using var paint = new SKPaint { ColorFilter = multiply, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    static byte Channel(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
