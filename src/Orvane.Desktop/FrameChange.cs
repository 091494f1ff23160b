using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>Where two frames of four-byte pixels differ. Most frames change only in part, and only that part needs stretching and showing.</summary>
static unsafe class FrameChange
{
    /// <summary>The smallest rectangle outside which the frames are equal; empty where they are equal throughout.</summary>
    /// <param name="stride">Pixels from one row to the next, in both frames.</param>
    public static SKRectI Between(uint* before, uint* after, int stride, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var was = new ReadOnlySpan<uint>(before + y * stride, width);
            var now = new ReadOnlySpan<uint>(after + y * stride, width);
            var same = was.CommonPrefixLength(now);
            if (same == width)
                continue;
            (top, bottom) = (Math.Min(top, y), y + 1);
            left = Math.Min(left, same);
            // Only the part right of what is already known to change needs looking at from its end.
            right += EndOfDifference(was[right..], now[right..]);
        }
        return bottom == 0 ? SKRectI.Empty : new(left, top, right, bottom);
    }

    /// <summary>Where the last difference between two rows ends: 0 where they are equal.</summary>
    static int EndOfDifference(ReadOnlySpan<uint> was, ReadOnlySpan<uint> now)
    {
        var end = was.Length;
        while (end >= 8 && Vector256.Create(was[(end - 8)..end]) == Vector256.Create(now[(end - 8)..end]))
            end -= 8;
        while (end > 0 && was[end - 1] == now[end - 1])
            end--;
        return end;
    }
}
