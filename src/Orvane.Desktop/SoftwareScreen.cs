using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// Skia on the processor, for machines without a graphics card. A frame is mostly plain copies of ready pixels, which Skia does
/// several times faster than an emulated OpenGL. It is recorded once and then painted in bands, side by side. A frame painted
/// smaller than the window is stretched into it band by band: each band paints the rows of the small frame that it needs, which
/// stay in its processor's cache, and stretches them into its own rows of the window.
/// </summary>
sealed unsafe class SoftwareScreen : IScreen
{
    /// <summary>What is costly, a fight for one, gathers in a few bands; with several for each painter, all of them get a share.</summary>
    const int BandsPerPainter = 4;

    static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly Band[] bands = [.. Enumerable.Range(0, Painters > 1 ? Painters * BandsPerPainter : 1).Select(_ => new Band())];
    readonly SemaphoreSlim waiting = new(0);
    readonly CountdownEvent unpainted = new(0);
    (nint Pixels, int Width, int Height) target;
    FrameStretch? stretch;
    StageFit fit;
    SKPicture? frame;
    int nextBand;

    public SoftwareScreen(SDL_Window* window)
    {
        this.window = window;
        for (var helper = 1; helper < Painters; helper++)
            new Thread(Help) { IsBackground = true, Name = "Painter" }.Start();
    }

    public bool PaintsOnProcessor => true;

    public SKCanvas BeginFrame(SKSizeI window, StageFit fit)
    {
        this.fit = fit;
        var canvas = recorder.BeginRecording(SKRect.Create(fit.IsStretched ? fit.Painted : window));
        canvas.Clear(SKColors.Black);
        if (!fit.IsStretched)
            canvas.Translate(fit.Margin.X, fit.Margin.Y);
        return canvas;
    }

    public void ShowFrame()
    {
        using var recorded = frame = recorder.EndRecording();
        var surface = SDL_GetWindowSurface(window);
        // A frame for a window whose size has only just changed would not fit it; the next one will.
        if (surface == null || fit.IsStretched && fit.Window != new SKSizeI(surface->w, surface->h))
            return;
        if (target != (surface->pixels, surface->w, surface->h) || fit.IsStretched != (stretch != null))
            CutBands(surface);
        unpainted.Reset(bands.Length);
        Volatile.Write(ref nextBand, 0);
        if (Painters > 1)
            waiting.Release(Painters - 1);
        PaintBands();
        unpainted.Wait();
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        Array.ForEach(bands, band => band.Dispose());
        recorder.Dispose();
    }

    void CutBands(SDL_Surface* surface)
    {
        target = (surface->pixels, surface->w, surface->h);
        // A stretched frame covers only the stage's place: the margins beside it stay as they are cleared here.
        new Span<byte>((void*)target.Pixels, surface->pitch * target.Height).Clear();
        var place = fit.ShownPixels;
        stretch = fit.IsStretched ? new(fit.Painted.Width, fit.Painted.Height, place.Width, place.Height) : null;
        var height = (target.Height + bands.Length - 1) / bands.Length;
        for (var band = 0; band < bands.Length; band++)
        {
            var (top, bottom) = (band * height, Math.Min(target.Height, (band + 1) * height));
            if (stretch == null)
                bands[band].Cut(target.Pixels, surface->pitch, target.Width, top, bottom);
            else
                bands[band].Cut(target.Pixels + place.Top * surface->pitch + place.Left * sizeof(uint), surface->pitch, stretch,
                    Math.Max(0, top - place.Top), Math.Min(place.Height, bottom - place.Top));
        }
    }

    void Help()
    {
        while (waiting.Wait(Timeout.Infinite))
            PaintBands();
    }

    void PaintBands()
    {
        for (int band; (band = Interlocked.Increment(ref nextBand) - 1) < bands.Length; unpainted.Signal())
            bands[band].Paint(frame!);
    }

    /// <summary>A band of the window's rows, and when the frame is stretched, the rows of the small frame that it is made from.</summary>
    sealed class Band : IDisposable
    {
        SKSurface? surface;
        SKBitmap? small;
        FrameStretch? stretch;
        nint window;
        int stride, from, to, firstSmallRow;

        /// <summary>Rows <paramref name="top"/> to <paramref name="bottom"/> of the window, painted straight into it.</summary>
        public void Cut(nint pixels, int rowBytes, int width, int top, int bottom)
        {
            Dispose();
            stretch = null;
            if (bottom <= top)
                return;
            surface = SKSurface.Create(new SKImageInfo(width, bottom - top, SKColorType.Bgra8888, SKAlphaType.Premul), pixels + top * rowBytes, rowBytes);
            surface?.Canvas.Translate(0, -top);
        }

        /// <summary>Rows <paramref name="from"/> to <paramref name="to"/> of a stretched frame whose first pixel is at <paramref name="pixels"/>.</summary>
        public void Cut(nint pixels, int rowBytes, FrameStretch stretch, int from, int to)
        {
            Dispose();
            (this.stretch, window, stride, this.from, this.to) = (stretch, pixels, rowBytes / sizeof(uint), from, to);
            if (to <= from)
                return;
            var (first, last) = stretch.SourceRows(from, to);
            firstSmallRow = first;
            small = new SKBitmap(new SKImageInfo(stretch.SourceWidth, last - first, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface = SKSurface.Create(small.Info, small.GetPixels(), small.RowBytes);
            surface?.Canvas.Translate(0, -first);
        }

        public void Paint(SKPicture frame)
        {
            if (surface == null)
                return;
            surface.Canvas.DrawPicture(frame);
            if (stretch == null || small == null)
                return;
            var smallStride = small.RowBytes / sizeof(uint);
            // Counted from the small frame's first row, which this band does not hold: only its own rows are read.
            var origin = (uint*)small.GetPixels() - firstSmallRow * smallStride;
            stretch.Stretch(origin, smallStride, (uint*)window, stride, from, to);
        }

        public void Dispose()
        {
            surface?.Dispose();
            small?.Dispose();
            (surface, small) = (null, null);
        }
    }
}
