using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>Gives the live player what someone would own at a stage of growth, from 0 (just begun) to 1 (nothing left to gain).</summary>
static class Outfitter
{
    /// <summary>Equipment comes from raids, which a beginner has no key for. Between these stages the slots fill one by one.</summary>
    const double FirstItem = 0.2, LastItem = 0.5;

    /// <summary>The heroes who only go on raids have been trained this much less.</summary>
    const double ReserveGrowth = 0.8;

    static UserData Player => UserData.Instance;

    public static void Equip(double growth, bool isShortHanded)
    {
        var classes = Shuffled<UnitData.CLASS_KIND>();
        var count = isShortHanded ? UnitCenter.tower_max - 1 : Math.Min(UnitCenter.raid_max, UnitCenter.tower_max + (int)(growth * 12));
        for (var slot = 0; slot < count; slot++)
        {
            var isRegular = slot < UnitCenter.tower_max;
            Player.team_raid[slot] = AddHero(classes[slot % classes.Count], isRegular ? growth : growth * ReserveGrowth);
            if (isRegular)
                Player.team_tower[slot] = Player.team_pvp[slot] = Player.team_raid[slot];
        }
        var kinds = Shuffled<EquipmentsTable.KIND>();
        foreach (var kind in kinds.Take((int)Math.Ceiling((growth - FirstItem) / (LastItem - FirstItem) * kinds.Count)))
            Player.equip_list[(int)kind] = AddItem(kind, (growth - FirstItem) / (1 - FirstItem));
    }

    public static void DealCards(double share)
    {
        var count = (int)Math.Ceiling(Math.Min(1, share) * CSVData.CardList.Count);
        Player.card_list = [.. CSVData.CardList.OrderBy(card => card.Floor_Min).Take(count).Select(card => card.Index)];
        Player.is_card_100 = count >= UserData.FullCardBook;
    }

    static List<T> Shuffled<T>() where T : struct, Enum => [.. Enum.GetValues<T>().OrderBy(_ => Rng.Source.Next())];

    /// <summary>Power grows by a constant factor from stage to stage; the hero takes the star and level that come nearest.</summary>
    static int AddHero(UnitData.CLASS_KIND kind, double growth)
    {
        var unowned = CSVData.HeroList.FindAll(row => row.GetClassKind() == kind && !Player.unit_inventory.Exists(own => own.index == row.Index));
        var index = Draw.Weighted(unowned, row => row.Chance)!.Index;
        var stages = CSVData.HeroStatList.Where(row => row.GetClassKind() == kind)
            .SelectMany(row => Enumerable.Range(1, row.LV_MAX).Select(level => UnitCenter.GetUnitStats(new(level, row.Star, index)))).ToList();
        var wanted = double.Lerp(stages.Min(Magnitude), stages.Max(Magnitude), growth);
        var hero = stages.MinBy(stage => Math.Abs(Magnitude(stage) - wanted))!;
        hero.unique_no = Player.GetUniqueNo();
        UnitCenter.AddInventory(hero);
        return hero.unique_no;

        static double Magnitude(UnitData stage) => Math.Log(UnitCenter.Power(stage));
    }

    static int AddItem(EquipmentsTable.KIND kind, double quality)
    {
        var best = (int)EquipmentsTable.GRADE_KIND.SS;
        var grade = (EquipmentsTable.GRADE_KIND)Math.Min(best, (int)(quality * best + Rng.Range(0f, 1f)));
        var level = (int)(quality * Rng.Range(0.6f, 0.9f) * CSVData.EquipmentsLevelList.Max(row => row.Level));
        var item = new Equip(EquipmentsTable.GetPickIndex(kind, grade), Player.GetUniqueNo()) { level = level };
        Player.equip_inventory.Add(item);
        return item.unique_no;
    }
}
