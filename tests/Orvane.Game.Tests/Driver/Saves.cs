namespace Orvane.Game.Tests;

/// <summary>Players to start a test with.</summary>
public static class Saves
{
    /// <summary>Past the first start: one hero, in the team, and today's gift, the rating request and the offer out of the way.</summary>
    public static readonly Action<UserData> Newcomer = save =>
    {
        (save.display_name, save.is_review, save.daily_get_day) = ("Wren", true, 2);
        save.team_tower[0] = save.AddHero(index: 1);
        LobbyConfig.is_open_vip = true;
    };

    /// <summary>Many evenings in, with something on every screen.</summary>
    public static readonly Action<UserData> Stocked = save =>
    {
        (save.gold, save.gem, save.key, save.stone, save.pvp_rune) = (128_450_000, 12_340, 27, 8_650, 1_250);
        (save.best_floor, save.stats_monster_count, save.stats_challenge_count, save.stats_totalgold) = (537, 184_220, 412, 2_934_118_000);
        var heroes = Enumerable.Range(0, 26).Select(i => save.AddHero(index: 40 - i * 7 % 39, star: 7 - i / 4, level: Math.Max(1, 30 - i))).ToList();
        (save.team_tower, save.team_pvp, save.team_raid) = (heroes[..4], heroes[2..6], heroes[..10]);
        var items = CSVData.EquipmentsList.Where(row => row.Index % 3 != 0).ToList();
        foreach (var row in items)
            save.equip_list[(int)row.GetKind()] = save.AddItem(row.Index, level: row.Index % 8);
        (save.unit_bag, save.equipment_bag) = (60, 80);
        save.card_list = [.. Enumerable.Range(1, 100).Where(card => card % 5 != 0)];
    };

    /// <summary>Adds a hero and gives its unique number.</summary>
    public static int AddHero(this UserData save, int index, int star = 1, int level = 1)
    {
        save.unit_inventory.Add(new Unit(level, star, index, ++save.unique_no));
        return save.unique_no;
    }

    /// <summary>Adds an item and gives its unique number.</summary>
    public static int AddItem(this UserData save, int index, int level = 0)
    {
        save.equip_inventory.Add(new Equip(index, ++save.unique_no) { level = level });
        return save.unique_no;
    }

    public static void FillHeroBag(this UserData save)
    {
        while (save.unit_inventory.Count < save.unit_bag)
            save.AddHero(index: 1);
    }
}
