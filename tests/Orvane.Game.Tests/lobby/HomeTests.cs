/*
 * Drives the lobby's main menu in a simulated game and checks what it offers the player: greeting
 * popups, the timed package offer, locked doors, notification dots, the banner gap and the
 * weather. Each test starts its own GameDriver, writes player fields or static settings directly,
 * and then steps the game or broadcasts an update so that the screen takes the new values in.
 * Assertions read visible nodes, label texts and the names of the open popups.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game.Tests;

public class HomeTests
{
    /// <summary>
    /// Looked up at each use, so the table isn't read before a test asks for it, and a missing row
    /// throws there.
    /// </summary>
    static PackageTable Vip => CSVData.PackageList.First(row => row.ID == "VIP");
    static PackageTable Vvip => CSVData.PackageList.First(row => row.ID == "VVIP");
    static IEnumerable<string> OpenPopups => LobbyManager.Instance!.OpenPopupList.Select(popup => popup.Node.Name);

    [Fact]
    public void Each_start_brings_one_greeting_the_gift_then_the_rating_request_then_the_offer()
    {
        // All three greetings are due at once here, so the popup that opens shows which one takes
        // precedence.
        using var game = GameDriver.InLobby(save => (save.daily_get_day, save.is_review, save.package_time) = (1, false, Vip.StartTime));
        Assert.Equal(["Popup_DailyBonus"], OpenPopups);

        game.Player.daily_get_day = 2;
        game.Restart();
        Assert.Equal(["Popup_RateUs"], OpenPopups);
        // Nothing is changed before this restart, so having shown the rating request must be
        // enough to let the offer through.
        game.Restart();
        Assert.Equal(["Popup_VIPPackage"], OpenPopups);

        // Coming back to the lobby within the same run is no new start and brings no greeting.
        QuillDefines.Go(SceneName.SceneLobby);
        game.Step().Reach(SceneName.SceneLobby);
        Assert.Empty(OpenPopups);
    }

    [Fact]
    public void The_offer_counts_down_its_last_day_comes_back_unbought_and_ends_with_the_second_package()
    {
        using var game = GameDriver.InLobby();
        // A day has 86,400 seconds: at 86,500 before the end only the button shows, at 1000 the
        // countdown joins it, reading 16 × 60 + 40 = 1000 seconds.
        Assert.Equal((true, false), OfferAt(Vip.EndTime - 86_500));
        Assert.Equal((true, true), OfferAt(Vip.EndTime - 1000));
        Assert.Equal("00:16:40", game.TextOf("lb_vip_time"));
        Assert.Equal((false, false), OfferAt(Vip.EndTime + 1));
        // More than a day past the end, coming home starts the clock again near zero; the range
        // leaves up to a second for the steps in between.
        Assert.InRange(ClockAfterComingHome(Vip.EndTime + 86_401), 0, 1);

        Buy(Vip);
        // With the first package bought, the same wait leads to the start of the second package's
        // period instead of zero.
        Assert.InRange(ClockAfterComingHome(Vvip.EndTime + 86_401) - Vvip.StartTime, 0, 1);
        game.Tap("btn_vip");
        Assert.Equal(["Popup_VVIPPackage"], OpenPopups);

        Buy(Vvip);
        // Once both are bought, the clock set to the start of the second period is moved on to its
        // end, which the next assertion reads.
        Assert.Equal((false, false), OfferAt(Vvip.StartTime));
        Assert.Equal(Vvip.EndTime, game.Player.package_time);

        void Buy(PackageTable package) => game.Player.purchase_list.Add(CSVData.ShopCashList.First(row => row.ID == package.Shop_ID).GetSKU());

        (bool Button, bool Countdown) OfferAt(double clock)
        {
            game.Player.package_time = clock;
            // Tuple elements are evaluated from left to right, so the step has run before either
            // node is looked at.
            return (game.Step().Shows("btn_vip"), game.Shows("lb_vip_time"));
        }

        double ClockAfterComingHome(double clock)
        {
            // The clock is written while another menu is open, so that opening the main menu is
            // what reacts to it.
            game.Open(Menu_Tower).Player.package_time = clock;
            return game.Open(Menu_Main).Player.package_time;
        }
    }

    [Fact]
    public void Closed_doors_say_why()
    {
        using var game = GameDriver.InLobby(new Setup { Platform = Platform.IPhonePlayer });
        game.Tap("btn_raid").ExpectMessage(CSV.Lobby_Raid_WantKey).Tap("buttonOk");
        ServerData.is_pvp = false;
        game.Tap("btn_pvp").ExpectMessage(CSV.Lobby_PVP_Status_Closed).Tap("buttonOk");
        App.IsOnline = false;
        game.Tap("btn_rank").ExpectMessage(CSV.Base_Internet_Check).Tap("buttonOk");
        // Back online, the tap gets as far as the privacy popup, which has to remember the ranking
        // as the menu to open next.
        App.IsOnline = true;
        game.Tap("btn_rank");
        Assert.Equal(["Popup_Privacy"], OpenPopups);
        Assert.Equal(Menu_Ranking, PopupPrivacy.next_menu);
    }

    [Fact]
    public void A_dot_goes_out_once_its_business_is_done()
    {
        using var game = GameDriver.InLobby();
        Assert.True(game.Shows("btn_collection/go_new"));
        Assert.False(game.Shows("btn_dailybonus/go_new"));

        // The stored number equals all heroes plus all equipment, which leaves the collection
        // nothing to announce, while a day more of total_time makes the daily bonus due.
        SettingsStore.Current.SetInt(NewAlert.CollectionKey, CSVData.HeroList.Count + CSVData.EquipmentsList.Count);
        game.Player.total_time += 86_400;
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
        Assert.False(game.Shows("btn_collection/go_new"));
        Assert.True(game.Shows("btn_dailybonus/go_new"));
    }

    [Fact]
    public void The_missions_dot_lights_while_a_finished_reward_waits_and_the_gift_s_when_the_clock_brings_it()
    {
        using var game = GameDriver.InLobby();
        var summon = CSVData.MissionList.First(row => row.GetKind() == MissionTable.KIND.Summon);
        (game.Player.mission_list, game.Player.mssion_remain_time) = ([new(summon.Index, 0, 2), new(summon.Index, 0, 9)], 100);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
        Assert.False(game.Shows("btn_mission/go_new"));

        // Reporting 2 finishes the mission that asks for 2 and leaves the other at 2 of 9, so
        // exactly one reward waits.
        MissionData.ReportMission(MissionTable.KIND.Summon, 2, is_add: true);
        Assert.True(game.Step().Shows("btn_mission/go_new"));
        game.Open(Popup_Mission).Tap("mission_items[0]/btn_success").CollectReward(summon.GetRewardKind(), summon.Reward_Count).Back();
        Assert.False(game.Shows("btn_mission/go_new"));
        // A mission already marked as rewarded must not light the dot either.
        game.Player.mission_list[1].is_reward = true;
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
        Assert.False(game.Shows("btn_mission/go_new"));

        // No update is broadcast this time: a step alone has to notice that the day has passed.
        game.Player.total_time += 86_400;
        Assert.True(game.Step().Shows("btn_dailybonus/go_new"));
    }

    [Fact]
    public void The_bottom_bar_makes_room_for_a_banner()
    {
        using var game = GameDriver.InLobby();
        var button = game.Find("btn_hero").Single();
        var before = button.WorldPosition.Y;
        QuillDefines.banner_height = 60;
        game.Step(5);
        Assert.Equal(before + 60, button.WorldPosition.Y);
    }

    [Fact]
    public void The_weather_is_drawn_at_each_visit_unless_a_measurement_fixes_it()
    {
        using var game = GameDriver.InLobby();
        Assert.Equal(3, Visits(30).Distinct().Count());

        LobbyConfig.fixed_weather = LobbyMenu_Main.ENVIRONMENT_KIND.NORMAL;
        Assert.Equal([(false, false)], Visits(10).Distinct());
        LobbyConfig.fixed_weather = LobbyMenu_Main.ENVIRONMENT_KIND.SNOW;
        Assert.Equal([(false, true)], Visits(3).Distinct());

        // The spread runs the visits immediately; a bare Select would put them off until the
        // result is enumerated and repeat them on each enumeration.
        IEnumerable<(bool Rain, bool Snow)> Visits(int count) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            QuillDefines.Go(SceneName.SceneLobby);
            game.Step().Reach(SceneName.SceneLobby);
            return (game.Shows("go_rain"), game.Shows("go_snow"));
        })];
    }
}
