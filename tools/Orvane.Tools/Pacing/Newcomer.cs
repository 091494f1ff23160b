using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>
/// A new player's first evening. The choices are the sensible player's, but the hands are slower: every level is a click, every
/// blessing is spent point by point, the result of a lost run is read, and in the first hour a third of the time goes to the menus,
/// the story and the shops rather than to climbing. Every door of the town is tried as soon as it opens: the daily gift, the missions,
/// the raid with whatever keys there are, a few arena fights and the forge.
/// </summary>
public sealed class Newcomer
{
    public const double Evening = 3 * Career.Hour;

    /// <summary>The first hour's time in the menus, against its time in the tower.</summary>
    const double Looking = 1 / 3.0;

    /// <summary>Fights in the arena at each visit; tickets are plenty for these.</summary>
    const int FightsPerVisit = 3;

    public static readonly string[] Doors = ["First key", "First raid attempt", "First equipment", "First arena grade"];

    readonly RuleHands hands = new() { LevelSeconds = 1, BlessingSeconds = 8, ExitSeconds = 12 };
    readonly Ladder ladder;
    readonly Errands errands;
    double looked;

    internal Newcomer(int seed, Ladder ladder)
    {
        this.ladder = ladder;
        errands = new Errands(hands);
        Career.Begin(seed);
        var (player, state) = (new SensiblePlayer(hands), UserData.Instance);
        // The story, the name and the first look around the home screen.
        Look(90);
        while (hands.Clock < Evening)
        {
            errands.CollectGifts();
            Note("Four heroes", state.unit_inventory.Count >= 4);
            Note("First key", state.key > 0);
            player.Grow();
            Note("Four heroes", state.unit_inventory.Count >= 4);
            Note("First evolution", hands.HasEvolved);
            Raid(state);
            Spar(state);
            errands.Forge();

            var best = state.best_floor;
            var floor = hands.Climb();
            Floors.Add((hands.Clock, floor));
            Note("First run", true);
            Note("Floor 100", state.best_floor >= 100);
            if (floor > best)
                Met.Add((hands.Clock, $"best floor {floor}"));
            Note("First key", state.key > 0);
            // Until the end of the first hour, the time in the menus keeps up with a third of all the time played.
            if (hands.Clock < Career.Hour)
                Look(Math.Max(0, (hands.Clock - looked) * Looking / (1 - Looking) - looked));
        }
        Looked = looked;
    }

    /// <summary>The second at which each milestone was reached.</summary>
    public Dictionary<string, double> Milestones { get; } = [];

    /// <summary>What was met, and when, in order.</summary>
    public List<(double Second, string What)> Met { get; } = [];

    /// <summary>The floor that each run ended on.</summary>
    public List<(double Second, int Floor)> Floors { get; } = [];

    /// <summary>Seconds spent in the menus rather than in the tower.</summary>
    public double Looked { get; }

    /// <summary>Puts four heroes on the raid team and spends a key on the boss, whose wounds carry over to the next attempt.</summary>
    void Raid(UserData state)
    {
        var row = CSVData.FindRaid(state.raid_index)!;
        var raiders = SensiblePlayer.Roster.Take(UnitCenter.raid_max).Select(hero => hero.unique_no).ToList();
        if (raiders.Count < 4 || state.key < row.Key || state.equip_inventory.Count >= state.equipment_bag)
            return;
        state.team_raid = raiders;
        var boss = RaidConfig.GetBoss(row);
        if (state.raid_remain_time <= 0 || state.raid_hp <= 0)
            (state.raid_hp, state.raid_remain_time) = (boss.hp, row.ChallengeTime);
        state.key -= row.Key;
        boss.hp = state.raid_hp;
        var attempt = Skirmish.Fight(UnitData.Sum(RuleHands.Total(raiders), EquipCenter.GetMyEquipTotal()), boss);
        hands.Clock += attempt.Seconds / Skirmish.Speed + 25;
        Note("First raid attempt", true);
        MissionData.ReportMission(MissionTable.KIND.RaidEnter, 1, is_add: true);
        state.raid_hp -= Math.Min(state.raid_hp, attempt.Dealt);
        if (state.raid_hp > 0)
        {
            Met.Add((hands.Clock, $"boss {row.Index} left at {100 * state.raid_hp / RaidConfig.GetBoss(row).hp}%"));
            return;
        }
        MissionData.ReportMission(MissionTable.KIND.RaidKill, 1, is_add: true);
        Errands.Reward(row);
        Met.Add((hands.Clock, $"boss {row.Index} falls"));
        Note("First equipment", state.equip_inventory.Count > 0);
    }

    /// <summary>A few fights against rivals drawn from those around the team's power, priced by the grade ladder.</summary>
    void Spar(UserData state)
    {
        var team = SensiblePlayer.Roster.Take(UnitCenter.tower_max).Select(hero => hero.unique_no).ToList();
        if (team.Count < 4)
            return;
        if (state.pvp_version < 0)
            (state.pvp_version, state.pvp_ticket) = (0, CSVData.FindShopETC(ShopETCTable.ID_KIND.TICKET_MAX)!.Price);
        state.team_pvp = team;
        var (mine, power) = (PVPConfig.GetTeamTotal(state, team), UnitCenter.GetMyTeamPower(team));
        // The arena's draws come from a source of their own, so that the rivals do not change the rest of the evening.
        (var evening, Rng.Source) = (Rng.Source, new((int)hands.Clock));
        for (var fight = 0; fight < FightsPerVisit && state.pvp_ticket > 0; fight++)
        {
            var rivals = ladder.Around(power);
            var duel = Skirmish.Fight(mine, rivals[Rng.Range(0, rivals.Count)]);
            var grade = PVPTable.Find(PVPTable.Unranked, state.pvp_point)!;
            state.pvp_ticket--;
            state.pvp_point += duel.Won ? grade.WinPoint : -grade.LosePoint;
            (state.pvp_win, state.pvp_lose) = duel.Won ? (state.pvp_win + 1, state.pvp_lose) : (state.pvp_win, state.pvp_lose + 1);
            state.pvp_grade = Math.Max(state.pvp_grade, PVPTable.Find(PVPTable.Unranked, state.pvp_point)?.Level ?? 0);
            hands.Clock += duel.Seconds / Skirmish.Speed + 20;
        }
        Rng.Source = evening;
        Note("First arena grade", state.pvp_grade > 0);
    }

    void Look(double seconds)
    {
        hands.Clock += seconds;
        looked += seconds;
    }

    void Note(string milestone, bool reached)
    {
        if (reached && Milestones.TryAdd(milestone, hands.Clock))
            Met.Add((hands.Clock, milestone));
    }
}
