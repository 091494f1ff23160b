using System.Globalization;

namespace Orvane.Protocol;

/// <summary>What a name must be to show who someone is; the game checks it before it asks, and the backend again.</summary>
public static class VisibleText
{
    // Letters and symbols that take up room and draw nothing. The two fillers of conjoining Hangul stand for a missing consonant or
    // vowel of a syllable, and the blank of braille for a cell without dots among others; anywhere else each would make a name that
    // is drawn as another's. The older Hangul filler and its half-width form are never needed.
    const string Blanks = "\u115F\u1160\u3164\uFFA0\u2800";
    const char InitialFiller = '\u115F', VowelFiller = '\u1160', BrailleBlank = '\u2800';

    // Spaces narrower than a space, which would pass a name split by them for the same name whole.
    const string NarrowSpaces = "\u2006\u2008\u2009\u200A\u202F\u205F";

    // Marks that draw nothing by themselves: the grapheme joiner and Khmer's inherent vowels, which are never needed in a name, and
    // the selectors of a glyph's variant, which are kept only where they choose one: after a symbol, such as an emoji, a Mongolian
    // letter, or, for the selectors of ideographs, a Han ideograph. Elsewhere they would only make a name look different to the
    // machine; keys leave them out even where they stand.
    const string HiddenMarks = "\u034F\u17B4\u17B5";

    const char NonJoiner = '\u200C', Joiner = '\u200D';
    const int Virama = 9;

    /// <summary>
    /// One line with something in it to see, and nothing that hides itself or turns the text around: no control or format
    /// character (zero-width spaces, direction marks and overrides), no line break, no half of a surrogate pair, and no
    /// mark that draws nothing. Spaces and combining marks may stand between what is seen, but no space narrower than a space; blanks
    /// only where their script writes them; and the two zero-width joiners where they change how their neighbours are drawn.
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
                case UnicodeCategory.SpaceSeparator when NarrowSpaces.Contains(text[i]):
                    return false;
                case UnicodeCategory.OtherLetter or UnicodeCategory.OtherSymbol when Blanks.Contains(text[i]):
                    if (!StandsInItsScript(text, i))
                        return false;
                    break;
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

    /// <summary>Whether the blank at <paramref name="i"/> is written as its script writes it: a filler within a Hangul syllable, a braille blank among braille.</summary>
    static bool StandsInItsScript(string text, int i) => text[i] switch
    {
        InitialFiller => i + 1 < text.Length && IsVowelJamo(text[i + 1]),
        VowelFiller => i > 0 && IsInitialJamo(text[i - 1]),
        BrailleBlank => (i > 0 && IsBraille(text[i - 1])) || (i + 1 < text.Length && IsBraille(text[i + 1])),
        _ => false,
    };

    static bool IsInitialJamo(char letter) => letter is (>= '\u1100' and < InitialFiller) or (>= '\uA960' and <= '\uA97C');

    static bool IsVowelJamo(char letter) => letter is (> VowelFiller and <= '\u11A7') or (>= '\uD7B0' and <= '\uD7C6');

    static bool IsBraille(char letter) => letter is > BrailleBlank and <= '\u28FF';

    /// <summary>
    /// Whether the joiner at <paramref name="i"/> is one that a script or an emoji needs: after a virama, where it chooses the form
    /// of a conjunct; the non-joiner between two letters of a cursive script, as in Persian; the joiner between the pictographs of an
    /// emoji sequence. These are Unicode's contexts for joiners in names, but for one: Persian writers put a non-joiner between the
    /// parts of a word also after a letter that never joins forward, where it changes nothing. Names are keyed without their joiners,
    /// so one there makes no copy of another name.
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
            && IsCursive(Icu.JoiningTypeOf(CodePointBefore(text, start))) && IsCursive(Icu.JoiningTypeOf(CodePointAt(text, end)));
    }

    static bool IsCursive(JoiningType joining) => joining is JoiningType.LeftJoining or JoiningType.DualJoining or JoiningType.RightJoining;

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

    /// <summary>
    /// Whether the selector at <paramref name="i"/> follows what it may choose the form of: a Mongolian letter, a Han ideograph for
    /// the selectors of ideographs, a symbol for the others.
    /// </summary>
    static bool ChoosesVariant(string text, int i)
    {
        if (i == 0)
            return false;
        var before = char.IsLowSurrogate(text[i - 1]) && i >= 2 && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;
        var mongolian = text[before] is >= '\u1820' and <= '\u18AA';
        return char.ConvertToUtf32(text, i) switch
        {
            >= 0x180B and <= 0x180F => mongolian,
            >= 0xE0100 => char.ConvertToUtf32(text, before) is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
                or (>= 0x20000 and <= 0x3FFFF),
            _ => CharUnicodeInfo.GetUnicodeCategory(text, before) == UnicodeCategory.OtherSymbol,
        };
    }
}
