/*
 * Places the hero count, the empty-list notice and the sort button above the list, whose height
 * FitList matches to the number of heroes.
 */
namespace Orvane.Game;

public sealed partial class PopupTeamFormation
{
    const int CellsPerRow = 3, MostRows = 3, RowHeight = 168;

    protected override Node Layout() => Window(lb_title = Label(Text.Title), width: 1124, out btn_close,
        Row(Space.M,
            Amount("hub_hero", lb_hero_count = Label(Text.Strong), 40),
            Stack(lb_nobody = Caption("Picker_Nobody", Text.Strong).Colored(Palette.Lamplight)).Grow(),
            Stepper("ui_sort", out lb_sort, ClickSort).Named("btn_sort").AtLeast(200)),
        m_ListView);

    /// <summary>
    /// Rounds up to whole rows and keeps them between 1 and 3: 7 entries give (7 + 2) / 3 = 3 rows,
    /// or 504; none still gives one row.
    /// </summary>
    void FitList() => m_ListView.Tall(RowHeight * Math.Clamp((list_data.Count + CellsPerRow - 1) / CellsPerRow, 1, MostRows));
}
