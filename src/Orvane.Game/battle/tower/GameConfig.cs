namespace Orvane.Game;

/// <summary>The state of a tower run. The battle speed and automatic blessing carry over to the next run; none of it is saved.</summary>
public static class GameConfig
{
    public const int bless_point = TowerRules.PointsPerBlessing, rebirth_gem = TowerRules.RebirthPrice;
    public const string music_name = "Battle";

    /// <summary>Blessings spend their points by themselves.</summary>
    public static bool is_auto;

    public static int floor, key, monster, rebirth_count;
    public static long gold;

    /// <summary>Percentages won in this run.</summary>
    public static int bless_hp, bless_atk, bless_spd, bless_def;

    /// <summary>What the equipment adds, fixed when the run starts.</summary>
    public static int equip_hp, equip_atk, equip_spd, equip_def;

    public static float equip_cri, equip_cricha;

    /// <summary>Wins on the blessing gauge, and how many fill it.</summary>
    public static float bless_value, bless_max;

    /// <summary>The band of the current floor.</summary>
    public static TowerTable? tower_table;

    static GameConfig() => ResetRun();

    public static FightState Fight { get; private set; } = new();
    public static ref bool is_play => ref Fight.is_play;
    public static ref bool is_pause => ref Fight.is_pause;
    public static ref bool is_battle => ref Fight.is_battle;
    public static ref float game_speed => ref Fight.game_speed;
    public static bool IsSecondTower => LobbyConfig.tower_level == 2;

    public static void Init() => Begin(EquipCenter.GetMyEquipTotal());

    /// <summary>The tower team's own stats, without blessing or equipment.</summary>
    public static UnitData GetHeroTeamBase() => UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower));

    public static UnitData GetHeroTeamTotal()
    {
        var equipment = new EquipData { hp = equip_hp, attack = equip_atk, speed = equip_spd, defence = equip_def };
        (equipment.critical, equipment.critical_chance) = (equip_cri, equip_cricha);
        return TowerRules.BlessedTeam(GetHeroTeamBase(), equipment, bless_hp, bless_atk, bless_spd, bless_def);
    }

    internal static void ResetRun()
    {
        (Fight, is_auto) = (new(), false);
        Begin(new EquipData());
    }

    static void Begin(IStats equipment)
    {
        is_play = is_pause = false;
        (floor, gold, tower_table) = (1, 0, null);
        key = monster = rebirth_count = bless_hp = bless_atk = bless_spd = bless_def = 0;
        (bless_value, bless_max) = (0, TowerRules.WinsForFirstBlessing);
        (equip_hp, equip_atk) = (Saturate.ToInt(equipment.hp), Saturate.ToInt(equipment.attack));
        (equip_spd, equip_def) = (Saturate.ToInt(equipment.speed), Saturate.ToInt(equipment.defence));
        (equip_cri, equip_cricha) = (equipment.critical, equipment.critical_chance);
    }
}
