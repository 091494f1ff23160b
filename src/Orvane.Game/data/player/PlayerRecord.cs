namespace Orvane.Game;

/// <summary>Everything that is saved of a player, with a new player's values; the live state and the save record share it.</summary>
/// <remarks>The fields' names and order are the format of the save. A new one also goes into <see cref="CopyMembers"/>.</remarks>
public abstract class PlayerRecord
{
    /// <summary>Marks an empty slot of a team, the equipment or the jewels.</summary>
    public const int EmptySlot = -1;

    /// <summary>The cards that open the second tower.</summary>
    public const int FullCardBook = 100;

    public const int ArenaSlots = 4, EquipmentSlots = 7, JewelSlots = 2;

    public string display_name = "", locale = "", device = "";

    /// <summary>Counts the saves; of two copies the higher one is the newer.</summary>
    public int save_version;

    public string join_date = "", last_save = "";

    /// <summary>The id of the device that saved last.</summary>
    public string account = "";

    public int ver;
    public int gem, key, stone;
    public int pvp_ticket, pvp_grade, pvp_rune, pvp_point, pvp_win, pvp_lose;

    /// <summary>The season that the arena record belongs to; -1 for none yet.</summary>
    public int pvp_version = -1;

    public long gold;
    public int best_floor, best_boss;

    /// <summary>The highest battle speed that the player owns.</summary>
    public float game_speed = 2;

    /// <summary>The last number issued to a hero, an item or a jewel.</summary>
    public int unique_no;

    public int unit_bag = 10, equipment_bag = 10;
    public int stats_monster_count, stats_challenge_count;
    public long stats_totalgold;
    public int raid_index = 1;

    /// <summary>What is left of the current boss, carried between attempts.</summary>
    public long raid_hp;

    // Clocks are in seconds, and countdowns may run below 0. A countdown is a double because a float near 86,400 rounds a frame badly.
    public double raid_remain_time;

    /// <summary>The day of the daily bonus that is claimed next.</summary>
    public int daily_get_day = 1;

    /// <summary><see cref="total_time"/> at the last claim.</summary>
    public double daily_get_time;

    public int video_count;
    public double mssion_remain_time;
    public double server_time, quit_time, play_time;

    /// <summary>Time played, plus the time away that the lobby has credited.</summary>
    public double total_time;

    public double package_time, pvp_charge_time, video_time;
    public float interstitial_time;

    /// <summary>Whether the second tower is open.</summary>
    public bool is_card_100;

    /// <summary>Whether the free summon has been used.</summary>
    public bool is_free_summon;

    public bool is_ban, is_banner = true, is_interstitial = true, is_review, is_privacy;
    public bool is_notification = true, is_high_quaility = true, is_vibration = true, is_googledown;
    public List<string> use_coupon = [], cpi_list = [], purchase_list = [];

    /// <summary>Unique numbers by slot.</summary>
    public List<int> team_tower = [], team_raid = [], team_pvp = [], equip_list = [], jewel_list = [];

    public List<int> card_list = [];
    public List<Unit> unit_inventory = [];
    public List<Equip> equip_inventory = [];
    public List<Jewel> jewel_inventory = [];
    public List<Mission> mission_list = [];

    /// <summary>Takes over another record's values. Slots, cards and inventories are copied; the other lists are shared.</summary>
    protected void CopyMembers(PlayerRecord from)
    {
        (display_name, locale, device, account) = (from.display_name, from.locale, from.device, from.account);
        (save_version, ver, join_date, last_save) = (from.save_version, from.ver, from.join_date, from.last_save);
        (gem, key, stone, gold) = (from.gem, from.key, from.stone, from.gold);
        (pvp_ticket, pvp_grade, pvp_rune, pvp_point) = (from.pvp_ticket, from.pvp_grade, from.pvp_rune, from.pvp_point);
        (pvp_win, pvp_lose, pvp_version, pvp_charge_time) = (from.pvp_win, from.pvp_lose, from.pvp_version, from.pvp_charge_time);
        (best_floor, best_boss, game_speed) = (from.best_floor, from.best_boss, from.game_speed);
        (unique_no, unit_bag, equipment_bag) = (from.unique_no, from.unit_bag, from.equipment_bag);
        (stats_monster_count, stats_challenge_count) = (from.stats_monster_count, from.stats_challenge_count);
        stats_totalgold = from.stats_totalgold;
        (raid_index, raid_hp, raid_remain_time) = (from.raid_index, from.raid_hp, from.raid_remain_time);
        (daily_get_day, daily_get_time, mssion_remain_time) = (from.daily_get_day, from.daily_get_time, from.mssion_remain_time);
        (video_count, video_time, interstitial_time) = (from.video_count, from.video_time, from.interstitial_time);
        (server_time, quit_time, play_time) = (from.server_time, from.quit_time, from.play_time);
        (total_time, package_time) = (from.total_time, from.package_time);
        (is_free_summon, is_ban, is_review, is_privacy) = (from.is_free_summon, from.is_ban, from.is_review, from.is_privacy);
        (is_banner, is_interstitial, is_googledown) = (from.is_banner, from.is_interstitial, from.is_googledown);
        (is_notification, is_high_quaility, is_vibration) = (from.is_notification, from.is_high_quaility, from.is_vibration);
        (use_coupon, cpi_list, purchase_list, mission_list) = (from.use_coupon, from.cpi_list, from.purchase_list, from.mission_list);

        CopySlots(from.team_tower, team_tower, UnitCenter.tower_max);
        CopySlots(from.team_raid, team_raid, UnitCenter.raid_max);
        CopySlots(from.team_pvp, team_pvp, ArenaSlots);
        CopySlots(from.equip_list, equip_list, EquipmentSlots);
        CopySlots(from.jewel_list, jewel_list, JewelSlots);
        Refill(card_list, from.card_list.Distinct());
        is_card_100 = from.is_card_100 && card_list.Count >= FullCardBook;
        SaveData.CopyTeam(from.unit_inventory, unit_inventory);
        SaveData.CopyEquip(from.equip_inventory, equip_inventory);
        SaveData.CopyJewel(from.jewel_inventory, jewel_inventory);
    }

    /// <summary>Keeps the list itself, which a screen may be holding.</summary>
    private protected static void Refill<T>(List<T> list, IEnumerable<T> content)
    {
        list.Clear();
        list.AddRange(content);
    }

    static void CopySlots(List<int> from, List<int> to, int count)
    {
        Refill(to, from);
        SaveData.InitSlot(to, count);
    }
}
