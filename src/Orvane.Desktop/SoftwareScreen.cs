using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// Skia on the processor, for machines without a graphics card. A frame is mostly plain copies of ready pixels, which Skia does
/// several times faster than an emulated OpenGL. It is recorded once and then painted in bands, side by side. A frame painted smaller
/// than the window is stretched into it band by band: each band paints the rows of the small frame that it needs, which stay in its
/// processor's cache, and stretches into its own rows of the window only what has changed since the last frame, which is all that the
/// display is given; the main thread hands each band over as soon as it and those above it are done. The text that a stretched frame
/// keeps out is drawn over the stretched rows at the window's own scale, where they were stretched again. A frame at the window's own
/// size is painted by the main thread as well, and handed over once it is whole.
/// </summary>
sealed unsafe class SoftwareScreen : IScreen
{
    /// <summary>What is costly, a fight for one, gathers in a few bands; with several for each painter, all of them get a share.</summary>
    const int BandsPerPainter = 4;

    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly Painters painters;
    readonly Band[] bands;
    readonly Action<int> paintBand;
    readonly SDL_Rect[] changes;
    (nint Pixels, int Width, int Height) target;
    FrameStretch? stretch;
    FineText? fineText;
    StageFit fit;
    SKPicture? frame;
    int frameNumber;
    bool isWholeDue, hasToldFailure;

    public SoftwareScreen(SDL_Window* window)
    {
        this.window = window;
        painters = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 6));
        bands = [.. Enumerable.Range(0, painters.Threads > 1 ? painters.Threads * BandsPerPainter : 1).Select(_ => new Band())];
        changes = new SDL_Rect[bands.Length];
        paintBand = band => bands[band].Paint(frame!, frameNumber, fineText);
    }

    public bool PaintsOnProcessor => true;

    public SKCanvas BeginFrame(SKSizeI window, StageFit fit)
    {
        this.fit = fit;
        // The stage clears itself where nothing opaque covers it, and the margins beside it stay as they were cleared.
        var canvas = recorder.BeginRecording(SKRect.Create(fit.IsStretched ? fit.Painted : window));
        if (!fit.IsStretched)
            canvas.Translate(fit.Margin.X, fit.Margin.Y);
        KeepTextFine(canvas);
        return canvas;
    }

    /// <summary>A stretched frame leaves its text out where it can, to be drawn over it at the window's scale.</summary>
    void KeepTextFine(SKCanvas canvas)
    {
        var (place, painted) = (fit.ShownPixels, fit.Painted);
        Vector2? finer = fit.IsStretched ? new Vector2((float)place.Width / painted.Width, (float)place.Height / painted.Height) : null;
        if (fineText?.Finer != finer)
        {
            fineText?.Dispose();
            fineText = finer is { } scale ? new(scale) : null;
            FineText.Current = fineText;
        }
        fineText?.Frame = canvas;
    }

    public void ShowFrame()
    {
        using var recorded = frame = recorder.EndRecording();
        var surface = SDL_GetWindowSurface(window);
        // A frame for a window whose size has only just changed would not fit it; the next one will. What the text kept out of
        // this one changed is not shown, so the next is painted whole.
        if (surface == null || fit.IsStretched && fit.Window != new SKSizeI(surface->w, surface->h))
        {
            Array.ForEach(bands, band => band.Forget());
            return;
        }
        if (target != (surface->pixels, surface->w, surface->h) || fit.IsStretched != (stretch != null))
            CutBands(surface);
        frameNumber++;
        painters.Start(bands.Length, paintBand);
        // Painted straight into the window, the frame is handed over whole in one request, which costs the display a round trip,
        // and in the meantime this thread paints too. A stretched frame only changes in part, and each band is handed over as it is done.
        if (stretch == null)
        {
            painters.Finish();
            isWholeDue = true;
        }
        else
            ShowAsPainted();
        if (painters.Failure is { } failure)
            PaintWhole(failure);
        // After a change of size or what the system drew over, the margins too.
        if (isWholeDue)
            isWholeDue = !SDL_UpdateWindowSurface(window);
    }

    public void ShowWhole() => isWholeDue = true;

    public void Dispose()
    {
        painters.Dispose();
        if (FineText.Current == fineText)
            FineText.Current = null;
        fineText?.Dispose();
        Array.ForEach(bands, band => band.Dispose());
        recorder.Dispose();
    }

    void CutBands(SDL_Surface* surface)
    {
        (target, isWholeDue) = ((surface->pixels, surface->w, surface->h), true);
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
                bands[band].Cut(target.Pixels + place.Top * surface->pitch + place.Left * sizeof(uint), place.Location, surface->pitch, stretch,
                    Math.Max(0, top - place.Top), Math.Min(place.Height, bottom - place.Top));
        }
    }

    /// <summary>
    /// Hands the display the parts of the window that have changed, band after band from the top as they are painted, so that the
    /// display copies the first while the last are still being painted. They go in order, as a display draws its rows.
    /// </summary>
    void ShowAsPainted()
    {
        for (int done = 0, shown = 0; done < bands.Length;)
        {
            done = painters.AwaitMore(done);
            var count = 0;
            for (; shown < bands.Length && bands[shown].PaintedFrame == frameNumber; shown++)
                if (bands[shown].Changed is { IsEmpty: false } changed)
                    changes[count++] = new() { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
            // What the display did not take is given again whole, since the next frame hands over only what it changes.
            if (count > 0 && !isWholeDue)
                fixed (SDL_Rect* rects = changes)
                    isWholeDue = !SDL_UpdateWindowSurfaceRects(window, rects, count);
        }
    }

    /// <summary>
    /// Paints the frame again here, every band of it, after a painter failed at one: that band's rows, and what it knew of the last
    /// frame, cannot be trusted. The whole window is handed over after it.
    /// </summary>
    void PaintWhole(Exception failure)
    {
        if (!hasToldFailure)
            Console.Error.WriteLine($"A painter failed, and the frame was painted again on the main thread: {failure}");
        hasToldFailure = isWholeDue = true;
        foreach (var band in bands)
        {
            band.Forget();
            band.Paint(frame!, frameNumber, fineText);
        }
    }

    /// <summary>
    /// A band of the window's rows, and when the frame is stretched, the rows of the small frame that it is made from. Those are
    /// painted in turn into two copies, so that the last frame is kept to tell what has changed.
    /// </summary>
    internal sealed class Band : IDisposable
    {
        readonly SKBitmap?[] small = new SKBitmap?[2];
        readonly SKSurface?[] surfaces = new SKSurface?[2];
        /// <summary>The band's own rows of the window, for the text drawn at its scale.</summary>
        SKSurface? own;
        FrameStretch? stretch;
        SKPointI corner;
        nint window;
        int stride, from, to, firstSmallRow, latest, paintedFrame;
        /// <summary>Whether the copy not painted next holds the last frame, to be compared with.</summary>
        bool holdsLast;

        /// <summary>The part of the window that the last frame changed, in its pixels.</summary>
        public SKRectI Changed { get; private set; }

        /// <summary>Rows <paramref name="top"/> to <paramref name="bottom"/> of the window, painted straight into it.</summary>
        public void Cut(nint pixels, int rowBytes, int width, int top, int bottom)
        {
            Dispose();
            (stretch, Changed) = (null, new(0, top, width, bottom));
            if (bottom <= top)
                return;
            surfaces[0] = SKSurface.Create(new SKImageInfo(width, bottom - top, SKColorType.Bgra8888, SKAlphaType.Premul), pixels + top * rowBytes, rowBytes);
            surfaces[0]?.Canvas.Translate(0, -top);
        }

        /// <summary>
        /// Rows <paramref name="from"/> to <paramref name="to"/> of a stretched frame whose first pixel is at <paramref name="pixels"/>,
        /// which lies at <paramref name="corner"/> of the window.
        /// </summary>
        public void Cut(nint pixels, SKPointI corner, int rowBytes, FrameStretch stretch, int from, int to)
        {
            Dispose();
            (this.stretch, this.corner, window, stride, this.from, this.to) = (stretch, corner, pixels, rowBytes / sizeof(uint), from, to);
            if (to <= from)
                return;
            var (first, last) = stretch.SourceRows(from, to);
            firstSmallRow = first;
            for (var copy = 0; copy < small.Length; copy++)
            {
                small[copy] = new SKBitmap(new SKImageInfo(stretch.SourceWidth, last - first, SKColorType.Bgra8888, SKAlphaType.Premul));
                surfaces[copy] = SKSurface.Create(small[copy]!.Info, small[copy]!.GetPixels(), small[copy]!.RowBytes);
                surfaces[copy]?.Canvas.Translate(0, -first);
            }
            own = SKSurface.Create(new SKImageInfo(stretch.Width, to - from, SKColorType.Bgra8888, SKAlphaType.Premul), pixels + from * rowBytes, rowBytes);
            own?.Canvas.Translate(0, -from);
        }

        /// <summary>The number of the last frame painted here; it is written last, once the band is ready to be shown.</summary>
        public int PaintedFrame => Volatile.Read(ref paintedFrame);

        /// <summary>Paints the band; only once it is whole does it count as painted, and may be shown.</summary>
        public void Paint(SKPicture frame, int number, FineText? text)
        {
            Paint(frame, text);
            Volatile.Write(ref paintedFrame, number);
        }

        /// <summary>Lets the next frame be painted and stretched whole, compared with nothing.</summary>
        public void Forget() => holdsLast = false;

        void Paint(SKPicture frame, FineText? text)
        {
            var painting = stretch == null ? 0 : 1 - latest;
            if (surfaces[painting] is not { } surface)
                return;
            surface.Canvas.DrawPicture(frame);
            if (stretch == null || small[painting] is not { } now || small[latest] is not { } before)
                return;
            var smallStride = now.RowBytes / sizeof(uint);
            var changed = holdsLast ? FrameChange.Between((uint*)before.GetPixels(), (uint*)now.GetPixels(), smallStride, now.Width, now.Height)
                : SKRectI.Create(now.Width, now.Height);
            (latest, holdsLast) = (painting, true);
            var (top, bottom) = stretch.RowsFrom(changed.Top + firstSmallRow, changed.Bottom + firstSmallRow);
            var (left, right) = stretch.ColumnsFrom(changed.Left, changed.Right);
            var rows = new SKRectI(0, from, stretch.Width, to);
            var area = changed.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(new(left, top, right, bottom), rows);
            // Text kept out of the frame changes where the frame's own pixels may not.
            foreach (var moved in text?.Changed ?? [])
                area = Union(area, SKRectI.Intersect(InWindow(moved, text!.Finer), rows));
            if (area.IsEmpty)
            {
                Changed = SKRectI.Empty;
                return;
            }
            // Counted from the small frame's first row, which this band does not hold: only its own rows are read.
            var origin = (uint*)now.GetPixels() - firstSmallRow * smallStride;
            stretch.Stretch(origin, smallStride, (uint*)window, stride, area.Top, area.Bottom, area.Left, area.Right);
            if (text?.Picture is { } letters && own?.Canvas is { } canvas && text.Areas.Exists(place => InWindow(place, text.Finer).IntersectsWith(area)))
            {
                canvas.Save();
                canvas.ClipRect(area);
                canvas.Scale(text.Finer.X, text.Finer.Y);
                canvas.DrawPicture(letters);
                canvas.Restore();
            }
            Changed = SKRectI.Create(corner.X + area.Left, corner.Y + area.Top, area.Width, area.Height);
        }

        /// <summary>The window's pixels, within the stage's place, that a rectangle of the frame's touches when drawn at the window's scale.</summary>
        static SKRectI InWindow(SKRect frame, Vector2 finer)
        {
            var rounded = SKRectI.Ceiling(new(frame.Left * finer.X, frame.Top * finer.Y, frame.Right * finer.X, frame.Bottom * finer.Y), outwards: true);
            rounded.Inflate(1, 1);
            return rounded;
        }

        static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

        public void Dispose()
        {
            foreach (var surface in surfaces)
                surface?.Dispose();
            foreach (var bitmap in small)
                bitmap?.Dispose();
            own?.Dispose();
            own = null;
            Array.Clear(surfaces);
            Array.Clear(small);
            (latest, holdsLast, Changed) = (0, false, SKRectI.Empty);
        }
    }
}
