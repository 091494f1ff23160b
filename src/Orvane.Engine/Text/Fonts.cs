using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// The system's fonts: Noto where it is installed, and for each cluster of characters that it lacks a fallback that suits the
/// language; emoji in colour.
/// </summary>
public static class Fonts
{
    /// <summary>One font, for drawing and for shaping; lengths in it are in font sizes.</summary>
    internal sealed class Face
    {
        public Face(SKTypeface typeface, bool isEmoji = false)
        {
            IsEmoji = isEmoji;
            Typeface = typeface;
            Font = NewFont();
            var stream = typeface.OpenStream(out var index);
            var memory = stream.GetMemoryBase();
            var length = stream.Length;
            if (memory == 0)
            {
                // A font that is not mapped in memory is read whole, once.
                var bytes = new byte[length];
                length = stream.Read(bytes, length);
                stream.Dispose();
                memory = Marshal.AllocHGlobal(length);
                Marshal.Copy(bytes, 0, memory, length);
                var copy = memory;
                Data = new Blob(memory, length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(copy));
            }
            else
                Data = new Blob(memory, length, MemoryMode.ReadOnly, stream.Dispose);
            var face = new HarfBuzzSharp.Face(Data, index);
            Units = face.UnitsPerEm;
            Shaper = new(face);
            Shaper.SetScale(Units, Units);
        }

        /// <summary>For measuring and shaping, on the main thread. A text's pixels are made with a font of their own thread's.</summary>
        public SKFont Font { get; }

        public SKTypeface Typeface { get; }

        /// <summary>A font as every text is drawn in: a font's size is set for each use, so threads never share one.</summary>
        public SKFont NewFont() => new(Typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

        /// <summary>Whether this is the colour emoji font, whose sequences are its own ligatures.</summary>
        public bool IsEmoji { get; }
        public HarfBuzzSharp.Font Shaper { get; }

        /// <summary>The font's units in one font size.</summary>
        public int Units { get; }

        Blob Data { get; }

        readonly Dictionary<ushort, (float Drawn, int Units)> advances = [];

        /// <summary>
        /// A glyph's advance as drawn, in font sizes, plus what the shaper moved it by in the font's units: measured once at a large
        /// size, so that text the shaper leaves alone lands on the same pixels at every size.
        /// </summary>
        public float Advance(ushort glyph, int shaped)
        {
            if (!advances.TryGetValue(glyph, out var advance))
            {
                Font.Size = MeasuringSize;
                advances[glyph] = advance = (Font.MeasureText([glyph]) / MeasuringSize, Shaper.GetHorizontalGlyphAdvance(glyph));
            }
            return shaped == advance.Units ? advance.Drawn : advance.Drawn + (shaped - advance.Units) / (float)Units;
        }

        public bool Has(int codePoint) => Font.GetGlyph(codePoint) != 0;

        /// <summary>Whether the font holds every character of a cluster that has ink.</summary>
        public bool HasAll(ReadOnlySpan<char> cluster)
        {
            foreach (var rune in cluster.EnumerateRunes())
            {
                if (IsDrawn(rune.Value) && !Has(rune.Value))
                    return false;
            }
            return true;
        }
    }

    const float MeasuringSize = 64;

    static readonly Dictionary<(Typeface, string), Dictionary<string, Face>> Choices = [];
    static readonly Dictionary<(Typeface, string), List<Face>> Chains = [];
    static readonly Dictionary<string, string> Tags = new() { ["Korean"] = "ko", ["Japanese"] = "ja", ["ChineseTraditional"] = "zh-TW" };
    static readonly Dictionary<(string, int, int, SKFontStyleSlant), Face> Opened = [];
    static (Typeface Face, string Language, Dictionary<string, Face> Choices)? lastChoices;
    static Face? emoji;
    static bool emojiSought;

    /// <summary>Whether any installed font draws a character.</summary>
    public static bool CanDraw(int codePoint) => For(char.ConvertFromUtf32(codePoint), Typeface.Bold).Has(codePoint);

    /// <summary>The font for one grapheme cluster: a letter with its marks, or an emoji with its tone and the people it joins.</summary>
    internal static Face For(ReadOnlySpan<char> cluster, Typeface face)
    {
        var language = Localization.Language;
        if (lastChoices is not var (lastFace, lastLanguage, choices) || lastFace != face || !ReferenceEquals(lastLanguage, language))
        {
            var tag = Tags.GetValueOrDefault(language, "zh-CN");
            if (!Choices.TryGetValue((face, tag), out var found))
                Choices[(face, tag)] = found = [];
            lastChoices = (face, language, choices = found);
        }
        var lookup = choices.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(cluster, out var known))
            return known;
        var text = cluster.ToString();
        return choices[text] = Search(text, face, Tags.GetValueOrDefault(language, "zh-CN"));
    }

    static Face Search(string cluster, Typeface face, string language)
    {
        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        var first = rune.Value;
        if (IsEmoji(cluster) && Emoji() is { } colour && colour.Has(first))
            return colour;
        var style = face == Typeface.Regular ? SKFontStyle.Normal : SKFontStyle.Bold;
        var family = face == Typeface.Serif ? "Noto Serif" : "Noto Sans";
        if (!Chains.TryGetValue((face, language), out var chain))
        {
            var plainFamily = face == Typeface.Serif ? "Georgia" : null;
            Chains[(face, language)] = chain = [Open(SKFontManager.Default.MatchFamily(family, style) ?? SKTypeface.FromFamilyName(plainFamily, style))];
        }
        var drawn = cluster.EnumerateRunes().Select(rune => rune.Value).Where(IsDrawn).DefaultIfEmpty(first).First();
        bool HasAll(Face candidate) => candidate.HasAll(cluster);
        var found = chain.Find(HasAll);
        if (found == null && SKFontManager.Default.MatchCharacter(family, style, [language], drawn) is { } fallback)
        {
            var added = Open(fallback);
            if (!chain.Contains(added))
                chain.Add(added);
            found = HasAll(added) ? added : null;
        }
        return found ?? chain.Find(candidate => candidate.Has(drawn)) ?? chain[0];
    }

    /// <summary>The one face of a typeface, which every language's chain shares.</summary>
    static Face Open(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.FontWidth, typeface.FontSlant);
        return Opened.TryGetValue(key, out var known) ? known : Opened[key] = new(typeface);
    }

    /// <summary>Whether a cluster asks for emoji presentation: by its character, a tone, a joined sequence, a flag or a keycap.</summary>
    internal static bool IsEmoji(ReadOnlySpan<char> cluster)
    {
        var (presentation, pictographic, joined) = (false, false, false);
        var position = 0;
        foreach (var rune in cluster.EnumerateRunes())
        {
            var value = rune.Value;
            if (value == 0xFE0E)
                return false;
            presentation |= value is 0xFE0F or 0x20E3 || Icu.IsEmojiModifier(value) || Icu.IsRegionalIndicator(value)
                || (position == 0 && Icu.IsEmojiPresentation(value));
            pictographic |= Icu.IsExtendedPictographic(value);
            joined |= value == 0x200D;
            position++;
        }
        return presentation || (joined && pictographic);
    }

    static Face? Emoji()
    {
        if (!emojiSought)
        {
            emojiSought = true;
            var typeface = SKFontManager.Default.MatchFamily("Noto Color Emoji")
                ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["und-Zsye"], 0x1F600);
            emoji = typeface != null ? new(typeface, isEmoji: true) : null;
        }
        return emoji;
    }

    /// <summary>Whether a character has ink of its own, which the font must hold; joiners and selectors only steer the shaping.</summary>
    static bool IsDrawn(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is not (UnicodeCategory.Format or UnicodeCategory.Control)
        && codePoint is not (>= 0xFE00 and <= 0xFE0F) and not (>= 0xE0100 and <= 0xE01EF);
}
