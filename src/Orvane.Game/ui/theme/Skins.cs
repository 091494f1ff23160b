using static Orvane.Engine.Color;

namespace Orvane.Game;

/// <summary>The looks of panels, buttons, bars and frames.</summary>
public static class Skins
{
    static readonly Color Ink = Palette.Ink, Shadow = Hex(0x07041a).WithAlpha(0.55f), Gloss = White.WithAlpha(0.22f);
    static readonly Color[] GoldLeaf = [Hex(0xfff0a8), Palette.Gold, Hex(0xb9772a)], RedCloth = [Hex(0xf8745f), Hex(0xa8233f)];
    static readonly Color[] Silver = [Hex(0xf2f6ff), Hex(0xa9b6d6), Hex(0x5d6896)], Bronze = [Hex(0xe8b58a), Hex(0xb0703f), Hex(0x74452c)];

    /// <summary>A popup's window, or the main panel of a menu.</summary>
    public static readonly Skin Window = new(40, 16, pen =>
    {
        pen.Moved(5).Blur(22, 5, Shadow);
        pen.Outline(22, 9, Ink).Fill(22, Palette.PanelTop, Palette.PanelBottom).Outline(22, 3.5f, GoldLeaf);
        pen.Inset(10).Outline(14, 1, Palette.Gold.WithAlpha(0.25f));
    });

    /// <summary>A lesser panel over a backdrop, which shows through a little.</summary>
    public static readonly Skin Panel = new(22, 4, pen => pen
        .Outline(18, 6, Ink.WithAlpha(0.8f))
        .Fill(18, Palette.PanelTop.WithAlpha(0.9f), Palette.PanelBottom.WithAlpha(0.93f))
        .Outline(18, 2, Hex(0x8676c4), Palette.Edge));

    /// <summary>A hollow in a panel: a row of figures, a list's ground.</summary>
    public static readonly Skin Well = new(12, 1, pen => pen.Fill(10, Palette.Night.WithAlpha(0.85f)));

    /// <summary>A raised tile in a panel: an offer, a row, a day. <see cref="ChosenTile"/> is the one that stands out.</summary>
    public static readonly Skin Tile = RaisedTile(Hex(0x453a7c), Hex(0x2b2254), [Hex(0x7868b8), Hex(0x483c80)]);

    public static readonly Skin ChosenTile = RaisedTile(Hex(0x6b4f86), Hex(0x3f2b5c), GoldLeaf);

    /// <summary>The rows of the first three on a board: gold, silver and bronze.</summary>
    public static readonly Skin[] PodiumTiles =
    [
        RaisedTile(Hex(0x9a6a24), Hex(0x553320), GoldLeaf),
        RaisedTile(Hex(0x66739f), Hex(0x353a68), Silver),
        RaisedTile(Hex(0x8a4f38), Hex(0x4a2830), Bronze),
    ];

    public static readonly Skin Pill = new(30, 2, pen => pen.Fill(28, Palette.Night.WithAlpha(0.82f)).Outline(28, 2, Palette.Edge));
    public static readonly Skin Field = new(14, 2, pen => pen.Fill(12, Palette.Night).Outline(12, 2, Palette.Gold.WithAlpha(0.7f)));

    /// <summary>
    /// Darkens the top edge of a backdrop, under a bar, or the bottom edge. Each is painted the right way up, as a turned skin would be
    /// smoothed across the whole stage's width in every frame.
    /// </summary>
    public static readonly Skin Shade = Shading(0.85f, 0.5f, 0), ShadeBelow = Shading(0, 0.5f, 0.85f);

    /// <summary>Dims a band across the stage, and fades at its edges so that it draws no line through the scene behind.</summary>
    public static readonly Skin ShadeBand = Shading(0, 0.6f, 0.6f, 0.6f, 0);

    static Skin Shading(params float[] opacities) =>
        new(2, 0, pen => pen.Fill(0, [.. opacities.Select(opacity => Palette.Night.WithAlpha(opacity))]));

    /// <summary>The shadow that a figure stands in.</summary>
    public static readonly Skin GroundShadow = new(0, 12, pen => pen.Blur(100, 4, Shadow));

    public static readonly Skin Ribbon = new(0, 44, pen =>
    {
        var (w, h) = (pen.Width, pen.Height);
        pen.Shape($"M16 16H-32L-19 {h / 2 + 13}L-32 {h + 10}H16Z M{w - 16} 16H{w + 32}L{w + 19} {h / 2 + 13}L{w + 32} {h + 10}H{w - 16}Z", Ink, 3, Hex(0x8a1c38));
        pen.Shape($"M0 4Q{w / 2} -6 {w} 4V{h + 2}Q{w / 2} {h - 6} 0 {h + 2}Z", Ink, 3, RedCloth);
    });

    public static readonly Skin GoldButton = Key(Hex(0xffd873), Hex(0xe08a2c), Hex(0x8f4f16));
    public static readonly Skin BlueButton = Key(Hex(0x5d7fe0), Hex(0x34449c), Hex(0x222c6e));
    public static readonly Skin RedButton = Key(Hex(0xf0695c), Hex(0xa8233f), Hex(0x641430));
    public static readonly Skin GreenButton = Key(Hex(0x4fc08a), Hex(0x1f7a5f), Hex(0x14463f));
    public static readonly Skin PlainButton = Key(Hex(0x51458c), Hex(0x332a63), Hex(0x1f1842));
    public static readonly Skin RoundButton = Disc(Hex(0x51458c), Hex(0x2a2152), GoldLeaf);
    public static readonly Skin CloseButton = Disc(RedCloth[0], RedCloth[1], [Ink]);
    public static readonly Skin PlusButton = Disc(Hex(0x5fd49a), Hex(0x1f7a5f), [Ink]);

    /// <summary>A small red mark: round for a dot, long for a word.</summary>
    public static readonly Skin Badge = new(14, 3, pen => pen.Fill(13, Hex(0xff6a6a), Hex(0xe02a48)).Outline(13, 2.5f, Ink));

    public static readonly Skin Track = new(16, 2, pen => pen.Fill(15, Hex(0x0d091d)).Outline(15, 3, Ink));
    public static readonly Skin HealthFill = BarFill(Hex(0xff7d6b), Hex(0xc22744));
    public static readonly Skin GoldFill = BarFill(Hex(0xffe28a), Hex(0xe08a2c));
    public static readonly Skin MagicFill = BarFill(Hex(0x9ff6ff), Hex(0x3a8fe0));

    public static readonly Skin ScrollGroove = new(6, 2, pen => pen.Fill(5, Palette.Night).Outline(5, 1.5f, Palette.Edge));
    public static readonly Skin ScrollThumb = new(6, 2, pen => pen.Fill(5, Palette.Gold).Outline(5, 1.5f, Ink));

    /// <summary>Flat white, to be tinted, for a trailing bar.</summary>
    public static readonly Skin PlainFill = new(13, 0, pen => pen.Fill(12, White));

    /// <summary>The frames of portraits and items, from humble to grand.</summary>
    public static readonly Skin BronzeFrame = Frame(Bronze), SilverFrame = Frame(Silver), GoldFrame = Frame(GoldLeaf);

    /// <summary>A pale frame and a pale ground, to be tinted by a grade's colour.</summary>
    public static readonly Skin TintedFrame = Frame([White, Hex(0xa8a0c0)]), TintedGround = Ground(Hex(0x8f8aa8), Hex(0x1c1830));

    public static readonly Skin Selection = new(0, 14, pen => pen.Inset(-2).Outline(16, 10, Palette.Magic.WithAlpha(0.3f)).Outline(16, 4.5f, Hex(0xd8fcff), Palette.Magic));
    public static readonly Skin EmptySlot = new(16, 2, pen => pen.Fill(14, Palette.Night.WithAlpha(0.88f)).Outline(14, 2, Palette.Edge));

    /// <summary>What a portrait stands on, in the order of the classes.</summary>
    public static readonly Skin[] ClassGrounds =
        [Ground(Hex(0xe0704f), Hex(0x3c162c)), Ground(Hex(0xb06ae0), Hex(0x2c1a58)), Ground(Hex(0xd8b058), Hex(0x2c3436)), Ground(Hex(0x5a8be0), Hex(0x1b2456))];

    static Skin RaisedTile(Color top, Color bottom, Color[] rim) => new(18, 5, pen =>
    {
        pen.Moved(3).Fill(14, Shadow);
        pen.Fill(14, top, bottom).Outline(14, 2, rim);
    });

    static Skin Key(Color top, Color bottom, Color side) => new(22, 8, pen =>
    {
        pen.Moved(5).Fill(14, side).Outline(14, 3, Ink);
        pen.Fill(14, top, bottom).Outline(14, 3, Ink);
        pen.Inset(9, 5, 9, pen.Height * 0.62f).Fill(9, Gloss);
    });

    static Skin Disc(Color top, Color bottom, Color[] rim) => new(0, 8, pen =>
    {
        pen.Moved(3).Fill(999, Shadow);
        pen.Outline(999, rim.Length > 1 ? 6.5f : 3, Ink).Fill(999, top, bottom).Outline(999, 2.5f, rim);
    });

    static Skin BarFill(Color top, Color bottom) => new(13, 0, pen => pen.Fill(12, top, bottom).Inset(7, 2.5f, 7, pen.Height * 0.62f).Fill(3, White.WithAlpha(0.3f)));

    static Skin Frame(Color[] metal) => new(0, 5, pen => pen.Outline(14, 7.5f, Ink).Outline(14, 3.5f, metal));

    static Skin Ground(Color light, Color dark) => new(0, 0, pen => pen.Radiate(14, light, dark));
}
