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
    /// The form in which names that look alike are equal: compatibility forms as the letters they show, runs of spaces as one, every
    /// letter as the one of its look-alikes that Unicode chooses, and case ignored.
    /// </summary>
    public static string KeyOf(string name)
    {
        var plain = string.Join(' ', Compatible(name).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (!Icu.IsAvailable)
            return plain.ToUpperInvariant();

        // Folding case can make a letter that has look-alikes of its own, so the skeleton is taken again after it.
        return Icu.SkeletonOf(Icu.SkeletonOf(plain).ToLowerInvariant());
    }

    static string Compatible(string name) => Icu.IsAvailable ? Icu.Compatible(name) : Normalized(name, NormalizationForm.FormKC);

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
