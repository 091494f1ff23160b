using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// Skia on the processor, for machines without a graphics card. A frame is mostly plain copies of ready pixels, which Skia does
/// several times faster than an emulated OpenGL. It is recorded once and then painted in bands, side by side.
/// </summary>
sealed unsafe class SoftwareScreen : IScreen
{
    /// <summary>What is costly, a fight for one, gathers in a few bands; with several for each painter, all of them get a share.</summary>
    const int BandsPerPainter = 4;

    static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly SKSurface?[] bands = new SKSurface?[Painters > 1 ? Painters * BandsPerPainter : 1];
    readonly SemaphoreSlim waiting = new(0);
    readonly CountdownEvent unpainted = new(0);
    (nint Pixels, int Width, int Height) target;
    SKPicture? frame;
    int nextBand;

    public SoftwareScreen(SDL_Window* window)
    {
        this.window = window;
        for (var helper = 1; helper < Painters; helper++)
            new Thread(Help) { IsBackground = true, Name = "Painter" }.Start();
    }

    int BandHeight => (target.Height + bands.Length - 1) / bands.Length;

    public SKCanvas BeginFrame(SKSizeI pixels) => recorder.BeginRecording(SKRect.Create(pixels));

    public void ShowFrame()
    {
        using var recorded = frame = recorder.EndRecording();
        var surface = SDL_GetWindowSurface(window);
        if (surface == null)
            return;
        if (target != (surface->pixels, surface->w, surface->h))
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
        Array.ForEach(bands, band => band?.Dispose());
        recorder.Dispose();
    }

    void CutBands(SDL_Surface* surface)
    {
        target = (surface->pixels, surface->w, surface->h);
        for (int band = 0, top = 0; band < bands.Length; band++, top += BandHeight)
        {
            bands[band]?.Dispose();
            var format = new SKImageInfo(target.Width, Math.Min(BandHeight, target.Height - top), SKColorType.Bgra8888, SKAlphaType.Premul);
            bands[band] = SKSurface.Create(format, target.Pixels + top * surface->pitch, surface->pitch);
            bands[band]?.Canvas.Translate(0, -top);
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
            bands[band]?.Canvas.DrawPicture(frame);
    }
}
