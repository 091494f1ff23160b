using System.Diagnostics.CodeAnalysis;

namespace Orvane.Game;

/// <summary>Reads another player's save, which its owner may have filled with anything.</summary>
public static class OtherPlayer
{
    // Far beyond what play produces.
    const int LargestInventory = 2000;

    const int ShownOfId = 5;

    /// <summary>What a player is called where the backend knows no name for them: the start of their id.</summary>
    public static string NameOf(string id, string? name) => string.IsNullOrEmpty(name) ? $"Player_{id[..Math.Min(ShownOfId, id.Length)]}" : name;

    /// <summary>False unless the game could have made every hero and item in it. A slot that names nothing is emptied.</summary>
    /// <param name="name">
    /// The name that the backend checked for the player, which they are shown by: the one in their save is their own to write, and
    /// could be anyone's.
    /// </param>
    public static bool TryRead(string? text, string name, [NotNullWhen(true)] out UserData? player)
    {
        player = null;
        if (!SaveData.TryParse(text, out var save) || !HasSoundSize(save))
            return false;
        if (!save.unit_inventory.TrueForAll(IsKnown) || !save.equip_inventory.TrueForAll(IsKnown))
            return false;
        save.display_name = name;
        foreach (var team in (List<int>[])[save.team_tower, save.team_raid, save.team_pvp])
            EmptyDangling(team, save.unit_inventory.Select(hero => hero.unique_no));
        EmptyDangling(save.equip_list, save.equip_inventory.Select(item => item.unique_no));
        save.CopyTo(player = new());
        return true;
    }

    static bool HasSoundSize(SaveData save) =>
        Fits(save.team_tower, UnitCenter.tower_max)
        && Fits(save.team_raid, UnitCenter.raid_max)
        && Fits(save.team_pvp, PlayerRecord.ArenaSlots)
        && Fits(save.equip_list, PlayerRecord.EquipmentSlots)
        && save is { unit_inventory.Count: <= LargestInventory, equip_inventory.Count: <= LargestInventory, card_list.Count: <= LargestInventory };

    /// <summary>An arena team that has been cleared is longer than what fights, so a few empty slots too many are in order.</summary>
    static bool Fits(List<int> slots, int count) =>
        slots.Count <= UnitCenter.pvp_max && slots.Skip(count).All(no => no == PlayerRecord.EmptySlot);

    static bool IsKnown(Unit hero) =>
        CSVData.FindHero(hero.index) is { } row && hero.level >= 1 && hero.level <= CSVData.FindHeroStat(hero.star, row.GetClassKind())?.LV_MAX;

    static bool IsKnown(Equip item) => CSVData.FindEquipment(item.index) != null && CSVData.FindEquipmentLevel(item.level) != null;

    static void EmptyDangling(List<int> slots, IEnumerable<int> owned)
    {
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (!owned.Contains(slots[slot]))
                slots[slot] = PlayerRecord.EmptySlot;
        }
    }
}
