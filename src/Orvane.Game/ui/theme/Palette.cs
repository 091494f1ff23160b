/*
 * Holds the shared colours that skins, text styles and lights take by name, so changing one entry
 * restyles each of those parts that uses it, such as Gold in window trim, titles and scroll
 * thumbs.
 */
namespace Orvane.Game;

/// <summary>The colours of storybook dusk: indigo night, warm lamplight, gold trim.</summary>
public static class Palette
{
    /// <summary>
    /// Static fields are set in textual order, and Metals below copies Magic and Gold, so this list
    /// must stay above it. Veil alone is see-through here, at 62% opacity; other users thin a
    /// colour themselves with WithAlpha.
    /// </summary>
    public static readonly Color
        Ink = Color.Hex(0x1b1230),
        Night = Color.Hex(0x120d26),
        PanelTop = Color.Hex(0x2f2655),
        PanelBottom = Color.Hex(0x1a1433),
        Edge = Color.Hex(0x5c4f94),
        Gold = Color.Hex(0xf2bf4a),
        Lamplight = Color.Hex(0xffe9b0),
        Text = Color.Hex(0xf4ead8),
        Quiet = Color.Hex(0xb9aed6),
        OnGold = Color.Hex(0x3a1c08),
        Good = Color.Hex(0x8cf58a),
        Bad = Color.Hex(0xff7d6b),
        Magic = Color.Hex(0x6ff0ff),
        Violet = Color.Hex(0xb98cff),
        Health = Color.Hex(0xff9c8f),
        Bruise = Color.Hex(0xffb4b4),
        LostHealth = Color.Hex(0x540000),
        LostShield = Color.Hex(0x947000),
        Attack = Color.Hex(0x00ffff),
        Speed = Color.Hex(0xffd900),
        Defence = Color.Hex(0x52ff00),
        Veil = Color.Hex(0x0b0820).WithAlpha(0.62f);

    /// <summary>The shine of the arena's grades, from master down to bronze.</summary>
    public static readonly Color[] Metals = [Color.Hex(0xff7fb0), Magic, Color.Hex(0x9dffd9), Gold, Color.Hex(0xcfdcff), Color.Hex(0xf0a062)];
}
