/*
 * Pins the arithmetic of hero, item, card and jewel stats, and the upkeep of teams and slots when
 * something is removed. The constructor replaces the shared static tables of CSVData with a few
 * small rows before each test, so the expected numbers can be worked out by hand. Some tests add
 * rows of their own. Lookups that find nothing and sums that would overflow are covered too.
 */
namespace Orvane.Game.Tests;

public sealed class StatTests : DataTest
{
    public StatTests()
    {
        // The Knight row in the next table comes first and has the same star, so a lookup that
        // ignored the class would return its 999 HP.
        CSVData.HeroList = [new() { Index = 1, Class = "Rogue", HP = 50, ATK = 1, SPD = 2, DEF = 3 }];
        CSVData.HeroStatList =
        [
            new() { Star = 2, Class = "Knight", HP = 999 },
            new() { Star = 2, Class = "Rogue", HP = 100, ATK = 10, SPD = 20, DEF = 30, HP_ADD = 3, ATK_ADD = 4, SPD_ADD = 5, DEF_ADD = 6 },
        ];
        CSVData.EquipmentsList =
            [new() { Index = 1, Kind = "Boots", Grade = "A", HP = 1000, ATK = 10, SPD = 7, DEF = 20, CRI = 0.1f, CRICHA = 2 }];
        CSVData.EquipmentsLevelList =
            [new(), new() { Level = 1, AddRate = 25 }, new() { Level = 2, AddRate = 33 }, new() { Level = 3, AddRate = 50 }];
    }

    [Fact]
    public void A_hero_grows_by_its_gifts_and_its_levels()
    {
        var hero = UnitCenter.GetUnitStats(new(level: 10, star: 2, index: 1, unique_no: 8));
        // Each stat is the star row's base plus its ADD value times (gift + level - 1). HP: 100 +
        // 3 * (50 + 9) = 277. Attack: 10 + 4 * (1 + 9) = 50.
        Assert.Equal((277, 50, 75, 102), Stats(hero));
        Assert.Equal((UnitData.CLASS_KIND.Rogue, 8), (hero.class_kind, hero.unique_no));
    }

    [Theory]
    [InlineData(0, 1000, 10, 7, 20, 0.1f, 2f)]
    [InlineData(1, 1250, 12, 8, 25, 0.125f, 2.5f)]
    [InlineData(2, 1330, 13, 9, 26, 0.133f, 2.66f)]
    [InlineData(3, 1500, 15, 10, 30, 0.15f, 3f)]
    public void An_item_grows_by_its_level_with_fractions_cut_off(int level, long hp, long atk, long spd, long def, float cri, float chance)
    {
        // At level 2 the rate is 33 percent: speed 7 * 1.33 = 9.31 becomes 9 and defence 26.6
        // becomes 26. The two critical values keep their fractions.
        var item = EquipCenter.GetStats(new(1) { level = level });
        Assert.Equal((hp, atk, spd, def), Stats(item));
        Assert.Equal(cri, item.critical, 1e-5f);
        Assert.Equal(chance, item.critical_chance, 1e-5f);
    }

    [Fact]
    public void Team_power_adds_what_the_player_wears_and_skips_slots_that_name_nothing()
    {
        // This upgraded item is owned but not worn, so it must not count.
        Player.AddItem(1, level: 3);
        (Player.equip_list[0], Player.equip_list[4]) = (99, Player.AddItem(1));
        List<int> team = [-1, Player.AddHero(1, star: 2, level: 10), 98];
        // HP counts for a tenth: (277 + 1000) / 10 gives 127. The other terms are hero plus worn
        // item: 50 + 10, 75 + 7 and 102 + 20.
        Assert.Equal(127 + 60 + 82 + 122, UnitCenter.GetMyTeamPower(team));
        // Without any heroes the worn item alone gives 100 + 10 + 7 + 20 = 137, but a team without
        // slots counts 0.
        Assert.Equal((137, 0), (UnitCenter.GetTeamPower([], team), UnitCenter.GetMyTeamPower([])));
        Assert.Null(UnitCenter.GetHeroSlot(Player.unit_inventory, team, 5));
    }

    [Fact]
    public void A_removed_hero_or_item_leaves_its_slots_and_nothing_else_moves()
    {
        // Unique numbers are handed out in order, so these three are 1, 2 and 3; the slot lists
        // below depend on it.
        var (gone, kept, item) = (UnitCenter.MakeUnit(2), UnitCenter.MakeUnit(2), EquipCenter.MakeItem(1));
        UnitCenter.AddInventory(gone);
        UnitCenter.AddInventory(kept);
        EquipCenter.AddInventory(item);
        (Player.team_tower, Player.team_raid, Player.team_pvp, Player.equip_list) = ([1, 2], [2, 1], [1], [3, 7, 3]);
        UnitCenter.RemoveUnit(1);
        EquipCenter.RemoveInventory(3);
        // Cleared slots become -1 in place and the others keep their positions. Both slots that
        // named item 3 are cleared, while 7 stays although no such item exists.
        Assert.Equal([[-1, 2], [2, -1], [-1], [-1, 7, -1]], [Player.team_tower, Player.team_raid, Player.team_pvp, Player.equip_list]);
        Assert.Equal(2, Assert.Single(Player.unit_inventory).unique_no);
        Assert.Empty(Player.equip_inventory);
        Assert.Equal((1, 1),
            (UnitCenter.FindTeamSlotBlankIndex(UnitCenter.TEAM_KIND.RAID), UnitCenter.GetTeamSlotCount(UnitCenter.TEAM_KIND.RAID)));
        // The first call also records the number, so the second no longer finds it new.
        Assert.Equal((true, false), (Player.IsNewUniqueNo(2), Player.IsNewUniqueNo(2)));
    }

    [Fact]
    public void What_the_tables_do_not_know_counts_for_nothing()
    {
        Player.team_tower = [Player.AddHero(index: 77), Player.AddHero(1, star: 9)];
        Player.equip_list[0] = Player.AddItem(77);
        Player.card_list = [7777];
        Assert.Equal((0, 0), (UnitCenter.GetMyTeamPower(Player.team_tower), CardCenter.GetTotalHP()));
        // A level without a row adds nothing, which leaves the plain 1000 HP.
        Assert.Equal(1000, EquipCenter.GetStats(new(1) { level = 99 }).hp);
    }

    [Fact]
    public void Sums_that_would_wrap_stop_at_the_largest_value()
    {
        Player.team_tower[0] = Player.AddHero(1, star: 2, level: int.MaxValue);
        CSVData.CardList = [new() { Index = 1, Point = 3, HP = int.MaxValue }, new() { Index = 2, Point = 4, HP = 1 }];
        Player.card_list = [1, 2];
        // Base and gift give 10 + 4 * 1 = 14. The growth by level stops at int.MaxValue, and the
        // total is a long, so it can go beyond that.
        Assert.Equal(14L + int.MaxValue, UnitCenter.GetHeroTeamBase(Player.team_tower)[0].attack);
        Assert.Equal((int.MaxValue, int.MaxValue, 7),
            (UnitCenter.GetMyTeamPower(Player.team_tower), CardCenter.GetTotalHP(), CardCenter.GetTotalPoints()));
    }

    [Fact]
    public void Jewels_follow_the_rules_of_items()
    {
        CSVData.JewelList = [new() { Index = 4, Kind = "Blue", Image = "blue", HP = 7 }];
        CSVData.JewelLevelList = [new() { Grade = 2, AddRate = 50 }];
        var jewel = JewelCenter.MakeItem((int)JewelTable.KIND.Blue, level: 5);
        JewelCenter.AddInventory(jewel);
        Player.jewel_list[1] = jewel.unique_no;
        // Although made for level 5, the jewel has level 0 and shows grade 2 in its image. That
        // grade's 50 percent turns 7 HP into 10.5, cut to 10.
        Assert.Equal(("blue_2", 0, 10), (jewel.image, jewel.level, JewelCenter.GetMyJewelTotal().hp));
        JewelCenter.RemoveInventory(jewel.unique_no);
        Assert.Equal([-1, -1], Player.jewel_list);
    }

    static (long, long, long, long) Stats(IStats stats) => (stats.hp, stats.attack, stats.speed, stats.defence);
}
