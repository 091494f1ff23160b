namespace Orvane.Game;

public sealed partial class PopupTeamFormation
{
    const int CellsPerRow = 3, MostRows = 3, RowHeight = 160;

    protected override Node Layout() => Window(lb_title = Label(Text.Title), width: 976, out btn_close,
        Row(Space.M,
            lb_hero_count = Label(Text.Quiet),
            Stack(lb_nobody = Caption("Picker_Nobody", Text.Strong).Colored(Palette.Lamplight)).Grow(),
            Stepper("ui_sort", out lb_sort, ClickSort).Named("btn_sort").AtLeast(200)),
        m_ListView);

    void FitList() => m_ListView.Tall(RowHeight * Math.Clamp((list_data.Count + CellsPerRow - 1) / CellsPerRow, 1, MostRows));
}
