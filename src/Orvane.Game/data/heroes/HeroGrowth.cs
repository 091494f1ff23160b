namespace Orvane.Game;

/// <summary>Levelling, evolving and returning the player's heroes. The caller checks the purse, and saves.</summary>
public static class HeroGrowth
{
    static UserData Player => UserData.Instance;

    /// <summary>The row that prices evolution and return: the first of a star, whatever the class.</summary>
    public static HeroStatTable? RowOf(int star) => CSVData.HeroStatList.Find(row => row.Star == star);

    /// <summary>0 for a hero that the tables do not know.</summary>
    public static int LevelCap(UnitData hero) => CSVData.FindHeroStat(hero.star, hero.class_kind)?.LV_MAX ?? 0;

    public static int LevelPrice(UnitData hero) => Saturate.ToInt((long)(CSVData.FindHeroStat(hero.star, hero.class_kind)?.LV_Price ?? 0) * hero.level);

    public static void LevelUp(UnitData hero)
    {
        Player.gold -= LevelPrice(hero);
        hero.level++;
        UnitCenter.SetInventoryFromLevel(hero);
    }

    /// <summary>The message that refuses an evolution, or null when the hero is ready and has a partner.</summary>
    public static CSV? WhyNotEvolve(UnitData hero, List<Unit> owned) =>
        hero.star >= UnitCenter.star_max ? CSV.Lobby_Evolution_Max
        : RowOf(hero.star)?.LV_MAX != hero.level ? CSV.Lobby_Evolution_WantLevelMax
        : !owned.Exists(other => other.unique_no != hero.unique_no && other.level == hero.level && other.star == hero.star) ? CSV.Lobby_Evolution_WantHero
        : null;

    /// <summary>Pays and rolls. On success the two give way to one of them with another star; on failure only the gold is gone.</summary>
    public static UnitData? Evolve(UnitData hero, UnitData partner, HeroStatTable row)
    {
        Player.gold -= row.Evolution_Price;
        if (Rng.Range(0, 100) >= row.Evolution_Chance)
            return null;
        var index = Rng.Range(0, 2) == 1 ? partner.index : hero.index;
        UnitCenter.RemoveUnit(hero.unique_no);
        UnitCenter.RemoveUnit(partner.unique_no);
        var evolved = UnitCenter.MakeUnit(hero.star + 1, index);
        UnitCenter.AddInventory(evolved);
        return evolved;
    }

    /// <summary>Sends a hero home, and gives the gold that was paid for it.</summary>
    public static int Return(int unique_no, int star)
    {
        var price = RowOf(star)?.Return_Price ?? 0;
        UnitCenter.RemoveUnit(unique_no);
        Player.Grant(new(Reward.KIND.GOLD, price));
        return price;
    }
}
