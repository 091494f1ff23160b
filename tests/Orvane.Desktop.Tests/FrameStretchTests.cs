using SkiaSharp;

namespace Orvane.Desktop.Tests;

public unsafe class FrameStretchTests
{
    [Theory]
    [InlineData(1280, 720, 2304, 1296)]
    [InlineData(13, 5, 29, 11)]
    [InlineData(9, 3, 9, 7)]
    public void A_stretched_frame_blends_the_pixels_under_each_of_its_own_in_every_band_and_keeps_its_edges(int width, int height, int toWidth, int toHeight)
    {
        using var frame = Frame(width, height);
        using var stretched = new SKBitmap(new SKImageInfo(toWidth, toHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
        var stretch = new FrameStretch(width, height, toWidth, toHeight);
        // In bands of uneven heights, as the painters take them, the last one past the end.
        for (var top = 0; top < toHeight; top += 7)
            stretch.Stretch((uint*)frame.GetPixels(), frame.RowBytes / 4, (uint*)stretched.GetPixels(), stretched.RowBytes / 4, top, top + 7);

        var largest = 0.0;
        for (var y = 0; y < toHeight; y++)
            for (var x = 0; x < toWidth; x++)
            {
                var (expected, actual) = (Blend(frame, Under(x, width, toWidth), Under(y, height, toHeight)), stretched.GetPixel(x, y));
                largest = Math.Max(largest, new[] { expected.R - actual.Red, expected.G - actual.Green, expected.B - actual.Blue }.Max(Math.Abs));
                Assert.Equal(255, actual.Alpha);
            }
        // Weights in 256ths and two roundings down cost at most three steps of a channel.
        Assert.InRange(largest, 0, 3);
        Assert.Equal(frame.GetPixel(0, 0), stretched.GetPixel(0, 0));
        Assert.Equal(frame.GetPixel(width - 1, height - 1), stretched.GetPixel(toWidth - 1, toHeight - 1));
    }

    /// <summary>An edge between two colours, wherever it falls, is blended over one pixel of the window at most, as text's edges are.</summary>
    [Theory]
    [InlineData(64, 2304 * 64 / 1280)]
    [InlineData(64, 3456 * 64 / 1280)]
    [InlineData(64, 80)]
    public void An_edge_stays_as_sharp_as_the_window_allows(int width, int toWidth)
    {
        var stretch = new FrameStretch(width, 1, toWidth, 1);
        for (var edge = 1; edge < width; edge++)
        {
            using var frame = new SKBitmap(new SKImageInfo(width, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
            for (var x = 0; x < width; x++)
                frame.SetPixel(x, 0, x < edge ? SKColors.Black : SKColors.White);
            using var stretched = Stretched(frame, stretch);
            Assert.InRange(stretched.Pixels.Count(pixel => pixel != SKColors.Black && pixel != SKColors.White), 0, 1);
        }
    }

    [Theory]
    [InlineData(1280, 720, 2304, 1296, 600, 300, 40, 17)]
    [InlineData(1280, 720, 3840, 2160, 0, 0, 1, 1)]
    [InlineData(13, 5, 29, 11, 12, 4, 1, 1)]
    [InlineData(13, 5, 29, 11, 3, 0, 9, 5)]
    public void Stretching_only_where_the_frame_changed_leaves_the_window_as_a_whole_stretch_would(int width, int height, int toWidth, int toHeight,
        int left, int top, int across, int down)
    {
        using var before = Frame(width, height);
        using var after = before.Copy();
        for (var y = top; y < top + down; y++)
            for (var x = left; x < left + across; x++)
                after.SetPixel(x, y, new SKColor((byte)(x * 3), 200, (byte)y, 255));
        var stretch = new FrameStretch(width, height, toWidth, toHeight);
        using var window = Stretched(before, stretch);
        using var whole = Stretched(after, stretch);

        Assert.Equal(SKRectI.Empty, Change(before, before.Copy()));
        var changed = Change(before, after);
        Assert.Equal(SKRectI.Create(left, top, across, down), changed);
        var (fromRow, toRow) = stretch.RowsFrom(changed.Top, changed.Bottom);
        var (fromColumn, toColumn) = stretch.ColumnsFrom(changed.Left, changed.Right);
        stretch.Stretch((uint*)after.GetPixels(), after.RowBytes / 4, (uint*)window.GetPixels(), window.RowBytes / 4, fromRow, toRow, fromColumn, toColumn);

        Assert.Equal(whole.Pixels, window.Pixels);
        // Only the pixels near the change were stretched again.
        Assert.InRange((toRow - fromRow) * (toColumn - fromColumn), 1, (down + 2) * (across + 2) * (double)toWidth * toHeight / (width * height));
    }

    static SKRectI Change(SKBitmap before, SKBitmap after) =>
        FrameChange.Between((uint*)before.GetPixels(), (uint*)after.GetPixels(), before.RowBytes / 4, before.Width, before.Height);

    static SKBitmap Stretched(SKBitmap frame, FrameStretch stretch)
    {
        var stretched = new SKBitmap(new SKImageInfo(stretch.Width, stretch.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        stretch.Stretch((uint*)frame.GetPixels(), frame.RowBytes / 4, (uint*)stretched.GetPixels(), stretched.RowBytes / 4, 0, stretch.Height);
        return stretched;
    }

    /// <summary>
    /// Where a stretched pixel lies between two of the frame, as the source pixel before it and the share of the next: the share of
    /// its footprint that lies on that next one.
    /// </summary>
    static double Under(int pixel, int size, int stretched)
    {
        var (start, end) = ((double)pixel * size / stretched, (double)(pixel + 1) * size / stretched);
        var before = Math.Min((int)start, size - 1);
        return before + Math.Clamp((end - (before + 1)) / (end - start), 0, 1);
    }

    /// <summary>The colour between pixels, weighed by the shares, with the frame's edge pixels going on beyond it.</summary>
    static (double R, double G, double B) Blend(SKBitmap frame, double x, double y)
    {
        (x, y) = (Math.Clamp(x, 0, frame.Width - 1), Math.Clamp(y, 0, frame.Height - 1));
        var (left, top) = ((int)x, (int)y);
        var (right, bottom) = (Math.Min(left + 1, frame.Width - 1), Math.Min(top + 1, frame.Height - 1));
        var (across, down) = (x - left, y - top);
        double Mix(Func<SKColor, byte> channel) =>
            (channel(frame.GetPixel(left, top)) * (1 - across) + channel(frame.GetPixel(right, top)) * across) * (1 - down)
            + (channel(frame.GetPixel(left, bottom)) * (1 - across) + channel(frame.GetPixel(right, bottom)) * across) * down;
        return (Mix(pixel => pixel.Red), Mix(pixel => pixel.Green), Mix(pixel => pixel.Blue));
    }

    /// <summary>Opaque colours that change from each pixel to the next, differently in each channel.</summary>
    static SKBitmap Frame(int width, int height)
    {
        var frame = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                frame.SetPixel(x, y, new SKColor((byte)(x * 37 + y * 11), (byte)(x * 5 + y * 53), (byte)(x * y * 3 + 7), 255));
        return frame;
    }
}
