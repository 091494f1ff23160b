namespace Orvane.Game;

/// <summary>The ways to sort and filter lists. Each screen has its own enum of those that it offers; the names say what they mean.</summary>
public static class ListOrder
{
    /// <summary>The value after this one; after the last comes the first.</summary>
    public static T Next<T>(this T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    /// <summary>
    /// Sorting compiles its ordering for the type of its key at the first use, over 2 ms in the frame that the first list opens with a
    /// full bag; this compiles it aside.
    /// </summary>
    public static void CompileAside() => Task.Run(static () =>
    {
        _ = new UnitData[] { new(1, 1, 1, 1), new(2, 2, 2, 2) }.Sorted(PopupTeamFormation.SORT_KIND.LAST);
        _ = new EquipData[] { new(1, 1), new(2, 2) }.Sorted(PopupTeamFormation.SORT_KIND.LAST);
    });

    /// <summary>Highest first; of equals, the one with more stars and then the newer.</summary>
    public static List<UnitData> Sorted(this IEnumerable<UnitData> heroes, Enum order) =>
        [.. heroes.OrderByDescending(hero => (ValueOf(hero, order, hero.star), hero.star, hero.unique_no, hero.index))];

    public static List<EquipData> Sorted(this IEnumerable<EquipData> items, Enum order) =>
        [.. items.OrderByDescending(item => (ValueOf(item, order, (int)item.grade_kind), item.grade_kind, item.unique_no))];

    /// <summary>The text key that names an order, or a filter by class.</summary>
    public static string KeyOf(Enum choice) => choice.ToString() switch
    {
        "All" or "ALL" => nameof(CSV.Lobby_Sort_ShowAll),
        var name when Enum.IsDefined(typeof(UnitData.CLASS_KIND), name) => $"Lobby_Class_{name}",
        var name => $"Lobby_Sort_{name}",
    };

    public static bool IsOfClass(int heroIndex, Enum filter) => filter.ToString() is var name && (name == "All" || CSVData.FindHero(heroIndex)?.Class == name);

    static long ValueOf<T>(StatView<T> view, Enum order, int rank) where T : StatView<T>, new() => order.ToString() switch
    {
        "LAST" => view.unique_no,
        "STAR" or "GRADE" => rank,
        "LEVEL" => view.level,
        "HP" => view.hp,
        "ATK" => view.attack,
        "SPD" => view.speed,
        "DEF" => view.defence,
        _ => -view.index,
    };
}
