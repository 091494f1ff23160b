using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>How high the strongest team that the tables allow can climb: every run of either tower has to end below the last band.</summary>
public static class Summit
{
    /// <summary>The highest floor of many runs in each tower, by a team of the best hero of each class at the top star and level, the best item of each slot at the top level, every card and, in the first tower, every rebirth.</summary>
    public static (int First, int Second) Highest(int runs)
    {
        var (first, second) = (0, 0);
        for (var run = 0; run < runs; run++)
        {
            Rng.Source = new(run);
            Strongest();
            first = Math.Max(first, new RuleHands { Rebirths = TowerRules.MostRebirths }.Climb());
            second = Math.Max(second, new RuleHands { InSecondTower = true }.Climb());
        }
        return (first, second);
    }

    static void Strongest()
    {
        var player = UserData.Instance;
        player.ResetData();
        var top = HeroGrowth.RowOf(UnitCenter.star_max)!.LV_MAX;
        var heroes = CSVData.HeroList.GroupBy(row => row.GetClassKind()).Select(peers =>
            peers.Select(row => UnitCenter.GetUnitStats(new(top, UnitCenter.star_max, row.Index))).MaxBy(UnitCenter.Power)!).ToList();
        foreach (var (slot, hero) in heroes.Index())
        {
            hero.unique_no = player.GetUniqueNo();
            UnitCenter.AddInventory(hero);
            player.team_tower[slot] = hero.unique_no;
        }
        // Each slot takes the item that makes the fighting team strongest, with all that it wears already.
        var level = CSVData.EquipmentsLevelList.Max(row => row.Level);
        foreach (var kind in Enum.GetValues<EquipmentsTable.KIND>())
        {
            var team = RuleHands.Total(player.team_tower);
            var best = CSVData.EquipmentsList.Where(row => row.GetKind() == kind)
                .Select(row => EquipCenter.GetStats(new Equip(row.Index, player.GetUniqueNo()) { level = level }))
                .MaxBy(item => UnitCenter.Power(UnitData.Sum(team, EquipCenter.GetMyEquipTotal(), item)))!;
            player.equip_inventory.Add(new Equip(best.index, best.unique_no) { level = level });
            EquipCenter.SetSlot((int)kind, best.unique_no);
        }
        Outfitter.DealCards(share: 1);
    }
}
