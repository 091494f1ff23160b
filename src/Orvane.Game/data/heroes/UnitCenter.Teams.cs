namespace Orvane.Game;

// A team is a list of unique numbers by slot.
public static partial class UnitCenter
{
    public enum TEAM_KIND { TOWER, RAID, PVP }

    public const int tower_max = 4, raid_max = 10;

    /// <summary>Only <see cref="InitHeroSlot"/> goes by this: an arena team is made with four slots, and four fight.</summary>
    public const int pvp_max = 10;

    /// <summary>The player's own list for a team.</summary>
    public static List<int>? GetTeam(TEAM_KIND kind) => kind switch
    {
        TEAM_KIND.TOWER => Player.team_tower,
        TEAM_KIND.RAID => Player.team_raid,
        TEAM_KIND.PVP => Player.team_pvp,
        _ => null,
    };

    public static bool IsTeam(int unique_no) =>
        Player.team_tower.Contains(unique_no) || Player.team_raid.Contains(unique_no) || Player.team_pvp.Contains(unique_no);

    /// <summary>Empties a team and saves.</summary>
    public static void InitHeroSlot(TEAM_KIND kind)
    {
        if (GetTeam(kind) is { } team)
        {
            team.Clear();
            SaveData.InitSlot(team, kind switch { TEAM_KIND.TOWER => tower_max, TEAM_KIND.RAID => raid_max, _ => pvp_max });
        }
        Player.Save(UserData.LocalOnly);
    }

    /// <summary>Fills or empties a slot and saves.</summary>
    public static void SetHeroSlot(TEAM_KIND kind, int slot, int unique_no)
    {
        GetTeam(kind)?[slot] = unique_no;
        Player.Save(UserData.LocalOnly);
    }

    /// <summary>The hero in a slot, without stats; null when there is none.</summary>
    public static UnitData? GetHeroSlot(TEAM_KIND kind, int slot) => GetHeroSlot(Player.unit_inventory, GetTeam(kind) ?? [], slot);

    public static UnitData? GetHeroSlot(List<Unit> heroes, List<int> team, int slot) =>
        slot < 0 || slot >= team.Count || team[slot] == UserData.EmptySlot ? null : GetInventoryFromUniqueNo(heroes, team[slot]);

    public static int GetTeamSlotCount(TEAM_KIND kind) => GetTeam(kind) is { } team ? team.Count(no => no != UserData.EmptySlot) : 0;
    public static int FindTeamSlotBlankIndex(TEAM_KIND kind) => GetTeam(kind)?.IndexOf(UserData.EmptySlot) ?? -1;

    public static List<UnitData> GetHeroTeamBase(List<int> team) => GetHeroTeamBase(Player.unit_inventory, team);

    public static List<UnitData> GetHeroTeamBase(List<Unit> heroes, List<int> team) =>
        GetHeroTeam([.. team.Select((_, slot) => GetHeroSlot(heroes, team, slot)).OfType<UnitData>()]);

    /// <summary>The views with their stats, and without their unique numbers.</summary>
    public static List<UnitData> GetHeroTeam(List<UnitData> units) =>
        units.ConvertAll(unit => GetUnitStats(new UnitData(unit.level, unit.star, unit.index)));

    public static UnitData GetHeroTeamTotal(List<UnitData> units) => UnitData.Sum(GetHeroTeam(units));

    /// <summary>The equipment that counts is always the player's own, whoever's heroes these are.</summary>
    public static int GetTeamPower(List<Unit> heroes, List<int>? team) =>
        team is null or [] ? 0 : Power(UnitData.Sum(GetHeroTeamTotal(GetHeroTeamBase(heroes, team)), EquipCenter.GetMyEquipTotal()));

    public static int GetMyTeamPower(List<int>? team) => GetTeamPower(Player.unit_inventory, team);

    /// <summary>One figure for a set of stats, in which hit points count a tenth.</summary>
    public static int Power(IStats stats) =>
        Saturate.ToInt(Saturate.Add(Saturate.Add(stats.hp / 10, stats.attack), Saturate.Add(stats.speed, stats.defence)));
}
