namespace Orvane.Game;

/// <summary>The state of an attempt on a boss. The battle speed carries over to the next attempt; none of it is saved.</summary>
public static class RaidConfig
{
    public const string music_name = "Raid";

    /// <summary>Whether the lobby was repeating attempts when this one began.</summary>
    public static bool is_auto;

    /// <summary>The level of the boss being fought.</summary>
    public static int floor = 1;

    /// <summary>Every hit counts in full, also what goes beyond the boss's last HP.</summary>
    public static long boss_damage;

    /// <summary>What the equipment adds, fixed when the attempt begins.</summary>
    static EquipData equipment = new();

    public static FightState Fight { get; private set; } = new();
    public static ref bool is_play => ref Fight.is_play;
    public static ref bool is_pause => ref Fight.is_pause;
    public static ref bool is_battle => ref Fight.is_battle;
    public static ref float game_speed => ref Fight.game_speed;

    /// <summary>The current boss's row; null when the table has none.</summary>
    public static RaidTable? CurrentRow => CSVData.FindRaid(UserData.Instance.raid_index);

    /// <summary>Seconds for which the current boss keeps its wounds, counted from the first attempt.</summary>
    public static float challenge_time => CurrentRow!.ChallengeTime;

    public static void Init()
    {
        is_play = is_pause = false;
        (floor, boss_damage, equipment) = (UserData.Instance.raid_index, 0, EquipCenter.GetMyEquipTotal());
    }

    public static UnitData GetBoss() => GetBoss(CurrentRow!);

    /// <summary>A boss has twice the table's value in the stat of its class, and never hits critically.</summary>
    public static UnitData GetBoss(RaidTable row)
    {
        return new(UnitData.KIND.BOSS, row.LV, row.Star, row.Index)
        {
            hp = Stat(row.HP, UnitData.CLASS_KIND.Warrior),
            attack = Stat(row.ATK, UnitData.CLASS_KIND.Wizard),
            speed = Stat(row.SPD, UnitData.CLASS_KIND.Rogue),
            defence = Stat(row.DEF, UnitData.CLASS_KIND.Knight),
        };

        long Stat(long value, UnitData.CLASS_KIND doubledBy) => row.GetClassKind() == doubledBy ? Saturate.Multiply(value, 2) : value;
    }

    public static UnitData GetHeroTeamTotal() =>
        UnitData.Sum(UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(UserData.Instance.team_raid)), equipment);

    internal static void ResetRun() => (Fight, is_auto, floor, boss_damage, equipment) = (new(), false, 1, 0, new());
}
