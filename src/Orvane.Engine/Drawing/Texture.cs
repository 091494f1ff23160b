using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Pixels made while the game runs: a capture of the stage, or a picture from outside.</summary>
public sealed class Texture : IDisposable
{
    Texture(SKImage image) => Image = image;

    public int Width => Image.Width;
    public int Height => Image.Height;

    internal SKImage Image { get; }
    internal bool IsOpaque { get; private init; }

    /// <summary>Reads a picture file from an untrusted source. Null for anything that is no picture or has a side over the limit.</summary>
    public static Texture? Decode(byte[] file, int sideLimit = 2048)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > sideLimit)
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap == null ? null : new(SKImage.FromBitmap(bitmap));
    }

    /// <summary>A shipped picture at a size in pixels, or null when there is none. Any thread may ask.</summary>
    public static Texture? FromPicture(string picture, int width, int height) =>
        Pictures.Rasterise(new(picture, width, height, Crop.Whole)) is { } image ? new(image) : null;

    /// <summary>Full-stage nodes as they stand now, one over the other.</summary>
    public static Texture Capture(int width, int height, params IEnumerable<Node> layers)
    {
        Stage.Layout();
        using var surface = SKSurface.Create(Format(width, height, opaque: true));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var layer in layers)
            Painter.Shared.PaintStage(surface.Canvas, layer, width / Stage.Width, clears: false);
        return new(surface.Snapshot()) { IsOpaque = true };
    }

    /// <summary>A copy blurred by a radius in pixels, with a translucent colour laid over it.</summary>
    public Texture Frosted(float radius, Color veil)
    {
        using var surface = SKSurface.Create(Format(Width, Height, opaque: true));
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, SKRect.Create(Width, Height));
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default, paint);
        surface.Canvas.DrawColor(veil.ToSkia(), SKBlendMode.SrcOver);
        return new(surface.Snapshot()) { IsOpaque = true };
    }

    /// <summary>A copy stretched smoothly to a size in pixels. Drawn at its own size it is a plain copy, which stretching is not.</summary>
    public Texture Resized(int width, int height)
    {
        using var surface = SKSurface.Create(Format(width, height, IsOpaque));
        surface.Canvas.DrawImage(Image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear), null);
        return new(surface.Snapshot()) { IsOpaque = IsOpaque };
    }

    public byte[] ToPng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => Image.Dispose();

    /// <param name="opaque">For pixels that cover all that lies under them: Skia copies such pixels instead of blending them.</param>
    internal static SKImageInfo Format(int width, int height, bool opaque = false) =>
        new(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
