using SkiaSharp;

namespace Orvane.Engine.Tests;

/// <summary>A frame painted smaller than its window keeps its text out, to be drawn over the stretched frame at the window's scale.</summary>
public sealed class FineTextTests : StageTest, IDisposable
{
    static readonly Color Ground = new(0.1f, 0.15f, 0.4f);

    readonly Label open, covered, clipped;

    public FineTextTests()
    {
        Show(new Solid(Ground).Sized(Stage.Width, Stage.Height).At(0, 0));
        open = Show(new Label(Style) { Text = "Missions 戦績" }.Sized(260, 40).At(-300, 100));
        covered = Show(new Label(Style) { Text = "Under a veil" }.Sized(260, 40).At(300, 100));
        Show(new Solid(new Color(1, 1, 1, 0.5f)).Sized(100, 60).At(300, 100));
        var list = Show(new Node().Sized(200, 30).At(0, -200).Clipped());
        clipped = list.Add(new Label(Style) { Text = "Half shown in a list" }.Sized(300, 40).At(60, 0));
        Stage.Layout();
    }

    public void Dispose()
    {
        FineText.Current?.Dispose();
        FineText.Current = null;
    }

    /// <summary>
    /// Where nothing is drawn over a text, the frame shows what lies under it and the text drawn over it at the window's scale
    /// comes out as the stage painted whole at that scale would; text that something covers stays in the frame, in its order.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(1.8f)]
    public void Text_kept_out_and_drawn_at_the_windows_scale_matches_the_stage_painted_at_that_scale(float scale)
    {
        using var whole = PaintedAt(scale);
        using var fine = new FineText(new(scale));
        FineText.Current = fine;
        Stage.PixelScale = 1;
        using var frame = Recorded(fine);
        using var window = new SKBitmap(whole.Info);
        using (var canvas = new SKCanvas(window))
        {
            // The ground is flat, so any stretch of it gives the same pixels as the window's own painting.
            canvas.DrawImage(SKImage.FromBitmap(frame), SKRect.Create(whole.Width, whole.Height), new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.Scale(scale);
            canvas.DrawPicture(fine.Picture);
        }

        Assert.Equal(2, fine.Areas.Count);
        Assert.True(Count(frame, Box(open, 1), pixel => pixel != Ground.ToSkia()) == 0, "the open text was left in the frame");
        Assert.True(Count(frame, Box(covered, 1), pixel => pixel != Ground.ToSkia()) > 100, "the covered text was left out of the frame");
        foreach (var text in new[] { open, clipped })
        {
            var box = Box(text, scale);
            Assert.True(Count(whole, box, pixel => pixel != Ground.ToSkia()) > 100, "the text was not painted");
            Assert.InRange(LargestDifference(whole, window, box), 0, 2);
        }
        Assert.Empty(Errors);
    }

    /// <summary>The stretched frame does not tell when kept-out text changes, so the text tells where it did, and only there.</summary>
    [Fact]
    public void Text_tells_where_it_changed_since_the_last_frame()
    {
        using var fine = new FineText(new(1.8f));
        FineText.Current = fine;
        Stage.PixelScale = 1;
        Paint(fine);
        Assert.Equal(2, fine.Changed.Count);
        Paint(fine);
        Assert.Empty(fine.Changed);

        var was = fine.Areas.Single(area => area.IntersectsWith(Box(open, 1)));
        open.Text = "Missions 戦績 3";
        open.Position += new Vector2(40, 0);
        Stage.Layout();
        Paint(fine);
        Assert.Equal(2, fine.Changed.Count);
        Assert.Contains(was, fine.Changed);
        Assert.All(fine.Changed, area => Assert.True(area.IntersectsWith(Box(open, 1))));

        open.Alpha = 0.5f;
        Paint(fine);
        Assert.Equal(2, fine.Changed.Count);
        open.SetActive(false);
        Paint(fine);
        Assert.Single(fine.Changed);
        Assert.Single(fine.Areas);
    }

    static void Paint(FineText fine) => Recorded(fine).Dispose();

    static SKBitmap Recorded(FineText fine)
    {
        using var recorder = new SKPictureRecorder();
        fine.Frame = recorder.BeginRecording(SKRect.Create(Stage.Width, Stage.Height));
        Stage.Draw(fine.Frame);
        using var picture = recorder.EndRecording();
        var frame = new SKBitmap(new SKImageInfo((int)Stage.Width, (int)Stage.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(frame);
        canvas.DrawPicture(picture);
        return frame;
    }

    static SKBitmap PaintedAt(float scale)
    {
        Stage.PixelScale = scale;
        var whole = new SKBitmap(new SKImageInfo((int)(Stage.Width * scale), (int)(Stage.Height * scale), SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(whole))
            Stage.Draw(canvas);
        return whole;
    }

    /// <summary>The node's box in pixels at this scale, from the stage's top left corner, within the stage.</summary>
    static SKRectI Box(Node node, float scale)
    {
        var (centre, half) = (node.WorldPosition, node.Size / 2);
        var box = SKRectI.Round(new((Stage.Width / 2 + centre.X - half.X) * scale, (Stage.Height / 2 - centre.Y - half.Y) * scale,
            (Stage.Width / 2 + centre.X + half.X) * scale, (Stage.Height / 2 - centre.Y + half.Y) * scale));
        box.Intersect(SKRectI.Create((int)(Stage.Width * scale), (int)(Stage.Height * scale)));
        return box;
    }

    static int Count(SKBitmap bitmap, SKRectI box, Func<SKColor, bool> counts)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
                count += counts(bitmap.GetPixel(x, y)) ? 1 : 0;
        return count;
    }

    static int LargestDifference(SKBitmap a, SKBitmap b, SKRectI box)
    {
        var largest = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                largest = Math.Max(largest, new[] { p.Red - q.Red, p.Green - q.Green, p.Blue - q.Blue }.Max(Math.Abs));
            }
        return largest;
    }
}
