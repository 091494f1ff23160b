using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Paints the shapes of a skin in a box, y down. Several colours make a gradient from top to bottom.</summary>
public readonly struct Pen(SKCanvas canvas, SKRect box)
{
    public float Width => box.Width;
    public float Height => box.Height;

    public Pen Inset(float all) => Inset(all, all, all, all);

    public Pen Inset(float left, float top, float right, float bottom) =>
        new(canvas, new(box.Left + left, box.Top + top, box.Right - right, box.Bottom - bottom));

    public Pen Moved(float down) => Inset(0, down, 0, -down);

    public Pen Fill(float radius, params Color[] colors) => Draw(radius, Brush(colors));
    public Pen Outline(float radius, float width, params Color[] colors) => Draw(radius, Stroke(Brush(colors), width));

    /// <summary>A soft-edged fill, for shadows and halos.</summary>
    public Pen Blur(float radius, float softness, Color color)
    {
        var paint = Brush([color]);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        return Draw(radius, paint);
    }

    /// <summary>A fill that runs from a light a little above the middle out to the corners.</summary>
    public Pen Radiate(float radius, Color inner, Color outer)
    {
        var paint = Brush([Color.White]);
        var light = new SKPoint(box.MidX, box.Top + Height * 0.4f);
        paint.Shader = SKShader.CreateRadialGradient(light, Math.Max(Width, Height) * 0.75f, [inner.ToSkia(), outer.ToSkia()], SKShaderTileMode.Clamp);
        return Draw(radius, paint);
    }

    /// <summary>An outlined shape in SVG path syntax, from the box's top left corner.</summary>
    public Pen Shape(FormattableString outline, Color ink, float inkWidth, params Color[] colors)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(outline));
        path.Transform(SKMatrix.CreateTranslation(box.Left, box.Top));
        using var fill = Brush(colors);
        using var stroke = Stroke(Brush([ink]), inkWidth);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, stroke);
        return this;
    }

    static SKPaint Stroke(SKPaint paint, float width)
    {
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, SKStrokeJoin.Round);
        return paint;
    }

    SKPaint Brush(Color[] colors) => colors is [var only]
        ? new() { IsAntialias = true, Color = only.ToSkia() }
        : new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), Array.ConvertAll(colors, color => color.ToSkia()), SKShaderTileMode.Clamp),
        };

    Pen Draw(float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(Width, Height) / 2);
        using (paint)
            canvas.DrawRoundRect(box, radius, radius, paint);
        return this;
    }
}
