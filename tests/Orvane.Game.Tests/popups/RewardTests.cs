/*
 * Checks what the daily gift, missions, coupons and videos pay, and that none pays twice. A test
 * opens the popup, claims through its buttons, collects the reward and compares the saved amounts
 * with the table row or the coupon's text. Double taps, restarts and time away look for a second
 * payment. Coupons come from two sources, the title data "Coupon" and the backend's "Coupons", and
 * Redeem enters both through the same popup.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Orvane.Game.LobbyManager.POPUP_LIST;
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game.Tests;

public class RewardTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void The_daily_gift_pays_once_and_is_back_a_day_later()
    {
        using var game = GameDriver.InLobby(save => save.daily_get_day = 1);
        // Days count from 1 and the list from 0, so day 1 is entry 0.
        var (first, second) = (CSVData.DailyBonusList[0], CSVData.DailyBonusList[1]);
        game.Tap("btn_get", times: 2).CollectReward(first.GetKind(), first.Reward);
        Assert.Equal((2, false), (game.Saved.daily_get_day, game.Shows("btn_get")));
        Assert.StartsWith("23:59:", game.TextOf("lb_remain_time"));

        // Nine tenths of a day is too soon; the last tenth after the next restart completes it.
        Assert.False(game.Restart(away: Day * 0.9).Open(Popup_DailyBonus).Shows("btn_get"));
        game.Restart(away: Day * 0.1).Tap("btn_get").CollectReward(second.GetKind(), second.Reward);
        // A fresh save granted the same two rewards gives the expected sums, whichever currencies
        // the table names.
        var expected = new UserData();
        expected.Grant(new(first.GetKind(), first.Reward));
        expected.Grant(new(second.GetKind(), second.Reward));
        Assert.Equal((expected.gold, expected.gem, expected.key), (game.Saved.gold, game.Saved.gem, game.Saved.key));
    }

    [Fact]
    public void The_gift_s_countdown_holds_while_the_play_clock_is_behind_the_last_claim()
    {
        using var game = GameDriver.InLobby(save => (save.daily_get_day, save.total_time, save.daily_get_time) = (3, 5000, 5000));
        var shown = game.Open(Popup_DailyBonus).TextOf("lb_remain_time");
        Assert.StartsWith("23:59:", shown);
        // The clock now stands 100,000 seconds before the claim. Counted plainly, the wait would
        // grow beyond a day; it has to hold at its full length instead.
        game.Player.total_time -= 100_000;
        Assert.Equal((shown, true), (game.Step(2).TextOf("lb_remain_time"), game.Shows("btn_wait")));
    }

    [Fact]
    public void The_calendar_ends_with_its_last_day()
    {
        // A play clock of 86400 seconds is one whole day, so the last gift is due at the start.
        using var game = GameDriver.InLobby(save => (save.daily_get_day, save.total_time) = (CSVData.DailyBonusList[^1].Index, 86400));
        game.Tap("btn_get").Tap("Popup_Reward/btn_ok").Player.total_time += 86400;
        Assert.False(game.Step(2).Shows("btn_get") || game.Shows("btn_wait"));
        Assert.All(game.All<DailyItem>().Index(), day => Assert.True(game.Shows($"items[{day.Index}]/go_check")));
    }

    [Fact]
    public void A_mission_pays_once_and_new_ones_come_a_day_later()
    {
        using var game = GameDriver.InLobby().Open(Popup_Mission);
        Assert.False(game.Shows("btn_success"));
        var mission = game.Player.mission_list[1];
        var row = CSVData.FindMission(mission.index)!;
        // The count is set behind the popup's back, so the popup is closed and opened again to
        // show it.
        mission.SetCount(mission.value);
        game.Back().Open(Popup_Mission).Tap("mission_items[1]/btn_success", times: 2).CollectReward(row.GetRewardKind(), row.Reward_Count);
        // Picks the balance that this mission's reward goes to; anything but gems or keys is taken
        // as gold.
        Assert.Equal(row.Reward_Count, row.GetRewardKind() switch { GEM => game.Saved.gem, KEY => game.Saved.key, _ => game.Saved.gold });

        game.Restart().Open(Popup_Mission);
        Assert.Equal(("1 / 3", true, false), (game.TextOf("lb_complete_count"), game.Shows("btn_complete"), game.Shows("btn_success")));
        // After a day away the daily gift opens first and has to be closed to reach the missions.
        game.Restart(away: Day).Tap("Popup_DailyBonus/btn_close").Open(Popup_Mission);
        Assert.Equal(("0 / 3", 3), (game.TextOf("lb_complete_count"), game.Find("btn_progress").Count()));
    }

    [Fact]
    public void The_open_missions_show_progress_claims_and_a_new_set_at_once()
    {
        using var game = GameDriver.InLobby().Open(Popup_Mission);
        var mission = game.Player.mission_list[0];
        var row = CSVData.FindMission(mission.index)!;
        // The popup stays open throughout: the report, the claim and the new set must each show
        // without opening it again.
        MissionData.ReportMission(row.GetKind(), mission.value, is_add: false);
        game.Tap("mission_items[0]/btn_success").CollectReward(row.GetRewardKind(), row.Reward_Count);
        Assert.Equal(("1 / 3", true), (game.TextOf("lb_complete_count"), game.Shows("mission_items[0]/btn_complete")));

        // With no time left, the next steps replace the set.
        game.Player.mssion_remain_time = 0;
        Assert.Equal(("0 / 3", 3), (game.Step(2).TextOf("lb_complete_count"), game.Find("btn_progress").Count()));
    }

    [Fact]
    public void A_finished_mission_stays_claimable_after_a_shorter_climb_and_a_claimed_one_always_shows_as_claimed()
    {
        using var game = GameDriver.InLobby();
        var floor = CSVData.MissionList.First(row => row.GetKind() == MissionTable.KIND.Floor);
        // The claimed one comes from a save written while a smaller report could still lower a count.
        game.Player.mission_list = [new(floor.Index, 25, 25), new(floor.Index, 12, 25) { is_reward = true }, new(floor.Index, 20, 25)];
        // Time left on the set keeps it from being replaced during the test.
        game.Player.mssion_remain_time = 100;
        // With is_add false the report replaces the count: the unfinished 20 drops to 12, while
        // the finished 25 holds. The claimed mission stays at 12.
        MissionData.ReportMission(MissionTable.KIND.Floor, 12, is_add: false);
        Assert.Equal([25, 12, 12], game.Saved.mission_list.Select(mission => mission.count));

        game.Open(Popup_Mission);
        // The claimed mission has 12 of 25 and still shows as complete, so the claim outranks the
        // count.
        Assert.All(["mission_items[0]/btn_success", "mission_items[1]/btn_complete", "mission_items[2]/btn_progress"], row => Assert.True(game.Shows(row)));
        game.Tap("mission_items[0]/btn_success").CollectReward(floor.GetRewardKind(), floor.Reward_Count);
        Assert.True(game.Shows("mission_items[0]/btn_complete"));
    }

    [Fact]
    public void A_title_coupon_pays_once_however_it_is_typed_even_on_a_Turkish_machine()
    {
        using var game = GameDriver.InLobby(new Setup { Before = game => game.Backend.SetTitleData("Coupon", """{"GIFT":70}""") });
        // Turkish rules turn a small i into a dotted capital, so upper-casing "gift" by the
        // culture would not give "GIFT".
        CultureInfo.CurrentCulture = new("tr-TR");
        game.Tap("btn_gemshop").Tap("btn_coupon").Settle().Type("gift").Press(Key.Enter).CollectReward(GEM, 70);
        Redeem(game.Restart(), "GIFT").ExpectMessage(CSV.Lobby_Coupon_NotFind1);
        Assert.Equal(70, game.Saved.gem);
    }

    [Fact]
    public void Spaces_around_a_typed_or_pasted_coupon_are_no_part_of_it()
    {
        using var game = GameDriver.InLobby(new Setup { Before = game => game.Backend.SetTitleData("Coupon", """{"GIFT":70}""") });
        game.Backend.EditTitle(title => title["Coupons"] = JsonNode.Parse("""{ "seats": ["TICKET10"] }"""));
        Redeem(game, "  gift ").CollectReward(GEM, 70);
        Redeem(game, " seats  ").CollectReward(TICKET, 10);
        // The title coupon is noted in the save in capitals; the backend's coupon is not noted
        // there.
        Assert.Equal(["GIFT"], game.Saved.use_coupon);
        // Blanks alone count as no code: neither a reward nor a notice appears.
        Assert.False(Redeem(game, "   ").Shows("Popup_Reward") || NoticePopup.IsActive);
    }

    [Fact]
    public void The_backend_s_coupons_pay_what_their_item_names_once_only()
    {
        using var game = GameDriver.InLobby();
        var product = CSVData.ShopCashList[1];
        // The item's name carries kind and amount: TICKET10 pays 10 tickets, and a shop product's
        // SKU pays its ItemCount in gems. GEMSTONE has no number and GEM-5 is negative, so neither
        // pays. The gold exceeds what an int can hold.
        game.Backend.EditTitle(title => title["Coupons"] = JsonNode.Parse($$"""
            { "seats": ["TICKET10"], "hoard": ["GOLD5000000000"], "shop": ["{{product.GetSKU()}}"],
              "odd": ["GEMSTONE"], "debt": ["GEM-5"], "hat": ["hat"] }
            """));
        var tickets = game.Player.pvp_ticket;
        Redeem(game, "seats").CollectReward(TICKET, 10);
        Redeem(game, "hoard").CollectReward(GOLD, 5_000_000_000);
        Redeem(game, "shop").CollectReward(GEM, product.ItemCount);
        Assert.False(Redeem(game, "odd").Shows("Popup_Coupon"));
        Assert.False(Redeem(game, "debt").Shows("Popup_Coupon"));
        Assert.True(Redeem(game, "hat").Shows("Popup_Coupon"));

        foreach (var code in new[] { "seats", "쿠폰 🎁 [ff0000]'", new string('x', 5000) })
        {
            // A refused code leaves the popup open, so it is closed before the next try. The codes
            // are a used one, one with foreign signs and markup, and one of 5000 characters.
            Redeem(game.Back(), code).Until(() => NoticePopup.IsActive).Tap("buttonOk");
            Assert.True(game.Shows("Popup_Coupon"));
        }
        game.Backend.IsDown = true;
        game.Tap("btn_ok").ExpectMessage(CSV.Lobby_Coupon_NotFind2);
        var player = game.Player;
        // Just the three good codes show in the balances; the tickets are measured from the amount
        // at the start.
        Assert.Equal((tickets + 10, 5_000_000_000, product.ItemCount, 3), (player.pvp_ticket, player.gold, player.gem, player.game_speed));
    }

    [Fact]
    public void Twelve_videos_come_minutes_apart_and_then_none_for_a_day()
    {
        using var game = GameDriver.InLobby().Open(Popup_GemShop).Tap("btn_video");
        for (var watched = 1; watched <= 12; watched++)
        {
            var before = game.Player.gem;
            // Twenty steps of 0.3 seconds give the clip 6 seconds to play to its end.
            game.Tap("Popup_Video/btn_video").Step(20, seconds: 0.3f).Tap("Popup_Reward/btn_ok");
            Assert.InRange(game.Saved.gem - before, 5, 10);
            // The wait is 300 seconds after each of the first eleven videos and a whole day after
            // the twelfth.
            Assert.Equal((watched, watched < 12 ? 300 : 86400), (game.Saved.video_count, game.Saved.video_time));
            Assert.Matches(watched < 12 ? @"^04:5\d$" : @"^23:59:5\d$", game.TextOf("lb_regen_time"));
            game.Tap("btn_regen");
            Assert.Equal(watched == 12, NoticePopup.IsActive);
            // One step of 300 seconds uses up the short wait, so the next video is ready. After
            // the twelfth it hardly dents the day.
            game.Step(seconds: 300);
        }
        game.ExpectMessage(CSV.Lobby_Video_Limit).Restart().Open(Popup_Video);
        Assert.Equal((12, true), (PopupVideo.daily_count, game.Shows("btn_regen")));
    }

    [Fact]
    public void A_video_that_is_skipped_or_not_there_costs_and_pays_nothing()
    {
        // The five seconds after the skip leave time for a late reward, which must not come.
        using var game = GameDriver.InLobby().Open(Popup_Video).Tap("btn_video").Pass(2).Tap("clip_skip").Pass(5);
        App.IsOnline = false;
        game.Tap("btn_video").ExpectMessage(CSV.Lobby_Video_Fail);
        // daily_count is 12 here with nothing watched, and also after twelve videos, so it is not
        // a tally of those watched.
        Assert.Equal((0, 12), (game.Player.gem, PopupVideo.daily_count));
    }

    /// <summary>
    /// Types the code as given, blanks included, and names the popup in the path because the reward
    /// popup has a btn_ok too. The caller checks the outcome.
    /// </summary>
    static GameDriver Redeem(GameDriver game, string code) => game.Open(Popup_Coupon).Type(code).Tap("Popup_Coupon/btn_ok").Settle();
}
