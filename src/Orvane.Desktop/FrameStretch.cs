using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Orvane.Desktop;

/// <summary>
/// Stretches opaque frames of four-byte pixels from one size to a larger one, as sharply as the larger size allows. Rows can be
/// stretched on several threads at once. It costs a fraction of a general scaled drawing, which mattered for a frame stretched every 16 ms.
/// </summary>
/// <remarks>
/// Each pixel is a blend of the source pixels that it covers, at most two each way, weighed in 256ths by how much of it lies on each;
/// two channels are blended in one word. So an edge, a letter's among them, is blended over one pixel of the window, where weighing
/// by distance spreads it over as many as the frame is stretched, which showed as a halo around text.
/// </remarks>
sealed unsafe class FrameStretch
{
    const uint EvenChannels = 0x00FF_00FF, OddChannels = 0xFF00_FF00, Whole = 256;

    readonly int sourceWidth, sourceHeight;
    readonly int[] columns, rows;

    readonly uint[] columnWeights, rowWeights;

    public FrameStretch(int sourceWidth, int sourceHeight, int width, int height)
    {
        (this.sourceWidth, this.sourceHeight) = (sourceWidth, sourceHeight);
        (Width, Height) = (width, height);
        (columns, columnWeights) = Steps(sourceWidth, width);
        (rows, rowWeights) = Steps(sourceHeight, height);
        if (width < sourceWidth)
            throw new ArgumentException("A frame is only ever stretched larger.");
    }

    public int SourceWidth => sourceWidth;
    public int Width { get; }
    public int Height { get; }

    /// <summary>The rows of the source that stretched rows <paramref name="from"/> to <paramref name="to"/> are made from, the last not included.</summary>
    public (int First, int Last) SourceRows(int from, int to) =>
        (rows[Math.Max(0, from)], Math.Min(sourceHeight, rows[Math.Min(to, Height) - 1] + 2));

    /// <summary>The stretched rows that rows <paramref name="first"/> to <paramref name="last"/> of the source go into, the last not included.</summary>
    public (int First, int Last) RowsFrom(int first, int last) => Touched(rows, first, last);

    /// <summary>The stretched columns that columns <paramref name="first"/> to <paramref name="last"/> of the source go into, the last not included.</summary>
    public (int First, int Last) ColumnsFrom(int first, int last) => Touched(columns, first, last);

    /// <summary>Fills rows <paramref name="from"/> to <paramref name="to"/> (not included) of the stretched frame, in columns <paramref name="left"/> to <paramref name="right"/>.</summary>
    /// <param name="sourceStride">Pixels from one row of the source to the next; <paramref name="targetStride"/> likewise.</param>
    public void Stretch(uint* source, int sourceStride, uint* target, int targetStride, int from, int to, int left = 0, int right = int.MaxValue)
    {
        (left, right) = (Math.Max(0, left), Math.Min(right, Width));
        if (right <= left)
            return;
        // The blended pair of source rows, with room for the last column's right neighbour and for the last load of eight.
        var between = stackalloc uint[sourceWidth + 9];
        var (first, last) = (columns[left], Math.Min(sourceWidth, columns[right - 1] + 2));
        for (var row = Math.Max(0, from); row < Math.Min(to, Height); row++)
        {
            var upper = source + rows[row] * sourceStride;
            BlendRows(upper, sourceHeight > 1 ? upper + sourceStride : upper, rowWeights[row], between, first, last);
            new Span<uint>(between + last, 9).Fill(between[last - 1]);
            BlendColumns(between, target + row * targetStride, left, right);
        }
    }

    /// <summary>The stretched pixels that blend any of source pixels <paramref name="first"/> to <paramref name="last"/>: those whose pixel before lies from the one before the first to the last.</summary>
    static (int First, int Last) Touched(int[] steps, int first, int last) =>
        last <= first ? (0, 0) : (LowerBound(steps, first - 1), LowerBound(steps, last));

    /// <summary>The first index whose step is at least <paramref name="value"/>; steps never fall.</summary>
    static int LowerBound(int[] steps, int value)
    {
        var (low, high) = (0, steps.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = steps[middle] < value ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    /// <summary>For each pixel of the stretched side, the source pixel that it begins on and the weight of the one after.</summary>
    static (int[] Steps, uint[] Weights) Steps(int source, int stretched)
    {
        var (steps, weights) = (new int[stretched], new uint[stretched]);
        for (var i = 0; i < stretched; i++)
        {
            var (start, end) = ((double)i * source / stretched, (double)(i + 1) * source / stretched);
            var first = Math.Min((int)start, source - 1);
            // The share of the pixel's footprint that lies on the next source pixel.
            var after = Math.Clamp((end - (first + 1)) / (end - start), 0, 1);
            steps[i] = Math.Min(first, Math.Max(0, source - 2));
            weights[i] = (uint)Math.Clamp(Math.Round((first - steps[i] + after) * Whole), 0, Whole);
        }
        return (steps, weights);
    }

    static uint Blend(uint a, uint b, uint weight)
    {
        var keep = Whole - weight;
        var even = ((a & EvenChannels) * keep + (b & EvenChannels) * weight) >> 8 & EvenChannels;
        var odd = (((a >> 8) & EvenChannels) * keep + ((b >> 8) & EvenChannels) * weight) & OddChannels;
        return even | odd;
    }

    /// <param name="weight">The weight of <paramref name="b"/> in both halves of each lane.</param>
    static Vector256<uint> Blend(Vector256<uint> a, Vector256<uint> b, Vector256<ushort> weight)
    {
        var (keep, even) = (Vector256.Create((ushort)Whole) - weight, Vector256.Create(EvenChannels));
        var low = (a & even).AsUInt16() * keep + (b & even).AsUInt16() * weight;
        var high = (Vector256.ShiftRightLogical(a, 8) & even).AsUInt16() * keep + (Vector256.ShiftRightLogical(b, 8) & even).AsUInt16() * weight;
        return (Vector256.ShiftRightLogical(low.AsUInt32(), 8) & even) | (high.AsUInt32() & Vector256.Create(OddChannels));
    }

    void BlendRows(uint* upper, uint* lower, uint weight, uint* into, int first, int last)
    {
        var x = first;
        if (Vector256.IsHardwareAccelerated)
            for (var weights = Vector256.Create((ushort)weight); x + 8 <= last; x += 8)
                Vector256.Store(Blend(Vector256.Load(upper + x), Vector256.Load(lower + x), weights), into + x);
        for (; x < last; x++)
            into[x] = Blend(upper[x], lower[x], weight);
    }

    /// <remarks>
    /// Eight stretched pixels lie between at most nine of the source, so the pairs to blend are picked out of two loads by a
    /// shuffle, which is far quicker than gathering each.
    /// </remarks>
    void BlendColumns(uint* between, uint* into, int left, int right)
    {
        var x = left;
        fixed (int* steps = columns)
        fixed (uint* weights = columnWeights)
        {
            if (Avx2.IsSupported)
                for (; x + 8 <= right; x += 8)
                {
                    var first = between + steps[x];
                    var pick = (Avx.LoadVector256(steps + x) - Vector256.Create(steps[x])).AsUInt32();
                    var (before, after) = (Avx2.PermuteVar8x32(Avx.LoadVector256(first), pick), Avx2.PermuteVar8x32(Avx.LoadVector256(first + 1), pick));
                    var weight = Avx.LoadVector256(weights + x);
                    Vector256.Store(Blend(before, after, (weight | Vector256.ShiftLeft(weight, 16)).AsUInt16()), into + x);
                }
            for (; x < right; x++)
                into[x] = Blend(between[steps[x]], between[steps[x] + 1], weights[x]);
        }
    }
}
