using Orvane.Engine;
using Orvane.Game;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Tools;

/// <summary>The house rivals, weakest first. Each is built up as the live player, so that the game's own rules can rate it.</summary>
static class Roster
{
    /// <summary>The first rivals are a hero short, so that even an untrained team has someone to beat.</summary>
    const int ShortHanded = 4;

    /// <summary>The last rivals own every card, and so climb the second tower as well.</summary>
    const int FullBooks = 8;

    /// <summary>Above 1 the rivals would crowd at the weak end. At 1 they are spread evenly, so that the strong ones are as close to their neighbours as the weak.</summary>
    const double Crowding = 1.0;

    /// <summary>The best rival stops short of the strongest possible team, which must be able to take first place.</summary>
    const double HighestGrowth = 0.99;

    /// <summary>How many attempts a rival spends on one boss before giving up.</summary>
    const int RaidAttempts = 3;

    // One rival for each pair. There are this many so that neighbours on the board are near enough in power for a fight to last.
    static readonly string[] Materials = ["Straw", "Clay", "Oak", "Tin", "Copper", "Bronze", "Iron", "Marble", "Silver", "Gold", "Crystal", "Star"];
    static readonly string[] Builds = ["Dummy", "Doll", "Puppet", "Scarecrow", "Sentry", "Warden", "Statue", "Golem"];

    static UserData Player => UserData.Instance;

    public static List<Rival> Make()
    {
        var names = Materials.SelectMany(material => Builds.Select(build => $"{material} {build} (CPU)")).ToList();
        List<Rival> rivals = [];
        int? firstCollector = null;
        foreach (var (place, name) in names.Index())
        {
            var progress = (double)place / (names.Count - 1);
            Player.ResetData();
            Player.display_name = name;
            Outfitter.Equip(Math.Pow(progress, Crowding) * HighestGrowth, isShortHanded: place < ShortHanded);
            if (new RuleHands().Climb() >= TowerRules.SecretCardFloor)
                firstCollector ??= place;
            if (firstCollector is { } first)
                Outfitter.DealCards(share: (place - first + 1.0) / Math.Max(1, names.Count - FullBooks - first + 1));
            Player.pvp_point = PointsAt(rank: names.Count - place, names.Count);
            Player.pvp_grade = PVPTable.Find(names.Count - place, Player.pvp_point)?.Level ?? 0;
            rivals.Add(Rate(progress));
        }
        return rivals;
    }

    /// <summary>The last rival of each grade has just its points, so a player who passes those has the rank that it asks for as well.</summary>
    static int PointsAt(int rank, int rivals)
    {
        var (bestRank, mostPoints) = (0, CSVData.PVPList[0].MinPoint);
        foreach (var (position, grade) in CSVData.PVPList.Index())
        {
            // The grades that ask for no rank share the remaining rivals.
            var worstRank = grade.Rank < rivals ? grade.Rank : bestRank + (rivals - bestRank) / (CSVData.PVPList.Count - position);
            if (rank <= worstRank)
                return Math.Max(1, (int)double.Lerp(mostPoints, grade.MinPoint, (double)(rank - bestRank) / (worstRank - bestRank)));
            (bestRank, mostPoints) = (worstRank, grade.MinPoint);
        }
        return 1;
    }

    static Rival Rate(double progress)
    {
        new RuleHands().Climb();
        var raid = Player.best_floor > TowerRules.FloorsPerKey ? Raid() : default;
        Player.gem = (int)(Rng.Range(20, 200) * (1 + progress * 20));
        Player.best_boss = raid.Boss;
        var save = new SaveData();
        save.CopyFrom(Player);
        return new(save, new()
        {
            [N_TopFloor] = Player.best_floor,
            [N_TopTower2] = Player.is_card_100 ? new RuleHands { InSecondTower = true }.Climb() : 0,
            [N_TopBoss] = raid.Boss,
            [N_TopBossDamage] = raid.Damage,
            // A tie goes to whoever came first, so a rival with a full book would hold its medal for ever.
            [N_TopSecretCard] = Player.is_card_100 ? 0 : CardCenter.GetTotalPoints(),
            [N_TopGem] = Player.gem,
            [N_TopTeamPower] = UnitCenter.GetMyTeamPower(Player.team_pvp),
            [N_PVP] = Player.pvp_point,
        });
    }

    /// <summary>The last boss killed, and the most damage dealt in one attempt.</summary>
    static (int Boss, int Damage) Raid()
    {
        var team = PVPConfig.GetTeamTotal(Player, Player.team_raid);
        var (killed, best) = (0, 0L);
        foreach (var boss in CSVData.RaidList.Select(RaidConfig.GetBoss))
        {
            var damage = Skirmish.Fight(team, boss).Dealt;
            best = Math.Max(best, damage);
            if (damage * RaidAttempts < boss.hp)
                break;
            killed = boss.index;
        }
        return (killed, Saturate.ToInt(best));
    }
}
