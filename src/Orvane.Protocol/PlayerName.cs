using System.Globalization;
using System.Text;

namespace Orvane.Protocol;

/// <summary>
/// What a player may call themselves, and when two names are the same because they look the same; the game checks a name before it
/// asks, and the backend again.
/// </summary>
/// <remarks>
/// Look-alikes and scripts are Unicode's own: the confusable skeleton and the mixed-script restriction of its security mechanisms,
/// through ICU. Where ICU is missing a name is only one visible line of letters, joiners are refused, and names are the same when they
/// differ in case or compatibility form alone.
/// </remarks>
public static class PlayerName
{
    /// <summary>In characters as a reader counts them: an accented letter or an emoji family is one.</summary>
    public const int Shortest = 3, Longest = 25;

    /// <summary>Vietnamese stacks two accents on a letter, pointed Hebrew and Tibetan up to four; more only draw over the lines above.</summary>
    public const int MostMarksOnOneCharacter = 4;

    // The longest emoji sequences, a couple with their skin tones, take 15 UTF-16 units; this keeps a stored name bounded.
    const int MostUnitsInOneCharacter = 20;

    /// <summary>Whether look-alikes in other scripts are told apart from the letters they copy.</summary>
    public static bool KnowsLookAlikes => Icu.IsAvailable;

    /// <summary>The version of Unicode's data that decides which names are the same; empty where it is missing.</summary>
    public static string DataVersion => Icu.UnicodeVersion;

    /// <summary>
    /// What decides the keys of names: keys made by another rule are made again. It names the version of Unicode's data, since
    /// Unicode adds look-alikes with its versions.
    /// </summary>
    public static string KeyRule => Icu.IsAvailable ? $"look-alikes in any case of Unicode {DataVersion}" : "case, without selectors";

    public static int LengthOf(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>Whether the name, as it will be kept, is of the right length and may be written.</summary>
    public static bool IsValid(string name) => LengthOf(name) is >= Shortest and <= Longest && IsWritable(name);

    /// <summary>
    /// Whether the text may stand in a name, whatever its length: one visible line that hides nothing, no character heavier than real
    /// scripts make one, and the scripts of one writing system (Japanese mixes Han, Hiragana and Katakana; Latin may join any of those
    /// and Hangul; digits, spaces, punctuation and emoji go with all).
    /// </summary>
    public static bool IsWritable(string text) =>
        VisibleText.IsOneVisibleLine(text) && HasNoOverloadedCharacter(text) && (!Icu.IsAvailable || Icu.IsSingleWritingSystem(text));

    /// <summary>
    /// The form in which names that look alike in any case are equal: compatibility forms as the letters they show, case folded as
    /// Unicode folds it in full, characters that draw nothing left out, runs of spaces as one, and every letter as the one of its
    /// look-alikes that Unicode chooses.
    /// </summary>
    public static string KeyOf(string name)
    {
        if (!Icu.IsAvailable)
            return Spaced(WithoutSelectors(Normalized(name, NormalizationForm.FormKC))).ToUpperInvariant();

        // Folding comes first, so that a capital and its small letter become one letter before their look-alikes are taken: the
        // skeleton alone makes a capital I a small l, but leaves a small i as it is. The skeleton writes some look-alikes as capitals,
        // a zero as an O, so case is folded again after it.
        return Icu.Folded(Icu.SkeletonOf(Spaced(WithoutExtraDots(Icu.Folded(name)))));
    }

    /// <summary>
    /// Leaves out a dot above that follows a letter with a dot of its own: it draws as that dot, and folding a Turkish capital İ
    /// writes one after the small i.
    /// </summary>
    static string WithoutExtraDots(string text)
    {
        const char DotAbove = '\u0307';
        if (!text.Contains(DotAbove))
            return text;
        var kept = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == DotAbove && i > 0 && Icu.IsSoftDotted(CodePointBefore(text, i)))
                continue;
            kept.Append(text[i]);
        }
        return kept.ToString();
    }

    static int CodePointBefore(string text, int i) =>
        i >= 2 && char.IsSurrogatePair(text[i - 2], text[i - 1]) ? char.ConvertToUtf32(text[i - 2], text[i - 1]) : text[i - 1];

    /// <summary>Leaves out the selectors of a glyph's variant, which ICU's folding leaves out where it is there.</summary>
    static string WithoutSelectors(string text) => string.Concat(text.EnumerateRunes()
        .Where(letter => letter.Value is not ((>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF)))
        .Select(letter => letter.ToString()));

    static string Spaced(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Counts the marks on each character once composed letters are taken apart, so that none hides its accents.</summary>
    static bool HasNoOverloadedCharacter(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.Length > MostUnitsInOneCharacter)
                return false;
            var marks = 0;
            foreach (var letter in Decomposed(element))
            {
                marks = CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                    ? marks + 1 : 0;
                if (marks > MostMarksOnOneCharacter)
                    return false;
            }
        }
        return true;
    }

    static string Decomposed(string text) => Icu.IsAvailable ? Icu.Decomposed(text) : Normalized(text, NormalizationForm.FormD);

    static string Normalized(string text, NormalizationForm form)
    {
        try
        {
            return text.Normalize(form);
        }
        catch (Exception failure) when (failure is ArgumentException or PlatformNotSupportedException)
        {
            return text;
        }
    }
}
