/*
 * Supplies the hero page of the collection book. Entries filters the hero table by class, computes
 * the stats of a fresh unit for each row and sorts the result; CollectionList calls it at each
 * refresh and hands the entries to OnUpdateItem cell by cell. The two buttons step class_sort_kind
 * and sort_kind before that refresh.
 */
namespace Orvane.Game;

/// <summary>Every hero, as they come at level 1 with one star.</summary>
/// <param name="back">The button that leads to the book's first page.</param>
public sealed class CollectionHeroList(Button back) : CollectionList<UnitData, UnitInventoryItem>(() => new())
{
    public enum SORT_KIND { ALL, HP, ATK, SPD, DEF }

    public enum CLASS_SORT_KIND { All, Warrior, Wizard, Rogue, Knight }

    UnitUI slot_unit = null!;
    Label lb_sort = null!, lb_sort_class = null!;
    SORT_KIND sort_kind;
    CLASS_SORT_KIND class_sort_kind;

    /// <summary>
    /// Sets keys and not finished text, both derived from the enum values, so a member added to
    /// either enum needs a key from ListOrder.KeyOf.
    /// </summary>
    public override void OnLocalize() => (lb_sort.Key, lb_sort_class.Key) = (ListOrder.KeyOf(sort_kind), ListOrder.KeyOf(class_sort_kind));

    protected override Node Build() => Page(
        Stack(Glow(Palette.Violet, 340).At(0, 110), slot_unit = new UnitUI(240) { Stands = true, statsUI = new() { Counts = true } }),
        back,
        Filter("ui_people", out lb_sort_class, () => class_sort_kind = class_sort_kind.Next()).Named("btn_class"),
        Filter("ui_sort", out lb_sort, () => sort_kind = sort_kind.Next()).Named("btn_sort"));

    /// <summary>
    /// GetUnitStats comes before Sorted, so that the order by HP, ATK, SPD or DEF has computed
    /// stats to work on.
    /// </summary>
    protected override IEnumerable<UnitData> Entries() => CSVData.HeroList
        .Where(row => ListOrder.IsOfClass(row.Index, class_sort_kind))
        .Select(row => UnitCenter.GetUnitStats(new UnitData(level: 1, star: 1, row.Index)))
        .Sorted(sort_kind);

    protected override void OnUpdateItem(int index, UnitInventoryItem cell)
    {
        cell.SetUnit(list_data[index], is_select: false);
        // Level and stars are the same for every entry here, so they tell nothing and are hidden,
        // after SetUnit has filled the cell.
        cell.unit_ui.ShowStars(false);
        cell.unit_ui.ShowLevel(false);
        cell.SetSelectUI(list_data[index].index == select_item?.index);
        cell.ActionClick = clicked => SelectItem(clicked.unit);
    }

    protected override void ShowDetail(UnitData hero) => slot_unit.SetUnit(hero, stats: true, level: false, stars: false, className: true);
}
