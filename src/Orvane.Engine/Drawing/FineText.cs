using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Text kept out of a frame that is painted smaller than its window and stretched, to be drawn at the window's own scale over the
/// stretched frame: letters keep the sharpness of the window's pixels while pictures are stretched as before. Only text that
/// nothing later in the frame draws over is kept out, so that drawing it last, over the stretched frame, changes no order; the rest
/// is painted into the frame where it belongs. Text is rasterised at the window's scale either way.
/// </summary>
public sealed class FineText : IDisposable
{
    /// <summary>What tells one text's drawing from another's: its pixels, where and how it is drawn.</summary>
    internal readonly record struct Key(uint Image, SKRect Box, SKRectI Clip, SKColor Color, nint Filter, SKBlendMode Blend);

    /// <summary>A text kept out of the frame, in the frame's pixels.</summary>
    internal readonly record struct Aside(SKImage Image, SKRect Box, SKRectI Clip, SKColor Color, SKColorFilter? Filter, SKBlendMode Blend)
    {
        /// <summary>The frame's pixels that it touches.</summary>
        public SKRect Bounds { get; } = SKRect.Intersect(Box, Clip);

        public Key Key => new(Image.UniqueId, Box, Clip, Color, Filter?.Handle ?? 0, Blend);
    }

    static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    readonly SKPictureRecorder recorder = new();
    readonly SKPaint paint = new();
    Dictionary<Key, SKRect> shown = [], next = [];
    SKPicture? picture;

    /// <param name="finer">The window's pixels for each of the frame's, across and down.</param>
    public FineText(Vector2 finer) => Finer = finer;

    /// <summary>The text to be drawn at the window's scale for the frame last painted; set in the frame's pixel frame, so it wants scaling by <see cref="Finer"/>.</summary>
    public static FineText? Current { get; set; }

    public Vector2 Finer { get; }

    /// <summary>The canvas of the frame whose text is kept out; the painting of any other, a capture for one, keeps its text.</summary>
    public SKCanvas? Frame { get; set; }

    /// <summary>The text of the last frame, in its pixels; nothing until a frame has been painted.</summary>
    public SKPicture? Picture => picture;

    /// <summary>Where the last frame's text differs from the frame before's, in the frame's pixels: what its own pixels do not tell.</summary>
    public List<SKRect> Changed { get; } = [];

    /// <summary>Where the last frame's text lies, in the frame's pixels.</summary>
    public List<SKRect> Areas { get; } = [];

    /// <summary>Takes the text that a frame kept out of it: records it to be drawn, and notes where it differs from the last.</summary>
    internal void Take(List<Aside> asides, SKRect frame)
    {
        Changed.Clear();
        Areas.Clear();
        next.Clear();
        var canvas = recorder.BeginRecording(frame);
        foreach (var aside in asides)
        {
            Draw(canvas, aside, paint, Linear);
            Areas.Add(aside.Bounds);
            if (!next.TryAdd(aside.Key, aside.Bounds) || !shown.ContainsKey(aside.Key))
                Changed.Add(aside.Bounds);
        }
        foreach (var (key, bounds) in shown)
            if (!next.ContainsKey(key))
                Changed.Add(bounds);
        (shown, next) = (next, shown);
        picture?.Dispose();
        picture = recorder.EndRecording();
    }

    /// <summary>Draws a text kept aside, under its own clip, in a canvas whose matrix is the frame's pixels.</summary>
    internal static void Draw(SKCanvas canvas, Aside aside, SKPaint paint, SKSamplingOptions sampling)
    {
        (paint.Color, paint.ColorFilter, paint.BlendMode) = (aside.Color, aside.Filter, aside.Blend);
        canvas.Save();
        canvas.ClipRect(aside.Clip);
        canvas.DrawImage(aside.Image, aside.Box, sampling, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
        recorder.Dispose();
        paint.Dispose();
    }
}
