/*
 * Supplies the equipment page of the collection book: which items are listed, how a cell is filled
 * and what the detail pane shows. CollectionList drives it, calling Entries and then OnLocalize at
 * each refresh, and ShowDetail when an item is selected. A click on a filter button first steps
 * sort_kind or part_sort_kind, and the base class then rebuilds the list from the new value.
 */
namespace Orvane.Game;

/// <summary>Every item without upgrades, the grandest first.</summary>
/// <param name="back">The button that leads to the book's first page.</param>
public sealed class CollectionEquipmentList(Button back) : CollectionList<EquipData, EquipItem>(() => new())
{
    /// <summary>A filter by grade.</summary>
    public enum SORT_KIND { ALL, SS, S, A, B, C }

    /// <summary>
    /// ALL takes place 0, so OnLocalize subtracts 1 to reach EquipmentsTable.KIND: Helmet, 1 here,
    /// becomes 0 there. The order has to follow that enum, and the names have to match the table's
    /// Kind text, which Entries compares.
    /// </summary>
    public enum PART_SORT_KIND { ALL, Helmet, Armor, Weapon, Shield, Boots, Ring, Necklace }

    const int NotOwned = -1;

    EquipUI equip_ui = null!;
    StatsUI stats_ui = null!;
    Label lb_sort = null!, lb_sort_part = null!, lb_part = null!;
    SORT_KIND sort_kind;
    PART_SORT_KIND part_sort_kind;

    public override void OnLocalize()
    {
        lb_sort.Text = sort_kind == SORT_KIND.ALL ? QuillDefines.GetLocalization(CSV.Lobby_Sort_ShowAll) : sort_kind.ToString();
        lb_sort_part.Text = QuillDefines.GetLocalization(
            part_sort_kind == PART_SORT_KIND.ALL ? CSV.Lobby_Sort_ShowAll : EquipUI.NameOf((EquipmentsTable.KIND)(part_sort_kind - 1)));
    }

    protected override Node Build() => Page(
        Column(Space.M, equip_ui = new EquipUI(180), lb_part = Label(Text.Heading), stats_ui = new StatsUI { Counts = true, ShowsCritical = true }),
        back,
        Filter("ui_shield", out lb_sort_part, () => part_sort_kind = part_sort_kind.Next()).Named("btn_all"),
        Filter("icon_star_gold", out lb_sort, () => sort_kind = sort_kind.Next()).Named("btn_sort"));

    /// <summary>
    /// An item has to pass both filters, and ALL lets everything through. The sort key is a tuple,
    /// so the grade decides first and the higher index leads within a grade.
    /// </summary>
    protected override IEnumerable<EquipData> Entries() => CSVData.EquipmentsList
        .Where(row => part_sort_kind == PART_SORT_KIND.ALL || row.Kind == part_sort_kind.ToString())
        .Where(row => sort_kind == SORT_KIND.ALL || row.Grade == sort_kind.ToString())
        .Select(row => EquipCenter.GetStats(new Equip(row.Index, NotOwned)))
        .OrderByDescending(item => (item.grade_kind, item.index));

    protected override void OnUpdateItem(int index, EquipItem cell)
    {
        cell.SetItem(list_data[index]);
        cell.equipUI.SetDetailUI(false);
        // Matched by index, because Entries builds its items anew at each refresh and the selected
        // one may be an object from an earlier list.
        cell.SetSelectUI(list_data[index].index == select_item?.index);
        cell.ActionClick = clicked => SelectItem(clicked.equip_data);
    }

    protected override void ShowDetail(EquipData item)
    {
        equip_ui.ShowItem(item, mine: false);
        stats_ui.SetEquip(item);
        QuillDefines.LocalizeLabel(lb_part, EquipUI.NameOf(item.kind));
    }
}
