/*
 * Checks the sizes and places that layout gives to rows, columns and labels. Show lays a part out
 * at once, but after a later change to a text or to a node's active state the tests call
 * Stage.Layout again. Labels are judged by TextFit, which tells the size chosen and whether the
 * text still overflows, or by their measured Size.
 */
namespace Orvane.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void A_row_shares_what_is_left_by_weight_and_closes_up_around_a_hidden_child()
    {
        Node fixedWidth = new Node().Wide(100), one = new Node().Grow(), three = new Node().Grow(3);
        Show(new Row(10, fixedWidth, one, three).Sized(520, 50));
        // Two gaps of 10 and the fixed 100 leave 400 of the 520, which weights 1 and 3 split into
        // 100 and 300.
        Assert.Equal([100, 100, 300], new[] { fixedWidth, one, three }.Select(node => MathF.Round(node.Size.X)));

        fixedWidth.SetActive(false);
        Stage.Layout();
        // The row is centred, so its left edge is at -260; the first visible child starts there,
        // with no gap kept for the hidden one.
        Assert.Equal(-260, one.WorldPosition.X - one.Size.X / 2, 0.1f);
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_text()
    {
        var label = new Label(Style) { Wraps = true, Text = "one" };
        var column = Show(new Column(0, label).Padded(10).Wide(120).At(0, 0));
        var oneLine = label.Size.Y;
        label.Text = "several rather lengthy phrases";
        Stage.Layout();
        // Padding leaves 100 for the text, where the four words take a line each, and adds 10
        // above and 10 below.
        Assert.Equal(oneLine * 4 + 20, column.Size.Y, 0.1f);
    }

    [Theory]
    [InlineData("Short", false, false)]
    [InlineData("A little too long", true, false)]
    [InlineData("Much too long to ever fit into this box", true, true)]
    public void A_label_shrinks_to_fit_and_owns_up_when_it_cannot(string text, bool shrinks, bool overflows)
    {
        var fit = Show(new Label(Style) { Text = text }.Sized(130, 30)).TextFit;
        Assert.Equal((shrinks, overflows), (fit.Size < Style.Size, fit.Overflows));
    }

    [Theory]
    [InlineData("龍之塔的守護者與永遠不眠的十一條小龍一起旅行的人們")]
    [InlineData("Wolfgang Amadeus of the Very Long Winter")]
    public void A_typed_name_too_long_for_its_box_is_cut_at_a_readable_size(string name)
    {
        var label = Show(new Label(Style) { Text = name, IsPlain = true }.Sized(200, 30));
        Assert.True(label.TextFit.Size >= Style.Size * 0.85f, $"shrunk to {label.TextFit.Size}");
        Assert.True(label.TextFit.Overflows);
    }

    [Theory]
    [InlineData("[FF0000]red[-] [s]old[/s]", false, "red old")]
    [InlineData("[b]a[GG0000][", false, "[b]a[GG0000][")]
    [InlineData("[FF0000]name", true, "[FF0000]name")]
    public void Only_known_tags_are_markup_and_never_in_a_plain_label(string text, bool plain, string visible) =>
        Assert.Equal(
            Show(new Label(Style) { Text = visible, IsPlain = true }.At(0, 0)).Size,
            Show(new Label(Style) { Text = text, IsPlain = plain }.At(0, 0)).Size);
}
