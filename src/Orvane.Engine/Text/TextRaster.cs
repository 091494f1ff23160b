using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Turns a text block into pixels. One scratch surface serves all labels, since counters do this every frame.</summary>
static class TextRaster
{
    const float Baseline = 1.01f;

    static readonly SKTextBlobBuilder Builder = new();
    static readonly SKPaint Fill = new() { IsAntialias = true };
    static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    static readonly List<(SKTextBlob Blob, Color Color, SKRect Strike)> Runs = [];
    static SKBitmap scratch = new(Texture.Format(1, 1));
    static SKCanvas canvas = new(scratch);

    /// <param name="size">The font size in pixels.</param>
    /// <param name="outline">The outline's width in pixels.</param>
    /// <param name="alignment">0 for lines that begin together, 1 for lines that end together.</param>
    /// <param name="margin">The pixels left free on every side, for accents and the outline.</param>
    public static SKImage Paint(TextBlock text, float size, Color color, float outline, Color outlineColor, float alignment, out int margin)
    {
        margin = (int)MathF.Ceiling(outline + size * 0.12f);
        var format = Texture.Format((int)MathF.Ceiling(text.Width * size) + margin * 2, (int)MathF.Ceiling(text.Height * size) + margin * 2);
        Prepare(format);
        for (var number = 0; number < text.Lines.Count; number++)
        {
            var line = text.Lines[number];
            var start = new SKPoint((text.Width - line.Width) * alignment * size, MathF.Round((number * TextBlock.LineHeight + Baseline) * size));
            AddRuns(text, line, start + new SKPoint(margin, margin), size, color);
        }
        if (outline > 0)
        {
            (Stroke.StrokeWidth, Stroke.Color) = (outline * 2, outlineColor.ToSkia());
            foreach (var run in Runs)
                canvas.DrawText(run.Blob, 0, 0, Stroke);
        }
        foreach (var run in Runs)
        {
            Fill.Color = run.Color.ToSkia();
            canvas.DrawText(run.Blob, 0, 0, Fill);
            if (!run.Strike.IsEmpty)
                canvas.DrawRect(run.Strike, Fill);
            run.Blob.Dispose();
        }
        Runs.Clear();
        canvas.Restore();
        return SKImage.FromPixelCopy(format, scratch.GetPixels(), scratch.RowBytes);
    }

    static void Prepare(SKImageInfo format)
    {
        if (format.Width > scratch.Width || format.Height > scratch.Height)
        {
            var larger = Texture.Format(Math.Max(format.Width, scratch.Width), Math.Max(format.Height, scratch.Height));
            canvas.Dispose();
            scratch.Dispose();
            canvas = new(scratch = new(larger));
        }
        canvas.Save();
        canvas.ClipRect(format.Rect);
        canvas.Clear();
    }

    static void AddRuns(TextBlock text, TextBlock.Line line, SKPoint origin, float size, Color color)
    {
        var pen = origin.X;
        foreach (var piece in text.Arrange(line))
        {
            var font = piece.Run.Face.Font;
            font.Size = size;
            // Within a piece, glyphs of one colour and one strike share a blob.
            for (int start = piece.FirstGlyph, end, last = piece.FirstGlyph + piece.GlyphCount; start < last; start = end)
            {
                var first = text.Glyphs[start];
                var (fill, struck) = (text.ColorOf(first), text.IsStruck(first));
                end = start + 1;
                while (end < last && text.ColorOf(text.Glyphs[end]) == fill && text.IsStruck(text.Glyphs[end]) == struck)
                    end++;
                var run = Builder.AllocateRawPositionedRun(font, end - start);
                var left = pen;
                for (var i = start; i < end; i++)
                {
                    var glyph = text.Glyphs[i];
                    (run.Glyphs[i - start], run.Positions[i - start]) = (glyph.Id, new(pen + glyph.OffsetX * size, origin.Y - glyph.OffsetY * size));
                    pen += glyph.Advance * size;
                }
                var strike = struck ? SKRect.Create(left, origin.Y - size * 0.4f, pen - left, size * 0.1f) : SKRect.Empty;
                Runs.Add((Builder.Build()!, fill ?? color, strike));
            }
        }
    }
}
