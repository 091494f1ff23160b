using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine;

/// <summary>The part of a picture to show, in fractions of its size from the top left, with corners rounded by a fraction of the width.</summary>
/// <param name="Mirrored">Turns the pixels round once, which for a large picture is far cheaper than a negative scale in every frame.</param>
public readonly record struct Crop(float Left, float Top, float Width, float Height, float Rounding = 0, bool Mirrored = false)
{
    public static readonly Crop Whole = new(0, 0, 1, 1);
}

/// <summary>The shipped SVG pictures, rasterised by background workers at the size in which they are shown and kept in a bounded cache.</summary>
public static partial class Pictures
{
    /// <param name="Light">For a picture that adds light: its colours are kept without coverage, which makes covering with them add them.
    /// That is additive blending to the last bit, which Skia does several times slower than covering.</param>
    /// <param name="Tint">A colour that the pixels are multiplied by as they are made, for a large picture that keeps one tint: without a
    /// graphics card, tinting while drawing is slow.</param>
    internal readonly record struct Request(string Picture, int Width, int Height, Crop Crop, bool Light = false, Color? Tint = null);

    sealed class Entry
    {
        public SKImage? Image;
        public long LastUsed;
        public bool Urgent;
        public int Claimed;
    }

    /// <summary>
    /// No screen shows more than about 7 MB of pictures at scale one; the rest keeps those of the last few screens. A window larger
    /// than the frame makes its text at the window's scale, which costs some 10 MB more, and the pictures keep that much less.
    /// </summary>
    static long BudgetAtScaleOne => FineText.Current == null ? 24 << 20 : 16 << 20;

    static readonly Dictionary<string, Vector2?> Sizes = [];
    static readonly Dictionary<Request, Entry> Cache = [];
    static readonly ConcurrentDictionary<string, Lazy<SKPicture?>> Drawings = [];
    static readonly ConcurrentQueue<(Entry, SKImage?)> Finished = [];
    static readonly HashSet<string> PreloadedFolders = [];
    static readonly List<KeyValuePair<Request, Entry>> Idle = [];
    static long cachedBytes, drawCount;

    /// <summary>A picture's natural size, or null when there is no such picture.</summary>
    public static Vector2? SizeOf(string picture) => Sizes.TryGetValue(picture, out var size) ? size : Sizes[picture] = ReadSize(picture);

    /// <summary>Reads a folder's pictures in the background, which is most of the cost of showing them.</summary>
    public static void PreloadFolder(string folder)
    {
        if (Stage.Host.WaitsForPictures || !PreloadedFolders.Add(folder))
            return;
        foreach (var picture in Assets.List(folder, ".svg"))
            Workers.Add(() => Drawing(picture), urgent: false);
    }

    /// <summary>Has a picture ready by the time that it is shown at <paramref name="size"/>, or at its natural size.</summary>
    /// <param name="light">Whether it is to be shown adding light.</param>
    /// <param name="tint">A colour to bake into its pixels, for a sprite that bakes its tint.</param>
    public static void Preload(string picture, Vector2? size = null, Crop? crop = null, bool light = false, Color? tint = null)
    {
        if (!Stage.Host.WaitsForPictures && (size ?? SizeOf(picture)) is { } units)
            Order(RequestFor(picture, units, crop ?? Crop.Whole, light, tint), urgent: false);
    }

    /// <summary>The picture's pixels; while the workers are at it, those of another size if there are any.</summary>
    /// <param name="light">Gives pixels without coverage, to be drawn as light with <see cref="Painter"/>'s light drawing.</param>
    /// <param name="tint">Gives pixels with this colour baked in.</param>
    internal static SKImage? Get(string picture, Vector2 size, Crop crop, bool light = false, Color? tint = null)
    {
        var request = RequestFor(picture, size, crop, light, tint);
        return Order(request, urgent: true).Image ?? StandIn(request);
    }

    /// <summary>The picture's pixels if they are ready, at this size or another, without asking for them.</summary>
    internal static SKImage? Ready(string picture, Vector2 size, Crop crop, bool light = false, Color? tint = null)
    {
        var request = RequestFor(picture, size, crop, light, tint);
        if (!Cache.TryGetValue(request, out var entry) || entry.Image == null)
            return StandIn(request);
        entry.LastUsed = drawCount;
        return entry.Image;
    }

    static SKImage? StandIn(Request request)
    {
        foreach (var (other, standIn) in Cache)
        {
            if (standIn.Image != null && other with { Width = request.Width, Height = request.Height } == request)
            {
                standIn.LastUsed = drawCount;
                return standIn.Image;
            }
        }
        return null;
    }

    internal static void TakeFinished()
    {
        drawCount++;
        while (Finished.TryDequeue(out var done))
            Store(done.Item1, done.Item2);
        if (cachedBytes > Budget)
            Evict();
    }

    internal static SKImage? Rasterise(Request request)
    {
        if (Drawing(request.Picture) is not { } drawing)
            return null;
        var (whole, crop) = (drawing.CullRect, request.Crop);
        using var surface = SKSurface.Create(Texture.Format(request.Width, request.Height));
        var canvas = surface.Canvas;
        using var corners = new SKRoundRect(SKRect.Create(request.Width, request.Height), crop.Rounding * request.Width);
        canvas.ClipRoundRect(corners, antialias: true);
        if (crop.Mirrored)
            canvas.Scale(-1, 1, request.Width / 2f, 0);
        canvas.Scale(request.Width / (whole.Width * crop.Width), request.Height / (whole.Height * crop.Height));
        canvas.Translate(-whole.Width * crop.Left, -whole.Height * crop.Top);
        canvas.DrawPicture(drawing);
        if (request.Light)
            Uncover(surface.PeekPixels().GetPixelSpan());
        var plain = Settled(surface);
        if (request.Tint is not { } tint || tint == Color.White)
            return plain;
        using (plain)
            return Multiply(plain, tint);
    }

    /// <summary>
    /// The pixels, marked opaque where they all are, as a backdrop's are: Skia then copies them over what lies under them instead of
    /// blending, and nothing need be cleared under them.
    /// </summary>
    static SKImage Settled(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        if (!IsOpaque(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), pixels.RowBytes / sizeof(uint), pixels.Width))
            return surface.Snapshot();
        return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>Whether every pixel's coverage is whole. Most pictures have a clear corner, and are told at their first pixel.</summary>
    static bool IsOpaque(ReadOnlySpan<uint> words, int stride, int width)
    {
        var coverage = BitConverter.IsLittleEndian ? 0xFF00_0000u : 0x0000_00FFu;
        for (var row = 0; row * stride < words.Length; row++)
        {
            var line = words.Slice(row * stride, width);
            var wide = MemoryMarshal.Cast<uint, Vector<uint>>(line);
            for (var i = 0; i < wide.Length; i++)
                if ((wide[i] & new Vector<uint>(coverage)) != new Vector<uint>(coverage))
                    return false;
            for (var i = wide.Length * Vector<uint>.Count; i < line.Length; i++)
                if ((line[i] & coverage) != coverage)
                    return false;
        }
        return true;
    }

    /// <remarks>Skia's own pipeline does it several pixels at a time.</remarks>
    static SKImage Multiply(SKImage source, Color tint)
    {
        using var surface = SKSurface.Create(source.Info);
        using var multiply = SKColorFilter.CreateLighting(new SKColor(Channel(tint.R), Channel(tint.G), Channel(tint.B)), SKColors.Black);
        using var paint = new SKPaint { ColorFilter = multiply, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();

        static byte Channel(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
    }

    static long Budget => (long)(BudgetAtScaleOne * Math.Max(1, Stage.PixelScale * Stage.PixelScale));

    static Request RequestFor(string picture, Vector2 size, Crop crop, bool light, Color? tint) =>
        new(picture, Math.Max(1, (int)MathF.Round(size.X * Stage.PixelScale)), Math.Max(1, (int)MathF.Round(size.Y * Stage.PixelScale)), crop, light,
            tint == Color.White ? null : tint);

    /// <summary>Clears the coverage of premultiplied pixels with four bytes each, of which it is the last.</summary>
    static void Uncover(Span<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        var colours = BitConverter.IsLittleEndian ? 0x00FF_FFFFu : 0xFFFF_FF00u;
        var wide = MemoryMarshal.Cast<uint, Vector<uint>>(words);
        for (var i = 0; i < wide.Length; i++)
            wide[i] &= new Vector<uint>(colours);
        for (var i = wide.Length * Vector<uint>.Count; i < words.Length; i++)
            words[i] &= colours;
    }

    static Entry Order(Request request, bool urgent)
    {
        if (!Cache.TryGetValue(request, out var entry))
            Begin(request, Cache[request] = entry = new(), urgent);
        else if (urgent && !entry.Urgent && entry.Image == null)
            Begin(request, entry, urgent);
        entry.LastUsed = drawCount;
        return entry;
    }

    static void Begin(Request request, Entry entry, bool urgent)
    {
        entry.Urgent = urgent;
        if (Stage.Host.WaitsForPictures)
        {
            Store(entry, Rasterise(request));
            return;
        }
        Workers.Add(() =>
        {
            if (Interlocked.Exchange(ref entry.Claimed, 1) == 0)
                Finished.Enqueue((entry, Rasterise(request)));
        }, urgent);
    }

    static void Store(Entry entry, SKImage? image)
    {
        entry.Image = image;
        cachedBytes += image?.Info.BytesSize ?? 0;
    }

    /// <summary>
    /// Lets go of the pictures drawn least lately. It allocates nothing: while those on show alone exceed the budget, it runs every frame.
    /// </summary>
    static void Evict()
    {
        Idle.Clear();
        foreach (var pair in Cache)
        {
            if (pair.Value.Image != null && pair.Value.LastUsed < drawCount - 1)
                Idle.Add(pair);
        }
        Idle.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (request, entry) in Idle)
        {
            if (cachedBytes < Budget * 7 / 8)
                break;
            cachedBytes -= entry.Image!.Info.BytesSize;
            entry.Image.Dispose();
            Cache.Remove(request);
        }
        Idle.Clear();
    }

    static SKPicture? Drawing(string picture) =>
        Drawings.GetOrAdd(picture, static path => new(() => Assets.Find(path, ".svg") is { } file ? new SKSvg().Load(file) : null)).Value;

    static Vector2? ReadSize(string picture)
    {
        if (Assets.Find(picture, ".svg") is not { } file || Dimensions().Match(File.ReadLines(file).First()) is not { Success: true } match)
            return null;
        return new(float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex("width=\"([\\d.]+)\" height=\"([\\d.]+)\"")]
    private static partial Regex Dimensions();
}
