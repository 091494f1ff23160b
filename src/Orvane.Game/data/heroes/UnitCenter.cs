namespace Orvane.Game;

/// <summary>The rules of heroes and teams; the forms that take lists work on any player's save.</summary>
public static partial class UnitCenter
{
    public const int star_max = 7;

    static UserData Player => UserData.Instance;

    /// <summary>A new view of a hero with its stats. One that the tables do not know has none.</summary>
    public static UnitData GetUnitStats(UnitData unit)
    {
        var view = new UnitData(unit.level, unit.star, unit.index, unit.unique_no);
        if (CSVData.FindHero(unit.index) is not { } hero)
            return view;
        view.class_kind = hero.GetClassKind();
        if (CSVData.FindHeroStat(unit.star, view.class_kind) is not { } row)
            return view;
        view.hp = Stat(row.HP, hero.HP, row.HP_ADD, unit.level);
        view.attack = Stat(row.ATK, hero.ATK, row.ATK_ADD, unit.level);
        view.speed = Stat(row.SPD, hero.SPD, row.SPD_ADD, unit.level);
        view.defence = Stat(row.DEF, hero.DEF, row.DEF_ADD, unit.level);
        return view;
    }

    /// <summary>A new hero of level 1, not yet owned and without stats.</summary>
    public static UnitData MakeUnit(int star, int index) => new(1, star, index, Player.GetUniqueNo());

    public static UnitData MakeUnit(int star) => MakeUnit(star, HeroTable.GetHeroSummonIndex());

    /// <summary>The caller minds the bag's capacity, and saves.</summary>
    public static void AddInventory(UnitData unit) => Player.unit_inventory.Add(new Unit(unit.level, unit.star, unit.index, unit.unique_no));

    public static void RemoveUnit(int unique_no)
    {
        if (Find(Player.unit_inventory, unique_no) is not { } hero)
            return;
        Player.unit_inventory.Remove(hero);
        foreach (var team in (List<int>[])[Player.team_tower, Player.team_raid, Player.team_pvp])
        {
            if (team.IndexOf(unique_no) is >= 0 and var slot)
                team[slot] = UserData.EmptySlot;
        }
    }

    // These views carry no stats.
    public static UnitData GetInventoryFromIndex(int position) => GetInventoryFromIndex(Player.unit_inventory, position);
    public static UnitData GetInventoryFromIndex(List<Unit> heroes, int position) => View(heroes[position]);
    public static UnitData? GetInventoryFromUniqueNo(int unique_no) => GetInventoryFromUniqueNo(Player.unit_inventory, unique_no);
    public static UnitData? GetInventoryFromUniqueNo(List<Unit> heroes, int unique_no) => Find(heroes, unique_no) is { } hero
        ? View(hero) : null;

    public static void SetInventoryFromLevel(UnitData unit) => Find(Player.unit_inventory, unit.unique_no)?.level = unit.level;

    /// <summary>A hero's own gift counts as that many more levels of growth.</summary>
    static long Stat(long basis, long gift, int growth, int level) =>
        Saturate.Add(Saturate.Add(basis, Saturate.Multiply(gift, growth)), Saturate.ToInt(growth * (level - 1L)));

    static Unit? Find(List<Unit> heroes, int unique_no) => heroes.Find(hero => hero.unique_no == unique_no);
    static UnitData View(Unit hero) => new(hero.level, hero.star, hero.index, hero.unique_no);
}
