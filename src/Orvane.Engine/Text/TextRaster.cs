using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Turns a text block into pixels. Any thread may paint, one block at a time: each has its own tools, and each text is painted
/// straight into its own pixels.
/// </summary>
static class TextRaster
{
    const float Baseline = 1.01f;

    /// <summary>What one thread paints with.</summary>
    sealed class Tools
    {
        public readonly SKTextBlobBuilder Builder = new();
        public readonly SKPaint Fill = new() { IsAntialias = true };
        public readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        public readonly List<(SKTextBlob Blob, Color Color, SKRect Strike)> Runs = [];
        public readonly Dictionary<Fonts.Face, SKFont> Fonts = [];

        public SKFont FontOf(Fonts.Face face)
        {
            if (!Fonts.TryGetValue(face, out var font))
                Fonts[face] = font = face.NewFont();
            return font;
        }
    }

    [ThreadStatic]
    static Tools? tools;

    /// <param name="size">The font size in pixels.</param>
    /// <param name="outline">The outline's width in pixels.</param>
    /// <param name="alignment">0 for lines that begin together, 1 for lines that end together.</param>
    /// <param name="margin">The pixels left free on every side, for accents and the outline.</param>
    public static SKImage Paint(TextBlock text, float size, Color color, float outline, Color outlineColor, float alignment, out int margin)
    {
        var kit = tools ??= new();
        margin = (int)MathF.Ceiling(outline + size * 0.12f);
        var format = Texture.Format((int)MathF.Ceiling(text.Width * size) + margin * 2, (int)MathF.Ceiling(text.Height * size) + margin * 2);
        var pixels = new SKBitmap(format);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            for (var number = 0; number < text.Lines.Count; number++)
            {
                var line = text.Lines[number];
                var start = new SKPoint((text.Width - line.Width) * alignment * size, MathF.Round((number * TextBlock.LineHeight + Baseline) * size));
                AddRuns(kit, text, line, start + new SKPoint(margin, margin), size, color);
            }
            if (outline > 0)
            {
                (kit.Stroke.StrokeWidth, kit.Stroke.Color) = (outline * 2, outlineColor.ToSkia());
                foreach (var run in kit.Runs)
                    canvas.DrawText(run.Blob, 0, 0, kit.Stroke);
            }
            foreach (var run in kit.Runs)
            {
                kit.Fill.Color = run.Color.ToSkia();
                canvas.DrawText(run.Blob, 0, 0, kit.Fill);
                if (!run.Strike.IsEmpty)
                    canvas.DrawRect(run.Strike, kit.Fill);
                run.Blob.Dispose();
            }
            kit.Runs.Clear();
        }
        // Never drawn into again, the pixels become the picture's own without a copy.
        pixels.SetImmutable();
        var image = SKImage.FromBitmap(pixels);
        pixels.Dispose();
        return image;
    }

    static void AddRuns(Tools kit, TextBlock text, TextBlock.Line line, SKPoint origin, float size, Color color)
    {
        var pen = origin.X;
        foreach (var piece in text.Arrange(line))
        {
            var font = kit.FontOf(piece.Run.Face);
            font.Size = size;
            // Within a piece, glyphs of one colour and one strike share a blob.
            for (int start = piece.FirstGlyph, end, last = piece.FirstGlyph + piece.GlyphCount; start < last; start = end)
            {
                var first = text.Glyphs[start];
                var (fill, struck) = (text.ColorOf(first), text.IsStruck(first));
                end = start + 1;
                while (end < last && text.ColorOf(text.Glyphs[end]) == fill && text.IsStruck(text.Glyphs[end]) == struck)
                    end++;
                var run = kit.Builder.AllocateRawPositionedRun(font, end - start);
                var left = pen;
                for (var i = start; i < end; i++)
                {
                    var glyph = text.Glyphs[i];
                    (run.Glyphs[i - start], run.Positions[i - start]) = (glyph.Id, new(pen + glyph.OffsetX * size, origin.Y - glyph.OffsetY * size));
                    pen += glyph.Advance * size;
                }
                var strike = struck ? SKRect.Create(left, origin.Y - size * 0.4f, pen - left, size * 0.1f) : SKRect.Empty;
                kit.Runs.Add((kit.Builder.Build()!, fill ?? color, strike));
            }
        }
    }
}
