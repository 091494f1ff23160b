/*
 * Draws the SVG files into a grid of equally wide cells, each with its file name below, and saves
 * the grid as a PNG. The list must not be empty.
 */
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Tools;

/// <summary>Lays pictures side by side on the colour of the game's panels.</summary>
static class ContactSheet
{
    const int SheetWidth = 1680, Margin = 8, Caption = 16;

    public static void Write(List<string> files, int cell, string output)
    {
        var drawings = files.Select(file => SKSvg.CreateFromFile(file).Picture!).ToList();
        // The tallest picture at the cell's width sets the height of every row.
        var cellHeight = (int)drawings.Max(drawing => cell * drawing.CullRect.Height / drawing.CullRect.Width);
        // At a width of 200 there is room for 1680 / 208 = 8 columns; fewer files narrow the
        // sheet, and a very wide cell still gets one column.
        var columns = Math.Clamp(SheetWidth / (cell + Margin), 1, files.Count);
        var rows = (files.Count + columns - 1) / columns;
        var pitch = new SKSizeI(cell + Margin, cellHeight + Caption + Margin);

        using var surface = SKSurface.Create(new SKImageInfo(columns * pitch.Width + Margin, rows * pitch.Height + Margin));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var quiet = new SKPaint { Color = SKColor.Parse("#b9aed6"), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#3a3066"));
        foreach (var (number, drawing) in drawings.Index())
        {
            // Undoes the move, scale and clip after each picture, which would otherwise add up.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Margin + number % columns * pitch.Width, Margin + number / columns * pitch.Height);
            // The caption is drawn before the scaling, so its size doesn't depend on the
            // picture's.
            canvas.DrawText(Path.GetFileNameWithoutExtension(files[number]), 0, cellHeight + Caption - 2, SKTextAlign.Left, font, quiet);
            canvas.Scale(cell / drawing.CullRect.Width);
            canvas.ClipRect(drawing.CullRect);
            canvas.DrawPicture(drawing);
        }
        using var image = surface.Snapshot();
        File.WriteAllBytes(output, image.Encode().ToArray());
    }
}
