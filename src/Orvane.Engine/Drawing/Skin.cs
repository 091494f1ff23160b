using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The look of a panel, button or bar, painted once for each size in which it is needed.</summary>
/// <param name="cap">How far the two ends reach in; between them the skin is the same all along. 0 for a skin that is not.</param>
/// <param name="bleed">How far outlines and shadows reach beyond the box.</param>
public sealed class Skin(float cap, float bleed, Action<Pen> paint)
{
    internal const int MiddlePixels = 4;

    /// <summary>What the rasters of all skins may hold together before those drawn least lately are let go; a screen needs less.</summary>
    const long BudgetAtScaleOne = 8 << 20;

    sealed class Held(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastDrawn = Time.Frame;
    }

    static readonly HashSet<Skin> Holding = [];
    static readonly List<(Skin Skin, (int, int) Size, Held Raster)> Idle = [];
    static long heldBytes;

    readonly Dictionary<(int, int), Held> rasters = [];
    float rasterScale;

    internal float Bleed => bleed;

    /// <summary>The bytes that the rasters of all skins hold.</summary>
    internal static long HeldBytes => heldBytes;

    internal bool IsSliced(Vector2 size) => cap > 0 && size.X > cap * 2 + MiddlePixels;

    internal SKImage Raster(Vector2 size, float scale)
    {
        var wanted = Wanted(size, scale);
        if (!rasters.TryGetValue(wanted, out var raster))
            raster = Keep(wanted, Paint(wanted.Item1, wanted.Item2, scale));
        raster.LastDrawn = Time.Frame;
        return raster.Image;
    }

    /// <summary>Whether a raster for this size is still to be painted; if so, which. One that is held counts as drawn now.</summary>
    internal bool IsRasterDue(Vector2 size, float scale, out (int, int) wanted)
    {
        wanted = Wanted(size, scale);
        if (!rasters.TryGetValue(wanted, out var raster))
            return true;
        raster.LastDrawn = Time.Frame;
        return false;
    }

    /// <summary>Paints a raster and nothing else, so any thread may, while the main thread keeps what it painted.</summary>
    internal SKImage PaintRaster((int, int) wanted, float scale) => Paint(wanted.Item1, wanted.Item2, scale);

    /// <summary>Keeps a raster painted ahead for the frame about to be drawn, as if the frame had painted it.</summary>
    internal void KeepAhead((int, int) wanted, SKImage image)
    {
        if (rasters.ContainsKey(wanted))
            image.Dispose();
        else
            Keep(wanted, image);
    }

    (int, int) Wanted(Vector2 size, float scale)
    {
        if (scale != rasterScale || rasters.Count > 64)
        {
            DropAll();
            rasterScale = scale;
        }
        var width = IsSliced(size) ? (int)MathF.Ceiling((cap + bleed) * scale) * 2 + MiddlePixels : Pixels(size.X);
        return (width, Pixels(size.Y));

        int Pixels(float units) => Math.Max(1, (int)MathF.Round((units + bleed * 2) * scale));
    }

    Held Keep((int, int) wanted, SKImage image)
    {
        var raster = rasters[wanted] = new(image);
        Holding.Add(this);
        if ((heldBytes += raster.Image.Info.BytesSize) > Budget)
            LetGoOfIdle();
        return raster;
    }

    /// <summary>Lets go of every raster, as a new run of the engine begins.</summary>
    internal static void Reset()
    {
        foreach (var skin in Holding.ToList())
            skin.DropAll();
    }

    static long Budget => (long)(BudgetAtScaleOne * Math.Max(1, Stage.PixelScale * Stage.PixelScale));

    /// <summary>Lets go of the rasters drawn least lately, down to seven eighths of the budget, but none drawn in this frame or the last.</summary>
    static void LetGoOfIdle()
    {
        foreach (var skin in Holding)
        {
            foreach (var (size, raster) in skin.rasters)
            {
                if (raster.LastDrawn < Time.Frame - 1)
                    Idle.Add((skin, size, raster));
            }
        }
        Idle.Sort(static (a, b) => a.Raster.LastDrawn.CompareTo(b.Raster.LastDrawn));
        foreach (var (skin, size, _) in Idle)
        {
            if (heldBytes <= Budget * 7 / 8)
                break;
            skin.Drop(size);
        }
        Idle.Clear();
    }

    void Drop((int, int) size)
    {
        if (!rasters.Remove(size, out var raster))
            return;
        heldBytes -= raster.Image.Info.BytesSize;
        raster.Image.Dispose();
        if (rasters.Count == 0)
            Holding.Remove(this);
    }

    void DropAll()
    {
        foreach (var raster in rasters.Values)
        {
            heldBytes -= raster.Image.Info.BytesSize;
            raster.Image.Dispose();
        }
        rasters.Clear();
        Holding.Remove(this);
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
