using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The system's fonts: Noto where it is installed, and for each character that it lacks a fallback that suits the language.</summary>
public static class Fonts
{
    /// <summary>A character in a font; its advance is in font sizes.</summary>
    internal readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

    const float MeasuringSize = 64;

    static readonly Dictionary<(int, Typeface, string), Glyph> Glyphs = [];
    static readonly Dictionary<(Typeface, string), List<SKFont>> Chains = [];
    static readonly Dictionary<string, string> Tags = new() { ["Korean"] = "ko", ["Japanese"] = "ja", ["ChineseTraditional"] = "zh-TW" };

    /// <summary>Whether any installed font draws a character.</summary>
    public static bool CanDraw(int codePoint) => Find(codePoint, Typeface.Bold).Id != 0;

    internal static Glyph Find(int codePoint, Typeface face)
    {
        var key = (codePoint, face, Tags.GetValueOrDefault(Localization.Language, "zh-CN"));
        return Glyphs.TryGetValue(key, out var known) ? known : Glyphs[key] = Search(codePoint, face, key.Item3);
    }

    static Glyph Search(int codePoint, Typeface face, string language)
    {
        var style = face == Typeface.Regular ? SKFontStyle.Normal : SKFontStyle.Bold;
        var family = face == Typeface.Serif ? "Noto Serif" : "Noto Sans";
        if (!Chains.TryGetValue((face, language), out var chain))
        {
            var plainFamily = face == Typeface.Serif ? "Georgia" : null;
            Chains[(face, language)] = chain = [Open(SKFontManager.Default.MatchFamily(family, style) ?? SKTypeface.FromFamilyName(plainFamily, style))];
        }
        var font = chain.Find(candidate => candidate.GetGlyph(codePoint) != 0);
        if (font == null && SKFontManager.Default.MatchCharacter(family, style, [language], codePoint) is { } fallback)
            chain.Add(font = Open(fallback));
        font ??= chain[0];
        font.Size = MeasuringSize;
        var id = font.GetGlyph(codePoint);
        return new(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    static SKFont Open(SKTypeface typeface) => new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
