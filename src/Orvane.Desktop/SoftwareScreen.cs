using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// Skia on the processor, for machines without a graphics card. A frame is mostly plain copies of ready pixels, which Skia does
/// several times faster than an emulated OpenGL. It is recorded once and then painted in bands, side by side; a frame painted
/// smaller than the window is then stretched into it, in bands again.
/// </summary>
sealed unsafe class SoftwareScreen : IScreen
{
    /// <summary>What is costly, a fight for one, gathers in a few bands; with several for each painter, all of them get a share.</summary>
    const int BandsPerPainter = 4;

    static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly Bands shown = new(), painted = new();
    readonly SemaphoreSlim waiting = new(0);
    readonly CountdownEvent unpainted = new(0);
    readonly Action<Bands, int> paintFrame, stretchFrame;
    SKBitmap? stage;
    FrameStretch? stretch;
    StageFit fit;
    Bands? painting;
    Action<Bands, int>? paint;
    SKPicture? frame;
    int nextBand;

    public SoftwareScreen(SDL_Window* window)
    {
        this.window = window;
        (paintFrame, stretchFrame) = ((bands, band) => bands[band]?.Canvas.DrawPicture(frame), Stretch);
        for (var helper = 1; helper < Painters; helper++)
            new Thread(Help) { IsBackground = true, Name = "Painter" }.Start();
    }

    public bool PaintsOnProcessor => true;

    public SKCanvas BeginFrame(SKSizeI window, StageFit fit)
    {
        this.fit = fit;
        if (!fit.IsStretched)
        {
            var whole = recorder.BeginRecording(SKRect.Create(window));
            whole.Clear(SKColors.Black);
            whole.Translate(fit.Margin.X, fit.Margin.Y);
            return whole;
        }
        var size = fit.Painted;
        if (stage?.Info.Size != size)
        {
            stage?.Dispose();
            stage = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            painted.Cut(stage.GetPixels(), size.Width, size.Height, stage.RowBytes);
        }
        var canvas = recorder.BeginRecording(SKRect.Create(size));
        canvas.Clear(SKColors.Black);
        return canvas;
    }

    public void ShowFrame()
    {
        using var recorded = frame = recorder.EndRecording();
        var surface = SDL_GetWindowSurface(window);
        if (surface == null)
            return;
        if (!shown.Covers(surface->pixels, surface->w, surface->h))
        {
            shown.Cut(surface->pixels, surface->w, surface->h, surface->pitch);
            // A stretched frame covers only the stage's place: the bands beside it stay as they are cleared here.
            new Span<byte>((void*)surface->pixels, surface->pitch * surface->h).Clear();
        }
        if (!fit.IsStretched)
            Paint(shown, paintFrame);
        // A frame for a window whose size has only just changed would not fit it; the next one will.
        else if (fit.Window == new SKSizeI(surface->w, surface->h))
        {
            var place = fit.ShownPixels;
            if (stretch is not { } known || (known.Width, known.Height) != (place.Width, place.Height))
                stretch = new(stage!.Width, stage.Height, place.Width, place.Height);
            Paint(painted, paintFrame);
            Paint(shown, stretchFrame);
        }
        else
            return;
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        shown.Dispose();
        painted.Dispose();
        stage?.Dispose();
        recorder.Dispose();
    }

    void Stretch(Bands bands, int band)
    {
        var (place, rows) = (fit.ShownPixels, bands.Rows(band));
        var target = (uint*)bands.Pixels + place.Top * bands.Stride + place.Left;
        stretch!.Stretch((uint*)stage!.GetPixels(), stage.RowBytes / sizeof(uint), target, bands.Stride, rows.Top - place.Top, rows.Bottom - place.Top);
    }

    void Paint(Bands bands, Action<Bands, int> what)
    {
        (painting, paint) = (bands, what);
        unpainted.Reset(bands.Count);
        Volatile.Write(ref nextBand, 0);
        if (Painters > 1)
            waiting.Release(Painters - 1);
        PaintBands();
        unpainted.Wait();
    }

    void Help()
    {
        while (waiting.Wait(Timeout.Infinite))
            PaintBands();
    }

    void PaintBands()
    {
        var (bands, what) = (painting!, paint!);
        for (int band; (band = Interlocked.Increment(ref nextBand) - 1) < bands.Count; unpainted.Signal())
            what(bands, band);
    }

    /// <summary>Pixels cut into rows of bands, each a surface of its own that draws as if it were the whole.</summary>
    sealed class Bands : IDisposable
    {
        readonly SKSurface?[] surfaces = new SKSurface?[Painters > 1 ? Painters * BandsPerPainter : 1];
        int width, height, bandHeight;

        public int Count => surfaces.Length;

        public nint Pixels { get; private set; }

        /// <summary>Pixels from one row to the next.</summary>
        public int Stride { get; private set; }

        public SKSurface? this[int band] => surfaces[band];

        /// <summary>The rows of a band, the last one not included.</summary>
        public (int Top, int Bottom) Rows(int band) => (band * bandHeight, Math.Min(height, (band + 1) * bandHeight));

        public bool Covers(nint pixels, int width, int height) => (Pixels, this.width, this.height) == (pixels, width, height);

        public void Cut(nint pixels, int width, int height, int rowBytes)
        {
            (Pixels, this.width, this.height, Stride) = (pixels, width, height, rowBytes / sizeof(uint));
            bandHeight = (height + surfaces.Length - 1) / surfaces.Length;
            for (var band = 0; band < surfaces.Length; band++)
            {
                surfaces[band]?.Dispose();
                var (top, bottom) = Rows(band);
                var format = new SKImageInfo(width, Math.Max(0, bottom - top), SKColorType.Bgra8888, SKAlphaType.Premul);
                surfaces[band] = format.Height == 0 ? null : SKSurface.Create(format, pixels + top * rowBytes, rowBytes);
                surfaces[band]?.Canvas.Translate(0, -top);
            }
        }

        public void Dispose() => Array.ForEach(surfaces, surface => surface?.Dispose());
    }
}
