namespace Orvane.Game;

/// <summary>The lobby's settings that outlive scene changes; none of them is saved.</summary>
public static class LobbyConfig
{
    /// <summary>Seconds between two rewarded videos of one allowance.</summary>
    public const float shop_video_time = 300;

    const double DailyBonusWait = 86400;

    /// <summary>The menu that the lobby reopens after a battle.</summary>
    public static LobbyManager.MENU_LIST prev_menu;

    public static string music_name = "";
    public static int auto_cost_gem;

    /// <summary>Which tower is climbed: 2 is the second, anything else the first. 0 until the first lobby has chosen.</summary>
    public static int tower_level;

    public static int pvp_ticket_max;
    public static bool is_auto_enter, is_auto_raid, is_auto_evolution_retry;

    /// <summary>Whether the package offer has already opened by itself in this run.</summary>
    public static bool is_open_vip;

    public static int daily_final_day;

    /// <summary>Taps on the hidden button of the options.</summary>
    public static int mod_count;

    /// <summary>The town's weather at every visit, where a measurement must not depend on it; otherwise it is drawn at each visit.</summary>
    public static LobbyMenu_Main.ENVIRONMENT_KIND? fixed_weather;

    static LobbyConfig() => ResetRun();

    public static bool HasDailyBonusLeft => UserData.Instance.daily_get_day <= daily_final_day;

    /// <summary>Seconds until the next daily bonus; the first one has no wait.</summary>
    public static double UntilDailyBonus =>
        (UserData.Instance.daily_get_day == 1 ? 0 : DailyBonusWait) - (UserData.Instance.total_time - UserData.Instance.daily_get_time);

    public static void Init()
    {
        mod_count = 0;
        music_name = "Lobby";
        if (tower_level == 0)
            tower_level = UserData.Instance.is_card_100 ? 2 : 1;
        daily_final_day = CSVData.DailyBonusList.LastOrDefault()?.Index ?? daily_final_day;
        auto_cost_gem = CSVData.FindShopETC(ShopETCTable.ID_KIND.AUTO_ENTER)?.Price ?? auto_cost_gem;
    }

    /// <summary>Whether a daily bonus is due. A day is 24 hours of the player's own clock, not a calendar day.</summary>
    public static bool IsActiveDailyBonus() => HasDailyBonusLeft && UntilDailyBonus <= 0;

    /// <summary>True while a finished mission's reward waits to be claimed.</summary>
    public static bool IsActiveMission() => UserData.Instance.mission_list.Exists(mission => mission.IsClaimable);

    internal static void ResetRun()
    {
        prev_menu = LobbyManager.MENU_LIST.Menu_Main;
        music_name = "Lobby";
        auto_cost_gem = daily_final_day = 1;
        tower_level = mod_count = 0;
        pvp_ticket_max = 20;
        is_auto_enter = is_auto_raid = is_auto_evolution_retry = is_open_vip = false;
        fixed_weather = null;
    }
}
