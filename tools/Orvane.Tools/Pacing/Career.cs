using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>One seeded player, from the first hero to the hundredth card.</summary>
public sealed class Career
{
    public const double Hour = 3600, Longest = 400 * Hour;

    /// <summary>Past this floor the player hunts cards unequipped and with as few heroes as will do, since a shorter run earns its card sooner.</summary>
    const int Summit = 1000;

    readonly RuleHands hands = new();
    int hunters = UnitCenter.tower_max;

    public Career(int seed)
    {
        Begin(seed);
        var (player, errands, state) = (new SensiblePlayer(hands), new Errands(hands), UserData.Instance);
        for (var idleRuns = 0; state.card_list.Count < UserData.FullCardBook && hands.Clock < Longest;)
        {
            errands.CollectGifts();
            var (best, grew) = (state.best_floor, Progress.Count > 0 && player.Grow());
            Note("Four heroes", state.unit_inventory.Count >= 4);
            Note("First evolution", hands.HasEvolved);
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

    /// <summary>After each run, the battle seconds of the team against its own equal.</summary>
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
        var (team, worn, gold) = (state.team_tower, state.equip_list, state.gold);
        if (state.best_floor > Summit)
            (state.team_tower, state.equip_list) = (team[..hunters], worn.ConvertAll(_ => UserData.EmptySlot));
        if (state.best_floor >= TowerRules.SecretCardFloor)
        {
            var fee = CSVData.FindShopETC(ShopETCTable.ID_KIND.AUTO_ENTER)!.Price;
            (state.gem, RunsWithoutAGem) = state.gem >= fee ? (state.gem - fee, RunsWithoutAGem) : (state.gem, RunsWithoutAGem + 1);
        }
        var floor = hands.Climb();
        (state.team_tower, state.equip_list) = (team, worn);
        if (state.best_floor > Summit)
            hunters = Math.Clamp(floor < CSVData.CardList.Max(card => card.Floor_Min) ? hunters + 1 : hunters - 1, 1, team.Count);

        FirstGold = Progress.Count == 0 ? state.gold - gold : FirstGold;
        Progress.Add((hands.Clock, state.best_floor));
        OrdinaryFloors.Add(PacingCommand.Median(hands.FloorSeconds));
        var rival = UnitData.Sum(RuleHands.Total(team), EquipCenter.GetMyEquipTotal());
        ArenaFights.Add(Skirmish.Fight(rival, rival).Seconds);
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
