using System.Globalization;
using System.Text;

namespace Orvane.Engine;

/// <summary>A text as glyphs, broken into lines. All lengths are in font sizes.</summary>
sealed class TextBlock
{
    public readonly record struct Letter(int CodePoint, Fonts.Glyph Glyph, Color? Color, bool Struck);

    public readonly record struct Line(int Start, int End, float Width);

    public const float LineHeight = 1.3f;

    const string NeverFirst = "、。，．！？：；）」』】ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%", NeverLast = "（「『【(";

    static readonly Stack<Color> Colors = [];

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => Math.Max(1, Lines.Count) * LineHeight;

    /// <summary>Whether a word had to be broken in the middle.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Typeface face, bool markup)
    {
        Letters.Clear();
        Colors.Clear();
        var struck = false;
        while (!text.IsEmpty)
        {
            var used = markup && text[0] == '[' ? ReadTag(text, ref struck) : 0;
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out used);
                if (rune.Value == '\n')
                    Letters.Add(new('\n', default, null, false));
                else if (!IsInvisible(rune))
                    Letters.Add(new(rune.Value, Fonts.Find(rune.Value, face), Colors.Count > 0 ? Colors.Peek() : null, struck));
            }
            text = text[used..];
        }
    }

    public void Break(float widthLimit)
    {
        Lines.Clear();
        (Width, SplitsWord) = (0, false);
        int start = 0, chance = 0;
        var width = 0f;
        for (var i = 0; i < Letters.Count; i++)
        {
            if (Letters[i].CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }
            if (i > start && MayBreak(Letters[i - 1].CodePoint, Letters[i].CodePoint))
                chance = i;
            width += Letters[i].Glyph.Advance;
            if (width <= widthLimit + 0.01f || i == start || Letters[i].CodePoint == ' ')
                continue;
            SplitsWord |= chance <= start;
            var end = chance > start ? chance : i;
            AddLine(start, end);
            (start, width, i) = (end, 0, end - 1);
        }
        AddLine(start, Letters.Count);
    }

    /// <summary>Drops what does not fit, and ends the text with an ellipsis.</summary>
    public void Truncate(float widthLimit, int lineLimit, Typeface face)
    {
        var last = Lines[Math.Min(Lines.Count, lineLimit) - 1];
        var ellipsis = new Letter('…', Fonts.Find('…', face), null, false);
        var end = last.End;
        while (end > last.Start && Measure(last.Start, end) + ellipsis.Glyph.Advance > widthLimit)
            end--;
        Letters.RemoveRange(end, Letters.Count - end);
        Letters.Add(ellipsis);
        Break(widthLimit);
    }

    public float Measure(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Letters[i].Glyph.Advance;
        return width;
    }

    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;

    static bool MayBreak(int before, int after) =>
        after != ' ' && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before) && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after));

    static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
    static bool IsIdeographic(int codePoint) => codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFFEF);

    /// <summary>The length of the tag at the start of the text, or 0 when the bracket is plain text.</summary>
    static int ReadTag(ReadOnlySpan<char> text, ref bool struck)
    {
        var tag = text[1..Math.Max(1, text.IndexOf(']'))];
        if (tag is "s" or "/s")
            struck = tag is "s";
        else if (tag is "-")
            Colors.TryPop(out _);
        else if (tag.Length == 6 && int.TryParse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            Colors.Push(Color.Hex(rgb));
        else
            return 0;
        return tag.Length + 2;
    }

    void AddLine(int start, int end)
    {
        while (end > start && end < Letters.Count && Letters[end - 1].CodePoint == ' ')
            end--;
        Lines.Add(new(start, end, Measure(start, end)));
        Width = Math.Max(Width, Lines[^1].Width);
    }
}
