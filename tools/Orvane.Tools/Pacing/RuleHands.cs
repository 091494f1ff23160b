using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>Carries decisions out on the player's state directly, and counts the seconds that each takes on screen.</summary>
public sealed class RuleHands : INewcomerHands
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

    /// <summary>How often the team rises again after a defeat, each time at full health and with a blessing, against a fresh draw of the floor.</summary>
    public int Rebirths { get; init; }

    /// <summary>The rivals that the arena draws from.</summary>
    internal Ladder? Arena { get; init; }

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

    public bool Evolve(UnitData hero, UnitData partner)
    {
        Clock += 8;
        return HeroGrowth.Evolve(hero, partner, HeroGrowth.RowOf(hero.star)!) != null;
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

    public void Look(double seconds) => Clock += seconds;

    public void ClaimGifts()
    {
        if (Player.daily_get_day == 1 && CSVData.DailyBonusList.Find(row => row.Index == 1) is { } gift)
        {
            Player.Grant(new(gift.GetKind(), gift.Reward));
            (Player.daily_get_day, Clock) = (2, Clock + 6);
        }
        MissionData.CheckMission();
        foreach (var mission in Player.mission_list.Where(mission => !mission.is_reward && mission.count >= mission.value))
        {
            var row = CSVData.FindMission(mission.index)!;
            Player.Grant(new(row.GetRewardKind(), row.Reward_Count));
            (mission.is_reward, Clock) = (true, Clock + 4);
        }
    }

    public bool Raid(List<UnitData> raiders)
    {
        var row = CSVData.FindRaid(Player.raid_index)!;
        Player.team_raid = [.. raiders.Select(hero => hero.unique_no)];
        var boss = RaidConfig.GetBoss(row);
        if (Player.raid_remain_time <= 0 || Player.raid_hp <= 0)
            (Player.raid_hp, Player.raid_remain_time) = (boss.hp, row.ChallengeTime);
        Player.key -= row.Key;
        boss.hp = Player.raid_hp;
        var attempt = Skirmish.Fight(UnitData.Sum(Total(Player.team_raid), EquipCenter.GetMyEquipTotal()), boss);
        Clock += attempt.Seconds / Skirmish.Speed + 25;
        MissionData.ReportMission(MissionTable.KIND.RaidEnter, 1, is_add: true);
        Player.raid_hp -= Math.Min(Player.raid_hp, attempt.Dealt);
        if (Player.raid_hp > 0)
            return false;
        MissionData.ReportMission(MissionTable.KIND.RaidKill, 1, is_add: true);
        Errands.Reward(row);
        return true;
    }

    public void Spar(List<UnitData> team, int fights)
    {
        if (Player.pvp_version < 0)
            (Player.pvp_version, Player.pvp_ticket) = (0, CSVData.FindShopETC(ShopETCTable.ID_KIND.TICKET_MAX)!.Price);
        Player.team_pvp = [.. team.Select(hero => hero.unique_no)];
        var (mine, power) = (PVPConfig.GetTeamTotal(Player, Player.team_pvp), UnitCenter.GetMyTeamPower(Player.team_pvp));
        // The arena's draws come from a source of their own, so that the rivals do not change the rest of the play.
        (var play, Rng.Source) = (Rng.Source, new((int)Clock));
        for (var fight = 0; fight < fights && Player.pvp_ticket > 0; fight++)
        {
            var rivals = Arena!.Around(power);
            var duel = Skirmish.Fight(mine, rivals[Rng.Range(0, rivals.Count)]);
            var grade = PVPTable.Find(PVPTable.Unranked, Player.pvp_point)!;
            Player.pvp_ticket--;
            Player.pvp_point += duel.Won ? grade.WinPoint : -grade.LosePoint;
            (Player.pvp_win, Player.pvp_lose) = duel.Won ? (Player.pvp_win + 1, Player.pvp_lose) : (Player.pvp_win, Player.pvp_lose + 1);
            Player.pvp_grade = Math.Max(Player.pvp_grade, PVPTable.Find(PVPTable.Unranked, Player.pvp_point)?.Level ?? 0);
            Clock += duel.Seconds / Skirmish.Speed + 20;
        }
        Rng.Source = play;
    }

    public int Climb()
    {
        var (heroes, equipment, shield) = (Total(Player.team_tower), EquipCenter.GetMyEquipTotal(), CardCenter.GetTotalHP());
        var (blessed, team) = (new int[4], UnitData.Sum(heroes, equipment));
        int floor = 1, kills = 0, wins = 0, needed = TowerRules.WinsForFirstBlessing, rebirths = Rebirths;
        FloorSeconds.Clear();
        for (; ; floor++)
        {
            var band = TowerRules.FindBand(floor, InSecondTower) ?? throw new InvalidOperationException($"A team has outgrown floor {floor}.");
            var monsters = TowerRules.DrawMonsters(band);
            var fight = Skirmish.Fight(team, UnitData.Sum(monsters), shield);
            FloorSeconds.Add(fight.Seconds);
            Clock += fight.Seconds / Skirmish.Speed + (fight.Won ? BetweenFloors : ExitSeconds);
            if (!fight.Won && rebirths-- > 0)
            {
                Bless();
                floor--;
                continue;
            }
            if (!fight.Won)
                break;
            var (kind, count) = TowerRules.DrawReward(band, floor, InSecondTower);
            Player.Grant(new(kind, count));
            kills += monsters.Count;
            if (++wins < needed)
                continue;
            (wins, needed) = (0, needed + TowerRules.MoreWinsPerBlessing);
            Bless();
        }
        Player.best_floor = Math.Max(Player.best_floor, floor);
        MissionData.ReportMission(MissionTable.KIND.TowerKill, kills, is_add: true);
        MissionData.ReportMission(MissionTable.KIND.Floor, floor, is_add: false);
        return floor;

        void Bless()
        {
            Clock += BlessingSeconds;
            for (var point = 0; point < TowerRules.PointsPerBlessing; point++)
                blessed[Rng.Range(0, blessed.Length)] += TowerRules.PercentPerPoint;
            team = TowerRules.BlessedTeam(heroes, equipment, blessed[0], blessed[1], blessed[2], blessed[3]);
        }
    }
}
