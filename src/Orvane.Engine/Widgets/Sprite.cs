using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A picture, at its natural size unless it is given one; it keeps its proportions inside that.</summary>
public class Sprite : Node
{
    public Sprite(string? picture = null) => Picture = picture;

    /// <summary>The resource path, such as "Images/Common/icon_gold", or null for nothing.</summary>
    public string? Picture
    {
        get;
        set
        {
            if (Change(ref field, value) && value != null && Pictures.SizeOf(value) == null)
                Stage.Host.OnMissing($"picture {value}");
        }
    }

    /// <summary>Pixels to show across the whole box instead of a picture. Whoever made them disposes of them.</summary>
    public Texture? Texture { get; set; }

    public Crop Crop { get; set => Change(ref field, value); } = Crop.Whole;

    /// <summary>For a large picture that often takes one and the same tint: a copy with the tint baked in is drawn instead.</summary>
    public bool BakesTint { get; set; }

    /// <summary>For a picture without a sharp edge: unless magnified it is drawn unsmoothed, which is a third cheaper.</summary>
    public bool IsSoft { get; init; }

    protected internal override bool Stretches => false;

    protected override bool HidesStage => Texture is { IsOpaque: true } && Tint.A >= 1 && Size is { X: >= Stage.Width, Y: >= Stage.Height };

    Vector2 NaturalSize => (Picture == null ? null : Pictures.SizeOf(Picture)) * new Vector2(Crop.Width, Crop.Height) ?? Vector2.Zero;

    /// <summary>The colour baked into the pixels drawn, if any.</summary>
    Color? Baking => BakesTint && Tint.WithAlpha(1) is var colour && colour != Color.White ? colour : null;

    internal void Preload()
    {
        if (NaturalSize != Vector2.Zero)
            Pictures.Preload(Picture!, Within(Size == Vector2.Zero ? Measure(float.PositiveInfinity) : Size), Crop, IsAdditive, Baking);
    }

    /// <summary>A light is mostly given its colour while it is hidden, well before it shows: its copy is made then, off the main thread.</summary>
    private protected override void OnTintChanged()
    {
        if (BakesTint)
            Preload();
    }

    protected override Vector2 MeasureContent(float widthLimit) =>
        NaturalSize == Vector2.Zero ? Vector2.Zero : NaturalSize * (Width / NaturalSize.X ?? Height / NaturalSize.Y ?? 1);

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Texture != null)
            painter.DrawImage(Texture.Image, Vector2.Zero, Size);
        else if (NaturalSize != Vector2.Zero && Image(painter) is { } image)
            painter.DrawImage(image, Vector2.Zero, Within(Size), IsSoft, light: IsAdditive);
    }

    SKImage? Image(Painter painter)
    {
        if (Baking is not { } colour)
            return Pictures.Get(Picture!, Within(Size), Crop, IsAdditive);
        if (Pictures.Get(Picture!, Within(Size), Crop, IsAdditive, colour) is not { } baked)
            // Until the copy is ready, the plain pixels are tinted as they are drawn.
            return Pictures.Ready(Picture!, Within(Size), Crop, IsAdditive);
        painter.Use(Color.White.WithAlpha(Tint.A), IsAdditive);
        return baked;
    }

    Vector2 Within(Vector2 box) => NaturalSize * Math.Min(box.X / NaturalSize.X, box.Y / NaturalSize.Y);
}
