/*
 * Checks shaping, fonts, line order and caret movement, partly against outside references. Drawn
 * runs a text through TextBlock's Read, Break and Arrange and lists the first line's glyphs from
 * the left, while Shaped has HarfBuzz shape the same text whole; the two must agree for a text in
 * one script. Lines of mixed direction are compared with ICU's order instead. The caret tests type
 * into a TextField and find its caret by width and its label by text.
 */
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvane.Engine.Tests;

public class TextTests : StageTest
{
    /// <summary>What the engine draws on the first line, from the left: the font, each glyph, its place and its cluster.</summary>
    static List<(Fonts.Face Face, ushort Id, float X, float Y, int Cluster)> Drawn(string text, Typeface face = Typeface.Bold)
    {
        var block = new TextBlock();
        block.Read(text, face, markup: false);
        block.Break(float.PositiveInfinity);
        var drawn = new List<(Fonts.Face, ushort, float, float, int)>();
        foreach (var piece in block.Arrange(block.Lines[0]))
        {
            // Advances move the pen from glyph to glyph within a piece, while an offset shifts one
            // glyph without moving the pen, as for a mark above a letter.
            var x = piece.X;
            for (var i = piece.FirstGlyph; i < piece.FirstGlyph + piece.GlyphCount; i++)
            {
                var glyph = block.Glyphs[i];
                drawn.Add((piece.Run.Face, glyph.Id, x + glyph.OffsetX, glyph.OffsetY, glyph.Cluster));
                x += glyph.Advance;
            }
        }
        return drawn;
    }

    /// <summary>HarfBuzz's own shaping of a whole text in one font, direction and script guessed from the text.</summary>
    static List<(ushort Id, float X, float Y)> Shaped(string text, Fonts.Face face)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        // For a right-to-left script HarfBuzz returns glyphs in visual order, so they run from the
        // left just as Drawn's do.
        buffer.GuessSegmentProperties();
        // Joiners and variation selectors would otherwise stay in the list as invisible glyphs and
        // upset the comparison.
        buffer.Flags = BufferFlags.RemoveDefaultIgnorables;
        face.Shaper.Shape(buffer);
        var (shaped, x) = (new List<(ushort, float, float)>(), 0f);
        var positions = buffer.GetGlyphPositionSpan();
        var infos = buffer.GetGlyphInfoSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // After shaping, Codepoint holds the glyph's index in the font. Positions are in font
            // units, and dividing by Units brings them to the scale that Drawn reports.
            shaped.Add(((ushort)infos[i].Codepoint, x + positions[i].XOffset / (float)face.Units, positions[i].YOffset / (float)face.Units));
            x += positions[i].XAdvance / (float)face.Units;
        }
        return shaped;
    }

    [Theory]
    [InlineData("שלום עולם")]
    [InlineData("محمد علي")]
    [InlineData("علی رضایی")]
    [InlineData("अभिषेक")]
    [InlineData("उच्च श्रेया क्षमा")]
    [InlineData("অভিষেক")]
    [InlineData("கார்த்திக்")]
    [InlineData("👍🏽")]
    [InlineData("👩🏽‍🚀")]
    [InlineData("👨‍👩‍👧‍👦")]
    [InlineData("🇯🇵")]
    [InlineData("⚔️")]
    public void A_text_in_one_script_is_drawn_as_harfbuzz_shapes_it_in_its_own_direction(string text)
    {
        var drawn = Drawn(text);
        // Shaped works in one font, so the comparison makes sense only if the engine drew the
        // whole text from a single face.
        var face = Assert.Single(drawn.Select(glyph => glyph.Face).Distinct());
        var shaped = Shaped(text, face);
        Assert.Equal(shaped.Select(glyph => glyph.Id), drawn.Select(glyph => glyph.Id));
        Assert.All(drawn.Zip(shaped), pair =>
        {
            Assert.Equal(pair.Second.X, pair.First.X, 0.001f);
            Assert.Equal(pair.Second.Y, pair.First.Y, 0.001f);
        });
        // Glyph 0 is the font's sign for a missing character; both lists could agree on it, so the
        // match above would not catch it.
        Assert.DoesNotContain((ushort)0, drawn.Select(glyph => glyph.Id));
    }

    [Fact]
    public void Letters_join_reorder_and_combine_instead_of_standing_one_by_one_in_order()
    {
        // Each letter's glyph where it stands alone: what the text looked like when characters were mapped one by one.
        static ushort[] OneByOne(string text, Fonts.Face face) => [.. text.EnumerateRunes().Select(rune => face.Font.GetGlyph(rune.Value))];

        // The leftmost glyph belongs to the word's last letter, in a joined form that differs from
        // its standalone glyph. From there the clusters fall towards 0, the first letter.
        var arabic = Drawn("محمد");
        Assert.DoesNotContain(arabic[0].Id, OneByOne("محمد", arabic[0].Face));
        Assert.True(arabic.Select(glyph => glyph.Cluster).SequenceEqual(arabic.Select(glyph => glyph.Cluster).OrderDescending()),
            "Arabic is drawn right to left");

        var name = Drawn("अभिषेक");
        var (letters, iSign) = (OneByOne("अभिषेक", name[0].Face), name[0].Face.Font.GetGlyph('ि'));
        Assert.True(name.FindIndex(glyph => glyph.Id == iSign) < name.FindIndex(glyph => glyph.Id == letters[1]), "the i-sign stands before its consonant");
        foreach (var conjunct in new[] { "च्च", "श्र", "क्ष" })
        {
            // Each text is two consonants around a virama, three code points. In a conjunct the
            // virama's own glyph is gone and fewer than three glyphs remain.
            var glyphs = Drawn(conjunct);
            Assert.DoesNotContain(glyphs[0].Face.Font.GetGlyph('्'), glyphs.Select(glyph => glyph.Id));
            Assert.True(glyphs.Count < 3, $"{conjunct} forms a conjunct");
        }

        foreach (var emoji in new[] { "👍🏽", "👩🏽‍🚀", "👨‍👩‍👧‍👦", "🇯🇵" })
            Assert.Single(Drawn(emoji));

        // Half a character, as a damaged name might hold, is drawn as the replacement sign.
        Assert.Equal(3, Drawn("a\uD800b").Count);
    }

    [Fact]
    public void Emoji_are_drawn_in_colour_in_any_face_and_a_text_selector_keeps_a_symbol_plain()
    {
        foreach (var face in Enum.GetValues<Typeface>())
            Assert.All(new[] { "⚔️", "😀", "👩🏽‍🚀", "🇯🇵", "1️⃣" }, emoji => Assert.True(Fonts.For(emoji, face).IsEmoji, $"{emoji} in {face}"));
        Assert.False(Fonts.For("⚔︎", Typeface.Bold).IsEmoji);
        Assert.False(Fonts.For("⚔", Typeface.Bold).IsEmoji);
    }

    [Theory]
    [InlineData("Ana שלום 123 עולם!")]
    [InlineData("שלום Ana 42, ok עולם")]
    [InlineData("(محمد) 2024 علي")]
    [InlineData("‏Ana‏")]
    public void A_line_of_mixed_directions_is_ordered_as_icus_bidirectional_algorithm_orders_it(string text)
    {
        Assert.True(Icu.IsAvailable);
        var block = new TextBlock();
        block.Read(text, Typeface.Bold, markup: false);
        // Maps each UTF-16 unit to the start of its letter, so that a letter of several units
        // counts once in ICU's order.
        var letterStart = new int[text.Length];
        foreach (var letter in block.Letters)
            Array.Fill(letterStart, letter.Start, letter.Start, letter.Length);

        // Visual order of the letters, by ICU alone, and as the engine draws them; an Arabic ligature counts as its first letter.
        var expected = Icu.VisualOrder(text, 0, text.Length)!.Select(unit => letterStart[unit]).Where(HasInk).Distinct().ToList();
        var drawn = Drawn(text).Select(glyph => glyph.Cluster).Distinct().ToList();
        // Letters merged into a ligature have no cluster of their own, so the order is compared
        // for drawn letters alone, and the count below may differ by up to two.
        Assert.Equal(expected.Where(drawn.Contains), drawn);
        Assert.Equal(expected.Count, drawn.Count, 2f);

        bool HasInk(int unit) => !char.IsControl(text[unit]) && text[unit] is not ('\u200F' or '\u200E');
    }

    [Fact]
    public void Lines_break_between_words_in_writing_order_and_each_line_is_ordered_by_itself()
    {
        var block = new TextBlock();
        block.Read("אחת שתיים שלוש", Typeface.Bold, markup: false);
        // Room for the first two words, nine units with their space, plus a little against
        // rounding. The space at 9 then belongs to neither line.
        block.Break(block.Measure(0, 9) + 0.1f);
        Assert.Equal([(0, 9), (10, 14)], block.Lines.Select(line => (line.Start, line.End)));
        // The first word of each line is at its right.
        Assert.All(block.Lines, line => Assert.Equal(block.Letters[line.Start].Start,
            block.Arrange(line).SelectMany(piece => block.Glyphs.GetRange(piece.FirstGlyph, piece.GlyphCount)).Last().Cluster));
    }

    [Fact]
    public void The_caret_is_drawn_where_the_text_is_and_the_arrows_move_it_the_way_they_point()
    {
        var field = Show(new TextField(Style, new(Style)).Sized(400, 50));
        Click(0, 0);
        Send(new InputEvent.Type("שלום"));
        var caret = field.FindAll<Solid>().Single(solid => solid.Width == 2);
        var width = field.FindAll<Label>().Single(label => label.Text == "שלום").Width!.Value - 1;
        // Hebrew runs leftwards, so the end of the text, where typing leaves the caret, is at the
        // left edge.
        Assert.Equal(0, caret.AnchorOffset.X, 0.5f);

        Send(new InputEvent.Press(Key.Home));
        Assert.Equal(width, caret.AnchorOffset.X, 0.5f);
        // Left from the start steps past the first Hebrew letter, so x lands at index 1.
        Send(new InputEvent.Press(Key.Left), new InputEvent.Type("x"));
        Assert.Equal("שxלום", field.Text);

        // End is at the left, and Right steps back over the last letter, so y lands before it, at
        // index 4.
        Send(new InputEvent.Press(Key.End), new InputEvent.Press(Key.Right), new InputEvent.Type("y"));
        Assert.Equal("שxלוyם", field.Text);
    }

    [Fact]
    public void Where_a_line_changes_direction_the_arrows_reach_every_spot_between_its_letters()
    {
        // "Ana " and a Hebrew word drawn right to left after it: eight spots, of which the space's end and the word's right edge are
        // the same place in the text.
        var field = Show(new TextField(Style, new(Style)).Sized(400, 50));
        Click(0, 0);
        Send(new InputEvent.Type("Ana דוד"), new InputEvent.Press(Key.Home));
        var caret = field.FindAll<Solid>().Single(solid => solid.Width == 2);
        var width = field.FindAll<Label>().Single(label => label.Text == "Ana דוד").Width!.Value - 1;
        var spots = new List<float> { caret.AnchorOffset.X };
        for (var i = 0; i < 7; i++)
        {
            Send(new InputEvent.Press(Key.Right));
            spots.Add(caret.AnchorOffset.X);
        }
        // Seven letters have eight edges. Each press must move the caret visibly to the right, so
        // one that leaves it in place or jumps back fails here.
        Assert.All(spots.Zip(spots.Skip(1)), pair => Assert.True(pair.Second > pair.First + 0.5f, $"{pair.First} then {pair.Second}"));
        Assert.Equal(width, spots[^1], 0.5f);

        // And back again, to the start.
        for (var i = 0; i < 7; i++)
            Send(new InputEvent.Press(Key.Left));
        Assert.Equal(0, caret.AnchorOffset.X, 0.5f);
    }
}
