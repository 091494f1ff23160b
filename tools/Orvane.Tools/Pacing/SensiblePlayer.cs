using Orvane.Game;

namespace Orvane.Tools;

/// <summary>
/// Between runs: fill the team, level it, and then raise a partner for its weakest hero, two of each star making one of the next.
/// Nothing is bought from the store.
/// </summary>
public sealed class SensiblePlayer(IHands hands)
{
    static UserData Player => UserData.Instance;

    /// <summary>The owned heroes, those with the most stars and levels first.</summary>
    public static List<UnitData> Roster => [.. Player.unit_inventory
        .Select((_, position) => UnitCenter.GetUnitStats(UnitCenter.GetInventoryFromIndex(position)))
        .OrderByDescending(hero => (hero.star, hero.level, -hero.unique_no))];

    /// <summary>How many evolutions have taken.</summary>
    public int Evolutions { get; private set; }

    public bool HasEvolved => Evolutions > 0;

    /// <summary>Spends what can be spent, and says whether anything was.</summary>
    public bool Grow()
    {
        var steps = 0;
        while (Step())
            steps++;
        var team = Roster.Take(UnitCenter.tower_max).ToList();
        foreach (var hero in team.Where(hero => !Player.team_tower.Contains(hero.unique_no)))
            hands.Field(Player.team_tower.FindIndex(number => !team.Exists(member => member.unique_no == number)), hero);
        return steps > 0;
    }

    bool Step()
    {
        var roster = Roster;
        if (!Player.is_free_summon || roster.Count < UnitCenter.tower_max)
            return Summon() || Level(roster.MinBy(HeroGrowth.LevelPrice)!, keep: CSVData.SummonList[0].Cost / 2);
        var (team, bench) = (roster[..UnitCenter.tower_max], roster[UnitCenter.tower_max..]);
        if (team.Where(hero => hero.level < HeroGrowth.LevelCap(hero)).MinBy(HeroGrowth.LevelPrice) is { } pupil)
            return Level(pupil);
        return team[^1].star < UnitCenter.star_max && WorkTowardsEvolving(team[^1], bench);
    }

    bool WorkTowardsEvolving(UnitData hero, List<UnitData> bench)
    {
        if (hero.level < HeroGrowth.LevelCap(hero))
            return Level(hero);
        var others = bench.FindAll(other => other.unique_no != hero.unique_no && other.star <= hero.star);
        if (others.Count == 0)
            return Summon();
        if (others[0].star < hero.star)
            return WorkTowardsEvolving(others[0], others);
        if (others[0].level < hero.level)
            return Level(others[0]);
        if (Player.gold < HeroGrowth.RowOf(hero.star)!.Evolution_Price)
            return false;
        Evolutions += hands.Evolve(hero, others[0]) ? 1 : 0;
        return true;
    }

    bool Level(UnitData hero, int keep = 0)
    {
        var affordable = hero.level < HeroGrowth.LevelCap(hero) && Player.gold - keep >= HeroGrowth.LevelPrice(hero);
        if (affordable)
            hands.LevelUp(hero);
        return affordable;
    }

    bool Summon()
    {
        var (forGold, forGems) = (CSVData.SummonList[0], CSVData.SummonList[1]);
        // Some gems stay in the purse, for the automatic runs.
        var offer = Player.is_free_summon && Player.gem >= forGems.Cost * 3 ? forGems : forGold;
        if (Player.is_free_summon && offer == forGold && Player.gold < forGold.Cost)
            return false;
        if (Player.unit_inventory.Count >= Player.unit_bag)
            hands.Return(Roster.Last(hero => !UnitCenter.IsTeam(hero.unique_no)));
        hands.Summon(offer, free: !Player.is_free_summon);
        return true;
    }
}
