using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>How the stage lies in a window of so many pixels, and how finely it is painted there.</summary>
/// <param name="Window">The window's size in pixels.</param>
/// <param name="Scale">The window's pixels for each unit of the stage.</param>
/// <param name="Margin">Where the stage's top left corner lies in the window, in its pixels.</param>
/// <param name="PaintScale">The pixels for each unit of the painted frame; where they are fewer than the window's, the frame is stretched to fill it.</param>
readonly record struct StageFit(SKSizeI Window, float Scale, Vector2 Margin, float PaintScale)
{
    /// <summary>
    /// The finest a frame is painted on the processor. There a frame costs in proportion to its pixels, and at the stage's own size
    /// every screen keeps its frame rate; a larger window stretches the frame, whose pictures are made for the size it is painted at.
    /// </summary>
    public const float FinestOnProcessor = 1;

    public static StageFit Of(SKSizeI window, bool paintsOnProcessor)
    {
        var scale = Math.Min(window.Width / Stage.Width, window.Height / Stage.Height);
        var margin = Vector2.Round((new Vector2(window.Width, window.Height) - new Vector2(Stage.Width, Stage.Height) * scale) / 2);
        return new(window, scale, margin, paintsOnProcessor ? Math.Min(scale, FinestOnProcessor) : scale);
    }

    public bool IsStretched => PaintScale < Scale;

    /// <summary>The painted frame's size, when it is stretched.</summary>
    public SKSizeI Painted => new((int)MathF.Round(Stage.Width * PaintScale), (int)MathF.Round(Stage.Height * PaintScale));

    /// <summary>The stage's place in the window, in its pixels.</summary>
    public SKRect Shown => SKRect.Create(Margin.X, Margin.Y, Stage.Width * Scale, Stage.Height * Scale);

    /// <summary>The stage's place in the window, in whole pixels, between margins of equal width that it never crosses.</summary>
    public SKRectI ShownPixels => SKRectI.Create((int)Margin.X, (int)Margin.Y, Window.Width - 2 * (int)Margin.X, Window.Height - 2 * (int)Margin.Y);

    /// <summary>A point of the window, in its pixels, on the stage.</summary>
    public Vector2 ToStage(Vector2 pixel)
    {
        var units = (pixel - Margin) / Scale;
        return new(units.X - Stage.Width / 2, Stage.Height / 2 - units.Y);
    }

    /// <summary>A point of the stage, from its top left corner in units, in the window's pixels.</summary>
    public Vector2 ToWindow(Vector2 units) => units * Scale + Margin;
}
