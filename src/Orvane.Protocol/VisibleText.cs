using System.Globalization;

namespace Orvane.Protocol;

/// <summary>What a name must be to show who someone is; the game checks it before it asks, and the backend again.</summary>
public static class VisibleText
{
    // Letters and symbols that take up room and draw nothing.
    const string Blanks = "\u115F\u1160\u3164\uFFA0\u2800";

    /// <summary>
    /// One line with something in it to see, and nothing that hides itself or turns the text around: no control or format
    /// character (zero-width spaces and joiners, direction marks and overrides), no line break, no half of a surrogate pair.
    /// Spaces and combining marks may stand between what is seen.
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
}
