using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The look of a panel, button or bar, painted once for each size in which it is needed.</summary>
/// <param name="cap">How far the two ends reach in; between them the skin is the same all along. 0 for a skin that is not.</param>
/// <param name="bleed">How far outlines and shadows reach beyond the box.</param>
public sealed class Skin(float cap, float bleed, Action<Pen> paint)
{
    internal const int MiddlePixels = 4;

    readonly Dictionary<(int, int), SKImage> rasters = [];
    float rasterScale;

    internal float Bleed => bleed;

    internal bool IsSliced(Vector2 size) => cap > 0 && size.X > cap * 2 + MiddlePixels;

    internal SKImage Raster(Vector2 size, float scale)
    {
        if (scale != rasterScale || rasters.Count > 64)
        {
            foreach (var stale in rasters.Values)
                stale.Dispose();
            rasters.Clear();
            rasterScale = scale;
        }
        var width = IsSliced(size) ? (int)MathF.Ceiling((cap + bleed) * scale) * 2 + MiddlePixels : Pixels(size.X);
        var key = (width, Pixels(size.Y));
        return rasters.TryGetValue(key, out var known) ? known : rasters[key] = Paint(key.width, key.Item2, scale);

        int Pixels(float units) => Math.Max(1, (int)MathF.Round((units + bleed * 2) * scale));
    }

    SKImage Paint(int width, int height, float scale)
    {
        using var surface = SKSurface.Create(Texture.Format(width, height));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(bleed, bleed);
        paint(new(surface.Canvas, SKRect.Create(width / scale - bleed * 2, height / scale - bleed * 2)));
        return surface.Snapshot();
    }
}
