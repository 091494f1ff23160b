using System.Numerics;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

/// <summary>
/// A window in bands, its frame painted at 1280×720 and stretched where it changed, its text drawn over that at the window's scale.
/// </summary>
public sealed unsafe class FineTextBandTests : IDisposable
{
    const int Width = 2304, Height = 1296;

    readonly List<Exception> errors = [];
    readonly FrameStretch stretch = new((int)Stage.Width, (int)Stage.Height, Width, Height);
    readonly FineText fine = new(new(Width / Stage.Width, Height / Stage.Height));
    readonly Label counter, covered, listed;
    readonly Node veil, list;

    public FineTextBandTests()
    {
        Stage.Start(new() { OnError = errors.Add, OnMissing = _ => { }, WaitsForPictures = true });
        (FineText.Current, Stage.PixelScale) = (fine, 1);
        var style = new TextStyle(22, Color.White, Outline: 2, OutlineColor: Color.Black);
        var scene = Stage.SceneLayer;
        scene.Add(new Backdrop("Images/Lobby/L_MAIN"));
        counter = scene.Add(new Label(style) { Text = "Missions 3" }.Sized(240, 40).At(-400, 250));
        covered = scene.Add(new Label(style) { Text = "戦績 W 0 / L 0" }.Sized(240, 40).At(300, 100));
        veil = scene.Add(new Solid(new Color(0, 0, 0, 0.5f)).Sized(120, 60).At(300, 100));
        list = scene.Add(new Node().Sized(300, 60).At(0, -200).Clipped());
        listed = list.Add(new Label(style) { Text = "ミッション Equipment" }.Sized(400, 40).At(80, 0));
        Stage.Layout();
    }

    public void Dispose()
    {
        FineText.Current = null;
        fine.Dispose();
        Stage.PixelScale = 1;
    }

    /// <summary>
    /// However text changes, moves, fades, is uncovered, scrolls or goes, and whether or not the pictures change with it, the
    /// window that has been painted only where each frame changed is the window that the last frame paints whole: no stale text,
    /// and none missing. Outside the text, the window is the plain stretch of the frame.
    /// </summary>
    [Fact]
    public void A_window_painted_where_frames_changed_is_the_last_frame_painted_whole()
    {
        using var window = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Bands of uneven heights, as the painters have them. Skia's rounding may differ by a step from one band to the next, so
        // the whole frame is painted in the same bands.
        (int, int)[] rows = [(0, 431), (431, 800), (800, Height)];
        var bands = Array.ConvertAll(rows, band => Cut(window, band.Item1, band.Item2));
        var steps = new (string What, Action Change)[]
        {
            ("the first frame", () => { }),
            ("nothing", () => { }),
            ("the count alone", () => counter.Text = "Missions 4"),
            ("the count moving", () => counter.Position += new Vector2(37.3f, -11)),
            ("the count fading", () => counter.Alpha = 0.4f),
            ("the veil drawn away", () => veil.Position += new Vector2(0, -200)),
            ("the veil back over", () => veil.Position += new Vector2(0, 200)),
            ("the list scrolled", () => listed.Position += new Vector2(-63, 0)),
            ("the count gone", () => counter.SetActive(false)),
            ("the count back, and a picture beside it changing", () =>
            {
                counter.SetActive(true);
                Stage.SceneLayer.Add(new Solid(Color.White).Sized(30, 30).At(-200, 250));
            }),
        };
        var number = 0;
        foreach (var (what, change) in steps)
        {
            change();
            Stage.Layout();
            using var frame = Record();
            foreach (var band in bands)
                band.Paint(frame, ++number, fine);

            using var whole = new SKBitmap(window.Info);
            foreach (var (from, to) in rows)
                using (var once = Cut(whole, from, to))
                    once.Paint(frame, 1, fine);
            Assert.True(whole.GetPixelSpan().SequenceEqual(window.GetPixelSpan()), $"after {what}, the window is not the frame painted whole");
        }
        Array.ForEach(bands, band => band.Dispose());
        Assert.Equal(2, fine.Areas.Count);
        Assert.Empty(errors);
    }

    [Fact]
    public void Outside_the_text_the_window_is_the_plain_stretch_and_over_it_the_text_is_at_the_windows_scale()
    {
        using var window = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var frame = Record();
        using (var band = Cut(window, 0, Height))
            band.Paint(frame, 1, fine);
        using var small = new SKBitmap(new SKImageInfo((int)Stage.Width, (int)Stage.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(small))
            canvas.DrawPicture(frame);
        using var plain = new SKBitmap(window.Info);
        stretch.Stretch((uint*)small.GetPixels(), small.RowBytes / 4, (uint*)plain.GetPixels(), plain.RowBytes / 4, 0, Height);

        var areas = fine.Areas.Select(area => SKRectI.Ceiling(new(area.Left * 1.8f, area.Top * 1.8f, area.Right * 1.8f, area.Bottom * 1.8f), outwards: true)).ToArray();
        var (outside, inside) = (0, 0);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (!Array.Exists(areas, area => area.Contains(x, y)))
                    outside += window.GetPixel(x, y) == plain.GetPixel(x, y) ? 0 : 1;
                else
                    inside += window.GetPixel(x, y) == plain.GetPixel(x, y) ? 0 : 1;
        Assert.Equal(0, outside);
        // The text is drawn again, sharper, where it lies open; the covered one stays in the frame, stretched.
        Assert.InRange(inside, 1000, int.MaxValue);
        Assert.DoesNotContain(fine.Areas, area => area.IntersectsWith(SKRect.Create(640 + 300 - 60, 360 - 100 - 30, 120, 60)));
    }

    SoftwareScreen.Band Cut(SKBitmap window, int from, int to)
    {
        var band = new SoftwareScreen.Band();
        band.Cut(window.GetPixels(), default, window.RowBytes, stretch, from, to);
        return band;
    }

    SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        fine.Frame = recorder.BeginRecording(SKRect.Create(Stage.Width, Stage.Height));
        Stage.Draw(fine.Frame);
        return recorder.EndRecording();
    }
}
