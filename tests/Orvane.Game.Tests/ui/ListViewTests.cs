/*
 * Checks the list view that shows many entries with few cells. Show builds a list over the count
 * field and numbers each cell it makes, Settle runs frames until scrolling has ended, and EntryAt
 * reads the label under a point. Cells are 100 in size with a padding of 10, so entries lie 110
 * apart.
 */
namespace Orvane.Game.Tests;

public class ListViewTests
{
    int count = 10_000, made;

    public ListViewTests() => Stage.Start(new() { OnError = error => Assert.Fail(error.ToString()) });

    [Fact]
    public void Ten_thousand_rows_scroll_with_a_fixed_set_of_cells()
    {
        var list = Show(Axis.Vertical, 120, 600);
        // Seven cells can touch a height of 600 at once: five whole ones and six gaps take 560,
        // and the outer two share the other 40.
        Assert.Equal(7, made);
        foreach (var row in new[] { 3, 9_000, 17, 9_994 })
        {
            list.SetFocus(row);
            Settle();
            Assert.Equal($"entry {row}", EntryAt(0, 250));
            // Five entries further down is 550 lower, at -300, so -295 falls inside that cell.
            Assert.Equal($"entry {row + 5}", EntryAt(0, -295));
        }
        Assert.Equal(7, made);
        // Entry 3 has scrolled away and its cell now serves another entry.
        Assert.Null(list.GetItem(3));
    }

    [Fact]
    public void A_grid_that_loses_entries_springs_back_to_those_that_are_left()
    {
        var list = Show(Axis.Vertical, 460, 600);
        list.SetFocus(400);
        Settle();
        // The list stands at entry 400 when only three are left, so it must come back to the
        // start.
        count = 3;
        list.Refresh();
        Settle();
        Assert.Equal(["entry 0", "entry 1", "entry 2"], list.GetList().Where(item => item.cell.Active).Select(item => item.cell.Text));
        Assert.Equal("entry 0", EntryAt(-170, 250));
    }

    [Fact]
    public void A_centring_list_comes_to_rest_on_an_entry_even_the_first()
    {
        var (list, centred) = (Show(Axis.Horizontal, 700, 130), -1);
        list.CenterOnEntries(index => centred = index);
        // A push that ends between entries must settle on one, here 5; the large push back runs
        // beyond the start and must stop at 0.
        foreach (var (notches, entry) in new[] { (-2.3f, 5), (40, 0) })
        {
            Input.Post(new InputEvent.Move(default));
            Input.Post(new InputEvent.Wheel(notches));
            Settle();
            Assert.Equal(entry, centred);
            Assert.Equal(0, list.GetItem(entry)!.WorldPosition.X, 0.5f);
        }
    }

    static string? EntryAt(float x, float y) => (Input.NodeAt(new(x, y)) as Label)?.Text;

    static void Settle()
    {
        // 200 frames at 60 a second are a little over 3 s.
        for (var frame = 0; frame < 200; frame++)
            Stage.Frame(1f / 60);
    }

    CUIListView<Label> Show(Axis axis, float width, float height)
    {
        var list = new CUIListView<Label>(axis, () => Ui.Label(Text.Body, $"{made++}").Sized(100).Blocking())
        {
            m_ItemPadding = new(10),
            OnGetItemCount = () => count,
            OnUpdateItem = (index, cell) => cell.Text = $"entry {index}",
        };
        Stage.SceneLayer.Add(list.Sized(width, height));
        list.Init();
        return list;
    }
}
