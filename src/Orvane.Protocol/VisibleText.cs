using System.Globalization;

namespace Orvane.Protocol;

/// <summary>What a name must be to show who someone is; the game checks it before it asks, and the backend again.</summary>
public static class VisibleText
{
    // Letters and symbols that take up room and draw nothing.
    const string Blanks = "\u115F\u1160\u3164\uFFA0\u2800";

    // Marks that draw nothing by themselves: the grapheme joiner and Khmer's inherent vowels, which are never needed in a name, and
    // the selectors of a glyph's variant, which are kept only where they choose one: after a symbol, such as an emoji, or a
    // Mongolian letter. Anywhere else they would make a name that looks like another's but is not equal to it.
    const string HiddenMarks = "\u034F\u17B4\u17B5";

    /// <summary>
    /// One line with something in it to see, and nothing that hides itself or turns the text around: no control or format
    /// character (zero-width spaces and joiners, direction marks and overrides), no line break, no half of a surrogate pair, and no
    /// mark that draws nothing. Spaces and combining marks may stand between what is seen.
    /// </summary>
    public static bool IsOneVisibleLine(string text)
    {
        var seen = false;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            switch (CharUnicodeInfo.GetUnicodeCategory(text, i))
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator:
                    return false;
                case UnicodeCategory.NonSpacingMark when HiddenMarks.Contains(text[i]) || (IsVariationSelector(text, i) && !ChoosesVariant(text, i)):
                    return false;
                case UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark:
                    break;
                default:
                    seen |= !Blanks.Contains(text[i]);
                    break;
            }
        }
        return seen;
    }

    static bool IsVariationSelector(string text, int i) => char.ConvertToUtf32(text, i) is (>= 0x180B and <= 0x180D) or 0x180F
        or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>Whether the selector at <paramref name="i"/> follows a symbol or a Mongolian letter, whose form it may choose.</summary>
    static bool ChoosesVariant(string text, int i)
    {
        if (i == 0)
            return false;
        var before = char.IsLowSurrogate(text[i - 1]) && i >= 2 && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;
        var mongolian = text[before] is >= '\u1820' and <= '\u18AA';
        return char.ConvertToUtf32(text, i) is >= 0x180B and <= 0x180F ? mongolian
            : CharUnicodeInfo.GetUnicodeCategory(text, before) == UnicodeCategory.OtherSymbol;
    }
}
