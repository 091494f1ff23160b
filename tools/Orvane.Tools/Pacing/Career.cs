using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>One seeded player, from the first hero to the hundredth card.</summary>
public sealed class Career
{
    public const double Hour = 3600, Longest = 400 * Hour;

    const int Summit = 1000;

    readonly RuleHands hands = new();
    readonly Ladder ladder;

    /// <summary>The player keeps the whole team and everything it wears to the end, when hunting cards too.</summary>
    internal Career(int seed, Ladder ladder)
    {
        this.ladder = ladder;
        Begin(seed);
        var (player, errands, state) = (new SensiblePlayer(hands), new Errands(hands), UserData.Instance);
        for (var idleRuns = 0; state.card_list.Count < UserData.FullCardBook && hands.Clock < Longest;)
        {
            errands.CollectGifts();
            var (best, grew) = (state.best_floor, Progress.Count > 0 && player.Grow());
            Note("Four heroes", state.unit_inventory.Count >= 4);
            Note("First evolution", player.HasEvolved);
            grew |= state.best_floor > 0 && errands.Raid();
            errands.Forge();
            Note("First boss", state.best_boss > 0);

            var floor = Climb(state);
            if (floor >= TowerRules.SecretCardFloor)
                errands.DrawCard(floor);
            idleRuns = grew || floor > best ? 0 : idleRuns + 1;
            LongestLull = best < TowerRules.SecretCardFloor ? Math.Max(LongestLull, idleRuns) : LongestLull;
        }
        Note("100 cards", state.card_list.Count == UserData.FullCardBook);
        BestBoss = state.best_boss;
    }

    /// <summary>The second at which each milestone was reached.</summary>
    public Dictionary<string, double> Milestones { get; } = [];

    /// <summary>The best floor after each run.</summary>
    public List<(double Second, int Floor)> Progress { get; } = [];

    /// <summary>Each run's median floor, in battle seconds.</summary>
    public List<double> OrdinaryFloors { get; } = [];

    /// <summary>After each run, the median battle seconds of the team against the house rivals around it in power.</summary>
    public List<double> ArenaFights { get; } = [];

    /// <summary>The most runs in a row below floor 500 that brought neither a record nor an upgrade.</summary>
    public int LongestLull { get; }

    public long FirstGold { get; private set; }
    public int BestBoss { get; }
    public int RunsWithoutAGem { get; private set; }

    /// <summary>A new player who has just chosen a class.</summary>
    public static void Begin(int seed)
    {
        CSVData.LoadDataAll();
        Rng.Source = new(seed);
        UserData.Instance.ResetData();
        var first = UnitCenter.MakeUnit(star: 1, index: seed % 4 + 1);
        UnitCenter.AddInventory(first);
        UserData.Instance.team_tower[0] = first.unique_no;
    }

    int Climb(UserData state)
    {
        var gold = state.gold;
        if (state.best_floor >= TowerRules.SecretCardFloor)
        {
            var fee = CSVData.FindShopETC(ShopETCTable.ID_KIND.AUTO_ENTER)!.Price;
            (state.gem, RunsWithoutAGem) = state.gem >= fee ? (state.gem - fee, RunsWithoutAGem) : (state.gem, RunsWithoutAGem + 1);
        }
        var floor = hands.Climb();

        FirstGold = Progress.Count == 0 ? state.gold - gold : FirstGold;
        Progress.Add((hands.Clock, state.best_floor));
        OrdinaryFloors.Add(PacingCommand.Median(hands.FloorSeconds));
        // The arena's draws come from a source of their own, so that the rivals do not change the career.
        (var career, Rng.Source) = (Rng.Source, new(Progress.Count));
        var team = PVPConfig.GetTeamTotal(state, state.team_tower);
        ArenaFights.Add(ladder.Fights(team, UnitCenter.GetMyTeamPower(state.team_tower)));
        Rng.Source = career;
        Note("First run", true);
        foreach (var milestone in new[] { 100, 500, Summit })
            Note($"Floor {milestone}", floor > milestone);
        return floor;
    }

    void Note(string milestone, bool reached)
    {
        if (reached)
            Milestones.TryAdd(milestone, hands.Clock);
    }
}
