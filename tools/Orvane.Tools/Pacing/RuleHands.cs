using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>Carries decisions out on the player's state directly, and counts the seconds that each takes on screen.</summary>
public sealed class RuleHands : IHands
{
    /// <summary>A won floor's reward, the breath after it and the slide; an automatic blessing; the way out of a run and into the next.</summary>
    const double BetweenFloors = TowerRewardItem.Seconds + 0.5 + 0.5 / Skirmish.Speed + 0.05, Blessing = 1.5, BetweenRuns = 7;

    public double Clock { get; set; }
    public bool InSecondTower { get; init; }

    /// <summary>Seconds for one level: the sensible player holds the button down, a newcomer clicks once for each level.</summary>
    public double LevelSeconds { get; init; } = 0.5;

    /// <summary>Seconds for a blessing: spent at random by the game itself, or point by point by the player.</summary>
    public double BlessingSeconds { get; init; } = Blessing;

    /// <summary>Seconds after a lost run before the next can begin: the result read, and the way out and back in.</summary>
    public double ExitSeconds { get; init; } = BetweenRuns;
    public bool HasEvolved { get; private set; }

    /// <summary>The battle seconds of every floor of the last run.</summary>
    public List<double> FloorSeconds { get; } = [];

    static UserData Player => UserData.Instance;

    public static UnitData Total(List<int> team) => UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(team));

    public void Summon(SummonTable offer, bool free)
    {
        Player.is_free_summon = true;
        Player.Grant(new(offer.GetCostKind(), free ? 0 : -offer.Cost));
        UnitCenter.AddInventory(UnitCenter.MakeUnit(offer.GetResultStar()));
        MissionData.ReportMission(MissionTable.KIND.Summon, 1, is_add: true);
        Clock += 6;
    }

    public void LevelUp(UnitData hero)
    {
        HeroGrowth.LevelUp(hero);
        Clock += LevelSeconds;
    }

    public void Evolve(UnitData hero, UnitData partner)
    {
        HasEvolved |= HeroGrowth.Evolve(hero, partner, HeroGrowth.RowOf(hero.star)!) != null;
        Clock += 8;
    }

    public void Return(UnitData hero)
    {
        HeroGrowth.Return(hero.unique_no, hero.star);
        Clock += 4;
    }

    public void Field(int slot, UnitData hero)
    {
        Player.team_tower[slot] = hero.unique_no;
        Clock += 3;
    }

    public int Climb()
    {
        var (heroes, equipment, shield) = (Total(Player.team_tower), EquipCenter.GetMyEquipTotal(), CardCenter.GetTotalHP());
        var (blessed, team) = (new int[4], UnitData.Sum(heroes, equipment));
        int floor = 1, kills = 0, wins = 0, needed = TowerRules.WinsForFirstBlessing;
        FloorSeconds.Clear();
        for (; ; floor++)
        {
            var band = TowerRules.FindBand(floor, InSecondTower) ?? throw new InvalidOperationException($"A team has outgrown floor {floor}.");
            var monsters = TowerRules.DrawMonsters(band);
            var fight = Skirmish.Fight(team, UnitData.Sum(monsters), shield);
            FloorSeconds.Add(fight.Seconds);
            Clock += fight.Seconds / Skirmish.Speed + (fight.Won ? BetweenFloors : ExitSeconds);
            if (!fight.Won)
                break;
            var (kind, count) = TowerRules.DrawReward(band, floor, InSecondTower);
            Player.Grant(new(kind, count));
            kills += monsters.Count;
            if (++wins < needed)
                continue;
            (wins, needed, Clock) = (0, needed + TowerRules.MoreWinsPerBlessing, Clock + BlessingSeconds);
            for (var point = 0; point < TowerRules.PointsPerBlessing; point++)
                blessed[Rng.Range(0, blessed.Length)] += TowerRules.PercentPerPoint;
            team = TowerRules.BlessedTeam(heroes, equipment, blessed[0], blessed[1], blessed[2], blessed[3]);
        }
        Player.best_floor = Math.Max(Player.best_floor, floor);
        MissionData.ReportMission(MissionTable.KIND.TowerKill, kills, is_add: true);
        MissionData.ReportMission(MissionTable.KIND.Floor, floor, is_add: false);
        return floor;
    }
}
