using Orvane.Game;

namespace Orvane.Tools;

/// <summary>
/// A new player's first evening. The choices are the sensible player's, but the hands are slower: every level is a click, every
/// blessing is spent point by point, the result of a lost run is read, and in the first hour a third of the time goes to the menus,
/// the story and the shops rather than to climbing. Every door of the town is tried as soon as it opens: the daily gift, the missions,
/// the raid with whatever keys there are, and a few arena fights.
/// </summary>
public sealed class Newcomer
{
    public const double EveningSeconds = 3 * Career.Hour;

    /// <summary>The first hour's share of time in the menus.</summary>
    const double Looking = 1 / 3.0;

    /// <summary>Fights in the arena at each visit; the tickets last for these.</summary>
    const int FightsPerVisit = 3;

    /// <summary>What must have happened by the end of the first hour.</summary>
    public static readonly string[] Doors = ["First key", "First raid attempt", "First equipment", "First arena grade", "First evolution"];

    readonly INewcomerHands hands;
    readonly SensiblePlayer player;
    double looked;
    long keys, evolutions, grade;

    /// <summary>The slower hands by which the tool's newcomer plays.</summary>
    internal static RuleHands Hands(Ladder ladder) => new() { LevelSeconds = 1, BlessingSeconds = 8, ExitSeconds = 12, Arena = ladder };

    /// <summary>A newcomer with these hands, on a player who has just chosen a class; nothing is played yet.</summary>
    public Newcomer(INewcomerHands hands) => (this.hands, player) = (hands, new SensiblePlayer(hands));

    /// <summary>The tool's seeded newcomer, through its first evening.</summary>
    internal static Newcomer Evening(int seed, Ladder ladder)
    {
        Career.Begin(seed);
        var newcomer = new Newcomer(Hands(ladder));
        newcomer.Play(EveningSeconds);
        return newcomer;
    }

    /// <summary>Plays on until so many seconds are played in all. The first call begins with the story.</summary>
    public void Play(double until)
    {
        var state = UserData.Instance;
        // The story, the name and the first look around the home screen.
        if (looked == 0)
            Look(90);
        while (hands.Clock < until)
        {
            hands.ClaimGifts();
            Note("First key", state.key > 0);
            Count("keys", state.key, ref keys);
            player.Grow();
            Note("Four heroes", state.unit_inventory.Count >= 4);
            Note("First evolution", player.HasEvolved);
            Count("evolutions", player.Evolutions, ref evolutions);
            Raid(state);
            Spar(state);

            var best = state.best_floor;
            var floor = hands.Climb();
            Floors.Add((hands.Clock, floor));
            Count("keys", state.key, ref keys);
            Note("First run", true);
            Note("Floor 100", state.best_floor >= 100);
            if (floor > best)
                Met.Add((hands.Clock, $"best floor {floor}"));
            // Until the end of the first hour, the time in the menus keeps up with a third of all the time played.
            if (hands.Clock < Career.Hour)
                Look(Math.Max(0, (hands.Clock - looked) * Looking / (1 - Looking) - looked));
        }
    }

    /// <summary>The second at which each milestone was reached.</summary>
    public Dictionary<string, double> Milestones { get; } = [];

    /// <summary>What was met, and when, in order.</summary>
    public List<(double Second, string What)> Met { get; } = [];

    /// <summary>The floor that each run ended on.</summary>
    public List<(double Second, int Floor)> Floors { get; } = [];

    /// <summary>The longest time in the first hour without anything new: a best floor, a key, a raid attempt, an item, a grade or an evolution.</summary>
    public double LongestWait
    {
        get
        {
            var seconds = Met.Select(met => met.Second).Where(second => second <= Career.Hour).Prepend(0).Append(Career.Hour).ToList();
            return seconds.Zip(seconds.Skip(1), (before, after) => after - before).Max();
        }
    }

    /// <summary>Seconds spent in the menus rather than in the tower.</summary>
    public double Looked => looked;

    void Raid(UserData state)
    {
        var row = CSVData.FindRaid(state.raid_index)!;
        var raiders = SensiblePlayer.Roster.Take(UnitCenter.raid_max).ToList();
        if (raiders.Count < 4 || state.key < row.Key || state.equip_inventory.Count >= state.equipment_bag)
            return;
        var fell = hands.Raid(raiders);
        Note("First raid attempt", true);
        Met.Add((hands.Clock, fell ? $"boss {row.Index} falls" : $"boss {row.Index} left at {100 * state.raid_hp / RaidConfig.GetBoss(row).hp}%"));
        Note("First equipment", state.equip_inventory.Count > 0);
    }

    void Spar(UserData state)
    {
        var team = SensiblePlayer.Roster.Take(UnitCenter.tower_max).ToList();
        if (team.Count < 4 || state.pvp_version >= 0 && state.pvp_ticket <= 0)
            return;
        hands.Spar(team, FightsPerVisit);
        Note("First arena grade", state.pvp_grade > 0);
        Count("arena grade", state.pvp_grade, ref grade);
    }

    void Look(double seconds)
    {
        hands.Look(seconds);
        looked += seconds;
    }

    /// <summary>Tells of a count that has risen since it was last seen: more keys, another evolution, a better grade.</summary>
    void Count(string what, long now, ref long seen)
    {
        if (now > seen)
            Met.Add((hands.Clock, $"{what} {now}"));
        seen = now;
    }

    void Note(string milestone, bool reached)
    {
        if (reached && Milestones.TryAdd(milestone, hands.Clock))
            Met.Add((hands.Clock, milestone));
    }
}
