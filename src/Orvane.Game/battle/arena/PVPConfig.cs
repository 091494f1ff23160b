namespace Orvane.Game;

/// <summary>The state of an arena fight, and what the lobby hands over for it. None of it is saved.</summary>
public static class PVPConfig
{
    /// <summary>Seconds until the tickets come back.</summary>
    public const float ticket_charge_time = 86400;

    public const string music_name = "PVP";

    public static bool is_victory;

    /// <summary>The standing that the arena menu last learned. It prices both the booked loss and its refund, so a fight leaves it alone.</summary>
    public static int pvp_rank, pvp_point;

    public static UserData? EnemyData;

    /// <summary>When the season that the arena menu last learned is over: the Monday at 00:00 UTC after it learned it.</summary>
    public static DateTime season_end;

    /// <summary>The season that the arena menu last learned to be running; -1 before it has learned one.</summary>
    public static int season = -1;

    public static FightState Fight { get; private set; } = new();
    public static ref bool is_play => ref Fight.is_play;
    public static ref bool is_pause => ref Fight.is_pause;
    public static ref bool is_battle => ref Fight.is_battle;
    public static ref float game_speed => ref Fight.game_speed;

    /// <summary>The grade whose points are at stake; null when the ladder has none for the standing.</summary>
    public static PVPTable? Stakes => PVPTable.Find(pvp_rank, pvp_point);

    /// <summary>Learns that the current season runs on at this moment.</summary>
    public static void LearnSeason(int version, DateTime now) =>
        (season, season_end) = (version, now.Date.AddDays(7 - ((int)now.DayOfWeek + 6) % 7));

    /// <summary>
    /// The season whose board holds a player's standing: their own, or the running one when theirs is ahead of it, which a clock
    /// put back after a claim leaves behind. Their points go to the running season's board.
    /// </summary>
    public static int SeasonOf(UserData player) => season == -1 ? player.pvp_version : Math.Min(player.pvp_version, season);

    /// <summary>Reports the player's points, unless the season that they were earned in is over: they are not the new season's.</summary>
    public static void UploadPoints(UserData player)
    {
        if (Time.UtcNow < season_end)
            player.UploadScore(QuillDefines.LEADER_BOARD.N_PVP, player.pvp_point);
    }

    public static void Init() => is_play = is_pause = is_victory = false;

    public static UnitData GetMyTeamTotal() => GetTeamTotal(UserData.Instance, UserData.Instance.team_pvp);

    /// <summary>A player's team with that player's equipment, as one fighter.</summary>
    public static UnitData GetTeamTotal(UserData player, List<int> team) =>
        UnitData.Sum(Heroes(player, team), EquipCenter.GetEquipTotal(player.equip_inventory, player.equip_list));

    /// <summary>Who fights for an absent player: the arena team, or else the tower team; null when neither can.</summary>
    public static List<int>? Defenders(UserData player) => Array.Find([player.team_pvp, player.team_tower], team => Heroes(player, team).hp > 0);

    internal static void ResetRun() => (Fight, EnemyData, is_victory, pvp_rank, pvp_point, season_end) = (new(), null, false, 0, 0, default);

    static UnitData Heroes(UserData player, List<int> team) => UnitData.Sum(UnitCenter.GetHeroTeamBase(player.unit_inventory, team));
}
