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

    const char NonJoiner = '\u200C', Joiner = '\u200D';
    const int Virama = 9;

    /// <summary>
    /// One line with something in it to see, and nothing that hides itself or turns the text around: no control or format
    /// character (zero-width spaces, direction marks and overrides), no line break, no half of a surrogate pair, and no
    /// mark that draws nothing. Spaces and combining marks may stand between what is seen, and the two zero-width joiners where they
    /// change how their neighbours are drawn.
    /// </summary>
    public static bool IsOneVisibleLine(string text)
    {
        var seen = false;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            switch (CharUnicodeInfo.GetUnicodeCategory(text, i))
            {
                case UnicodeCategory.Format when JoinsInPlace(text, i):
                    break;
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

    /// <summary>
    /// Whether the joiner at <paramref name="i"/> is one that a script or an emoji needs: after a virama, where it chooses the form
    /// of a conjunct; the non-joiner between two letters of a cursive script that would join without it, as in Persian; the joiner
    /// between the pictographs of an emoji sequence. These are Unicode's contexts for joiners in names.
    /// </summary>
    static bool JoinsInPlace(string text, int i)
    {
        if (text[i] is not (NonJoiner or Joiner) || !Icu.IsAvailable || i == 0 || i == text.Length - 1)
            return false;
        var before = CodePointBefore(text, i);
        if (Icu.CombiningClassOf(before) == Virama)
            return true;
        if (text[i] == Joiner)
            return Icu.IsExtendedPictographic(CodePointAt(text, i + 1)) && Icu.IsExtendedPictographic(PictographBefore(text, i));

        var (start, end) = (i, i + 1);
        while (start > 0 && Icu.JoiningTypeOf(CodePointBefore(text, start)) == JoiningType.Transparent)
            start -= char.IsLowSurrogate(text[start - 1]) && start >= 2 ? 2 : 1;
        while (end < text.Length && Icu.JoiningTypeOf(CodePointAt(text, end)) == JoiningType.Transparent)
            end += char.IsSurrogatePair(text, end) ? 2 : 1;
        return start > 0 && end < text.Length
            && Icu.JoiningTypeOf(CodePointBefore(text, start)) is JoiningType.LeftJoining or JoiningType.DualJoining
            && Icu.JoiningTypeOf(CodePointAt(text, end)) is JoiningType.RightJoining or JoiningType.DualJoining;
    }

    /// <summary>The emoji before a joiner, past the skin tone or presentation selector that it may carry.</summary>
    static int PictographBefore(string text, int i)
    {
        var before = CodePointBefore(text, i);
        if (before is 0xFE0F or (>= 0x1F3FB and <= 0x1F3FF) && i > char.ConvertFromUtf32(before).Length)
            before = CodePointBefore(text, i - char.ConvertFromUtf32(before).Length);
        return before;
    }

    static int CodePointAt(string text, int i) => char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];

    static int CodePointBefore(string text, int i) => i >= 2 && char.IsSurrogatePair(text[i - 2], text[i - 1])
        ? char.ConvertToUtf32(text[i - 2], text[i - 1])
        : text[i - 1];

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
