namespace Orvane.Game;

// Light, which floats at its parent's centre until it is placed.
public static partial class Ui
{
    /// <summary>A light whose colour is kept baked in, for it is set once and the light is large.</summary>
    public static Sprite Fx(string name, Color color, float size, bool soft = false) =>
        new Sprite($"Images/Fx/{name}") { IsSoft = soft, BakesTint = true }.Sized(size).Tinted(color).Additive().At(0, 0);

    public static Sprite Glow(Color color, float size) => Fx("glow", color, size, soft: true).Glimmering(0.55f, 0.85f);

    /// <summary>The turning sunburst behind a prize.</summary>
    public static Sprite Rays(Color color, float size) => Fx("rays", color, size, soft: true).Faded(0.6f).Spinning(-14);

    /// <summary>Fireflies drifting across the whole stage.</summary>
    public static ParticleSystem Motes(Color? color = null) => new(new()
    {
        Picture = "Images/Fx/glow",
        Rate = 5,
        Prewarm = true,
        Life = (4, 8),
        X = (-Stage.Width / 2, Stage.Width / 2),
        Y = (-Stage.Height / 2, 120),
        Direction = (40, 140),
        Speed = (6, 24),
        Size = (10, 26),
        FadeIn = 0.3f,
        Colors = [color ?? Palette.Gold, Palette.Lamplight],
    });

    /// <summary>Stars that come and go over an area.</summary>
    public static ParticleSystem Sparkles(Color color, float width, float height) => new(new()
    {
        Picture = "Images/Fx/spark",
        Rate = 7,
        Prewarm = true,
        Life = (0.7f, 1.4f),
        X = (-width / 2, width / 2),
        Y = (-height / 2, height / 2),
        Direction = 90,
        Speed = (5, 25),
        Size = (14, 34),
        Spin = (-60, 60),
        FadeIn = 0.4f,
        Colors = [color, Color.White],
    });
}
