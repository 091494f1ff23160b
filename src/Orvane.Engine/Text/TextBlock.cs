using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvane.Engine;

/// <summary>
/// A text shaped into glyphs and broken into lines. Letters are grapheme clusters in the order they are written; each line is drawn
/// in Unicode's bidirectional order. All lengths are in font sizes.
/// </summary>
sealed class TextBlock
{
    /// <summary>A grapheme cluster: where it starts among the text's units, its first character, and its share of the line.</summary>
    public readonly record struct Letter(int Start, int Length, int CodePoint, float Advance, Color? Color, bool Struck);

    /// <summary>A glyph in the order the shaper gave it, with the unit that starts its cluster; its offset is up from the baseline.</summary>
    public readonly record struct Glyph(ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

    /// <summary>Text shaped together: one font, one direction, one script.</summary>
    public readonly record struct Run(Fonts.Face Face, int Start, int End, byte Level, int FirstGlyph, int GlyphCount);

    /// <summary>A part of a run on one line, and where it begins on that line.</summary>
    public readonly record struct Piece(Run Run, int FirstGlyph, int GlyphCount, float X);

    public readonly record struct Line(int Start, int End, float Width);

    public const float LineHeight = 1.3f;

    const string NeverFirst = "、。，．！？：；）」』】ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%", NeverLast = "（「『【(";

    // The game's own scripts are drawn as their fonts' glyphs stand: kerning and ligatures stay off for them, as they always have.
    static readonly Feature[] Plain = [Feature.Parse("-kern"), Feature.Parse("-liga")];
    static readonly Feature[] Full = [];
    static readonly Stack<Color> Colors = [];
    static readonly Buffer Shaping = new();

    readonly StringBuilder units = new();
    readonly List<(Color? Color, bool Struck, int Source)> unitStyles = [];
    readonly List<byte> levels = [];
    readonly List<int> letterOfUnit = [];
    readonly List<Piece> pieces = [];
    readonly List<Script> scripts = [];
    readonly List<Fonts.Face> faces = [];
    Typeface face;

    public List<Letter> Letters { get; } = [];
    public List<Glyph> Glyphs { get; } = [];
    public List<Run> Runs { get; } = [];
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => Math.Max(1, Lines.Count) * LineHeight;

    /// <summary>The text as shaped, without markup: the units that letters and clusters count in.</summary>
    public string Units => units.ToString();

    /// <summary>Whether a word had to be broken in the middle.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Typeface face, bool markup)
    {
        (units.Length, this.face) = (0, face);
        unitStyles.Clear();
        Colors.Clear();
        var struck = false;
        for (var source = 0; source < text.Length;)
        {
            var used = markup && text[source] == '[' ? ReadTag(text[source..], ref struck) : 0;
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text[source..], out var rune, out used);
                // Control characters draw nothing; joiners, selectors and direction marks go on to the shaper.
                if (rune.Value == '\n' || Rune.GetUnicodeCategory(rune) != UnicodeCategory.Control)
                {
                    units.Append(text.Slice(source, used));
                    for (var unit = 0; unit < used; unit++)
                        unitStyles.Add((Colors.Count > 0 ? Colors.Peek() : null, struck, source + unit));
                }
            }
            source += used;
        }
        Shape();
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
            width += Letters[i].Advance;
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
    public void Truncate(float widthLimit, int lineLimit)
    {
        var last = Lines[Math.Min(Lines.Count, lineLimit) - 1];
        var ellipsis = Fonts.For("…", face);
        var mark = ellipsis.Font.GetGlyph('…');
        var ellipsisWidth = ellipsis.Advance(mark, ellipsis.Shaper.GetHorizontalGlyphAdvance(mark));
        var end = last.End;
        while (end > last.Start && Measure(last.Start, end) + ellipsisWidth > widthLimit)
            end--;
        var cut = end < Letters.Count ? Letters[end].Start : units.Length;
        units.Length = cut;
        unitStyles.RemoveRange(cut, unitStyles.Count - cut);
        units.Append('…');
        unitStyles.Add((null, false, cut > 0 ? unitStyles[cut - 1].Source + 1 : 0));
        Shape();
        Break(widthLimit);
    }

    public float Measure(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Letters[i].Advance;
        return width;
    }

    /// <summary>The parts of a line from left to right, each drawn in its run's direction.</summary>
    public List<Piece> Arrange(Line line)
    {
        pieces.Clear();
        if (line.End <= line.Start)
            return pieces;
        var (first, end) = (Letters[line.Start].Start, Letters[line.End - 1].Start + Letters[line.End - 1].Length);
        foreach (var run in Runs)
        {
            if (run.End <= first || run.Start >= end)
                continue;
            // A run's glyphs come in drawing order, so those of the line stand together in it.
            int from = -1, count = 0;
            for (var i = run.FirstGlyph; i < run.FirstGlyph + run.GlyphCount; i++)
            {
                if (Glyphs[i].Cluster < first || Glyphs[i].Cluster >= end)
                    continue;
                if (from < 0)
                    from = i;
                count = i - from + 1;
            }
            if (from >= 0)
                pieces.Add(new(run, from, count, 0));
        }
        Reorder(pieces);
        var x = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i] = pieces[i] with { X = x };
            for (var glyph = pieces[i].FirstGlyph; glyph < pieces[i].FirstGlyph + pieces[i].GlyphCount; glyph++)
                x += Glyphs[glyph].Advance;
        }
        return pieces;
    }

    /// <summary>
    /// Where a caret stands on the first line, before the unit at this index of the text that was read: after the letter before it
    /// in that letter's direction, so on its left in a right-to-left word.
    /// </summary>
    public float CaretAt(int source, bool onLetterAfter = false)
    {
        if (Lines.Count == 0 || Lines[0].End <= Lines[0].Start)
            return 0;
        var line = Lines[0];
        var letter = Letters.FindIndex(line.Start, line.End - line.Start, letter => unitStyles[letter.Start].Source >= source);
        if (letter < 0)
            letter = line.End;
        if (onLetterAfter && letter < line.End)
        {
            // Where the direction changes, the edge of the letter after is drawn elsewhere than the edge of the letter before.
            var (start, end, direction) = Extent(line, letter);
            return direction % 2 == 1 ? end : start;
        }
        var (before, at) = (letter > line.Start ? letter - 1 : line.Start, letter > line.Start);
        var (left, right, level) = Extent(line, before);
        return (level % 2 == 1) == at ? left : right;
    }

    /// <summary>The left and right edges of a letter on a line, and its direction; a letter shaped into its neighbour takes the whole cluster's.</summary>
    (float Left, float Right, byte Level) Extent(Line line, int letter)
    {
        while (letter > line.Start && !HasGlyph(Letters[letter].Start))
            letter--;
        var (left, right, level) = (float.MaxValue, float.MinValue, (byte)0);
        var cluster = Letters[letter].Start;
        foreach (var piece in Arrange(line))
        {
            var x = piece.X;
            for (var i = piece.FirstGlyph; i < piece.FirstGlyph + piece.GlyphCount; i++)
            {
                if (Glyphs[i].Cluster == cluster)
                    (left, right, level) = (Math.Min(left, x), Math.Max(right, x + Glyphs[i].Advance), piece.Run.Level);
                x += Glyphs[i].Advance;
            }
        }
        return left > right ? (0, 0, 0) : (left, right, level);
    }

    bool HasGlyph(int cluster) => Glyphs.Exists(glyph => glyph.Cluster == cluster);

    /// <summary>Unicode's rule for the order of a line: from the highest level down, each stretch at or above that level is reversed.</summary>
    static void Reorder(List<Piece> line)
    {
        if (line.Count < 2)
            return;
        var (highest, lowestOdd) = (line.Max(piece => piece.Run.Level), line.Min(piece => piece.Run.Level) | 1);
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var start = 0; start < line.Count; start++)
            {
                if (line[start].Run.Level < level)
                    continue;
                var end = start;
                while (end < line.Count && line[end].Run.Level >= level)
                    end++;
                line.Reverse(start, end - start);
                start = end;
            }
        }
    }

    /// <summary>Splits the text into letters and runs, and shapes each run, paragraph by paragraph.</summary>
    void Shape()
    {
        Letters.Clear();
        Glyphs.Clear();
        Runs.Clear();
        letterOfUnit.Clear();
        levels.Clear();
        var text = units.ToString();
        for (int start = 0, end; start <= text.Length; start = end + 1)
        {
            end = text.IndexOf('\n', start);
            end = end < 0 ? text.Length : end;
            ShapeParagraph(text, start, end);
            if (end < text.Length)
            {
                letterOfUnit.Add(Letters.Count);
                levels.Add(0);
                Letters.Add(new(end, 1, '\n', 0, null, false));
            }
        }
    }

    void ShapeParagraph(string text, int start, int end)
    {
        var paragraph = text.AsSpan(start, end - start);
        Span<byte> found = paragraph.Length <= 512 ? stackalloc byte[paragraph.Length] : new byte[paragraph.Length];
        if (MayRunRightToLeft(paragraph))
            Icu.Levels(paragraph, found);
        else
            found.Clear();
        foreach (var level in found)
            levels.Add(level);

        var firstLetter = Letters.Count;
        scripts.Clear();
        for (var at = 0; at < paragraph.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(paragraph[at..]);
            Rune.DecodeFromUtf16(paragraph[at..], out var rune, out _);
            var codePoint = rune.Value;
            for (var unit = 0; unit < length; unit++)
                letterOfUnit.Add(Letters.Count);
            var style = unitStyles[start + at];
            Letters.Add(new(start + at, length, codePoint, 0, style.Color, style.Struck));
            scripts.Add(UnicodeFunctions.Default.GetScript(codePoint));
            at += length;
        }
        // Letters shared by all scripts, and marks, belong to the script before them, or at the start to the one after.
        for (var i = 1; i < scripts.Count; i++)
        {
            if (IsShared(scripts[i]) && !IsShared(scripts[i - 1]))
                scripts[i] = scripts[i - 1];
        }
        for (var i = scripts.Count - 2; i >= 0; i--)
        {
            if (IsShared(scripts[i]) && !IsShared(scripts[i + 1]))
                scripts[i] = scripts[i + 1];
        }

        // Spaces, digits and signs between letters of another writing system keep their font, when it has them.
        faces.Clear();
        for (var i = 0; i < scripts.Count; i++)
        {
            var cluster = text.AsSpan(Letters[firstLetter + i].Start, Letters[firstLetter + i].Length);
            var chosen = Fonts.For(cluster, face);
            if (i > 0 && !chosen.IsEmoji && !faces[i - 1].IsEmoji && !IsOwnScript(scripts[i - 1]) && IsShared(ScriptOf(cluster))
                && faces[i - 1].HasAll(cluster))
                chosen = faces[i - 1];
            faces.Add(chosen);
        }

        for (var letter = firstLetter; letter < Letters.Count;)
        {
            var first = Letters[letter];
            var (runFace, level, script) = (faces[letter - firstLetter], levels[first.Start], scripts[letter - firstLetter]);
            var next = letter + 1;
            while (next < Letters.Count && levels[Letters[next].Start] == level && scripts[next - firstLetter] == script
                && faces[next - firstLetter] == runFace)
                next++;
            var runEnd = next < Letters.Count ? Letters[next].Start : end;
            ShapeRun(text, start, end, new(runFace, first.Start, runEnd, level, Glyphs.Count, 0), script);
            letter = next;
        }
    }

    static Script ScriptOf(ReadOnlySpan<char> cluster)
    {
        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        return UnicodeFunctions.Default.GetScript(rune.Value);
    }

    void ShapeRun(string text, int paragraphStart, int paragraphEnd, Run run, Script script)
    {
        Shaping.ClearContents();
        // The whole paragraph is the context, so that letters join across a change of font.
        Shaping.AddUtf16(text.AsSpan(paragraphStart, paragraphEnd - paragraphStart), run.Start - paragraphStart, run.End - run.Start);
        Shaping.Direction = run.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        Shaping.Script = script;
        Shaping.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        Shaping.Flags = BufferFlags.RemoveDefaultIgnorables
            | (run.Start == paragraphStart ? BufferFlags.BeginningOfText : 0) | (run.End == paragraphEnd ? BufferFlags.EndOfText : 0);
        run.Face.Shaper.Shape(Shaping, IsOwnScript(script) && !run.Face.IsEmoji ? Plain : Full);
        var infos = Shaping.GetGlyphInfoSpan();
        var positions = Shaping.GetGlyphPositionSpan();
        var units = (float)run.Face.Units;
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = paragraphStart + (int)infos[i].Cluster;
            var id = (ushort)infos[i].Codepoint;
            var glyph = new Glyph(id, cluster, run.Face.Advance(id, positions[i].XAdvance), positions[i].XOffset / units, positions[i].YOffset / units);
            Glyphs.Add(glyph);
            var letter = letterOfUnit[cluster];
            Letters[letter] = Letters[letter] with { Advance = Letters[letter].Advance + glyph.Advance };
        }
        Runs.Add(run with { GlyphCount = infos.Length });
    }

    public Color? ColorOf(Glyph glyph) => Letters[letterOfUnit[glyph.Cluster]].Color;

    public bool IsStruck(Glyph glyph) => Letters[letterOfUnit[glyph.Cluster]].Struck;

    static bool IsShared(Script script) => script == Script.Common || script == Script.Inherited || script == Script.Unknown;

    static bool IsOwnScript(Script script) =>
        script == Script.Latin || script == Script.Cyrillic || script == Script.Greek || script == Script.Han || script == Script.Hiragana
        || script == Script.Katakana || script == Script.Hangul || script == Script.Bopomofo || IsShared(script);

    /// <summary>Whether a paragraph holds anything that may be written right to left; most hold nothing of it and need no reordering.</summary>
    static bool MayRunRightToLeft(ReadOnlySpan<char> paragraph)
    {
        foreach (var unit in paragraph)
        {
            if (unit is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF')
                or '\u200F' or '\u202B' or '\u202E' or '\u2067' or '\u061C' or (>= '\uD802' and <= '\uD803') or '\uD83A' or '\uD83B')
                return true;
        }
        return false;
    }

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
