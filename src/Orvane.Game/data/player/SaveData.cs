using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Orvane.Game;

/// <summary>The save: a snapshot of a player, and its JSON text.</summary>
public sealed class SaveData : PlayerRecord
{
    /// <summary>The version above every readable save.</summary>
    public const int TopVersion = int.MaxValue;

    public void CopyFrom(UserData player) => CopyMembers(player);
    public void CopyTo(UserData player) => player.Adopt(this);
    public string ToJson() => JsonSerializer.Serialize(this, DataJson.Default.SaveData);

    /// <summary>Reads a save from anywhere, another player's too: it never throws and leaves no null in the record.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out SaveData? save)
    {
        save = DataJson.TryRead(text ?? "", DataJson.Default.SaveData, out var read) && read?.IsFinite() == true && read.CanCount() ? read : null;
        save?.DropNulls();
        return save != null;
    }

    /// <summary>Appends empty slots until there are at least <paramref name="count"/>.</summary>
    public static void InitSlot(List<int> slots, int count)
    {
        while (slots.Count < count)
            slots.Add(EmptySlot);
    }

    public static void CopyTeam(List<Unit> from, List<Unit> to) => Refill(to, from.Select(hero => hero.Clone()));
    public static void CopyEquip(List<Equip> from, List<Equip> to) => Refill(to, from.Select(item => item.Clone()));
    public static void CopyJewel(List<Jewel> from, List<Jewel> to) => Refill(to, from.Select(jewel => jewel.Clone()));

    /// <summary>A number such as 1e999 reads as infinity, which JSON cannot write: every later save would fail.</summary>
    bool IsFinite() => double.IsFinite(game_speed + raid_remain_time + daily_get_time + mssion_remain_time + server_time + quit_time
        + play_time + total_time + package_time + pvp_charge_time + video_time + interstitial_time);

    /// <summary>
    /// A version at the top of its range can no longer be raised, and a save that the backend may take must be newer than its copy:
    /// every later save would stay on this computer without a word. It is damage, as a version beyond the range is.
    /// </summary>
    bool CanCount() => save_version < TopVersion;

    void DropNulls()
    {
        (display_name, locale, device) = (display_name ?? "", locale ?? "", device ?? "");
        (join_date, last_save, account) = (join_date ?? "", last_save ?? "", account ?? "");
        (use_coupon, cpi_list, purchase_list) = (Whole(use_coupon), Whole(cpi_list), Whole(purchase_list));
        (team_tower, team_raid, team_pvp) = (Whole(team_tower), Whole(team_raid), Whole(team_pvp));
        (equip_list, jewel_list, card_list) = (Whole(equip_list), Whole(jewel_list), Whole(card_list));
        (unit_inventory, equip_inventory) = (Whole(unit_inventory), Whole(equip_inventory));
        (jewel_inventory, mission_list) = (Whole(jewel_inventory), Whole(mission_list));

        static List<T> Whole<T>(List<T>? list) => list?.FindAll(element => element is not null) ?? [];
    }
}
