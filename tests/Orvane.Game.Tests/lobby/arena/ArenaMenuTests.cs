/*
 * Drives the arena menu from the lobby and checks the season clock, the claim of a finished
 * season, ticket refills and the rune shop. A test adds up edits of a save, which run from left to
 * right, starts a game on the result, taps controls by name, and then compares what is shown with
 * game.Saved or game.Player. Time comes from the game's own clock, so a test can put itself just
 * before or after the season's end, which is Monday midnight UTC.
 */
using static Orvane.Game.QuillDefines;
using static Orvane.Game.Tests.Arena;

namespace Orvane.Game.Tests;

public class ArenaMenuTests
{
    /// <summary>
    /// Read from the shop table, so the expected tickets follow a change of the table; the row has
    /// to exist.
    /// </summary>
    static int TicketMax => CSVData.FindShopETC(ShopETCTable.ID_KIND.TICKET_MAX)!.Price;

    [Fact]
    public void A_first_visit_begins_the_season_but_a_fight_needs_four_heroes()
    {
        // The edit after Team(1) empties the last of the four slots, which leaves a team of three.
        using var game = Alone(Team(1) + (save => save.team_pvp[3] = UserData.EmptySlot));
        Assert.Equal((Season, TicketMax), (game.Saved.pvp_version, game.Saved.pvp_ticket));
        // The text stops after the first digit of the hours, since the clock runs on during the
        // test.
        Assert.Contains(" 4d 1", game.TextOf("lb_season_time"));
        game.Tap("btn_enter").ExpectMessage(CSV.Lobby_Raid_WantHero);
    }

    /// <summary>
    /// From 13:00 on day 4 to the end of day 8 is 4 days and 11 hours; 30 seconds later the clock
    /// reads 4d 10:59:30.
    /// </summary>
    [Theory]
    [InlineData(4, 13, 0, 0, "4d 11:00:00")]
    [InlineData(4, 13, 0, 30, "4d 10:59:30")]
    [InlineData(8, 23, 59, 59, "0d 00:00:01")]
    public void The_season_clock_reads_as_a_clock_down_to_Monday_midnight(int day, int hour, int minute, int second, string left)
    {
        using var game = Alone(Team(4));
        game.Sync().Clock.SetUtcNow(new(2026, 3, day, hour, minute, second, TimeSpan.Zero));
        Assert.EndsWith(left, game.Step().TextOf("lb_season_time"));
    }

    [Fact]
    public void Without_the_backend_there_is_no_fight()
    {
        using var game = GameDriver.InLobby(Team(1) + Veteran);
        // The backend goes down before the arena is visited, so the menu itself opens without it.
        game.Sync().Backend.IsDown = true;
        game.Visit().Tap("btn_enter").ExpectMessage(CSV.Lobby_PVP_ReLogin);
    }

    [Fact]
    public void After_Monday_midnight_the_finished_season_is_claimed_once_by_its_final_rank()
    {
        using var game = Alone(Team(1) + Veteran + (save => save.pvp_point = CSVData.PVPList[0].MinPoint));
        // Rook scores one point more than the uploaded score, which puts the player second. The
        // expected reward is therefore that of the first row whose Rank reaches 2.
        game.Player.UploadScore(LEADER_BOARD.N_PVP, game.Player.pvp_point);
        game.Backend.AddPlayer("Rook", null, (LEADER_BOARD.N_PVP, game.Player.pvp_point + 1));
        var earned = CSVData.PVPList.First(row => row.Rank >= 2);

        // Thirty seconds before the end, the grade is announced but no reward is offered yet. The
        // back key leaves the announcement standing; it has to go by itself.
        game.Sync().Clock.SetUtcNow(new(2026, 3, 8, 23, 59, 30, TimeSpan.Zero));
        game.Open(MENU_LIST.Menu_Main).Visit();
        Assert.True(game.Shows("Popup_PVPGradeUp"));
        Assert.False(game.Shows("btn_runereward"));
        Assert.True(game.Back().Shows("Popup_PVPGradeUp"));
        game.Until(() => !game.Shows("Popup_PVPGradeUp"), 5);

        // This carries the clock over midnight. The next fight is refused until the reward has
        // been claimed.
        game.Clock.Advance(TimeSpan.FromSeconds(30));
        game.Open(MENU_LIST.Menu_Main).Visit().Tap("btn_enter").ExpectMessage(CSV.Lobby_PVP_RewardFirst).Tap("buttonOk");
        // The second tap must not pay again: the runes equal one reward and the season moves on by
        // one.
        game.Tap("btn_runereward", times: 2);
        var saved = game.Saved;
        Assert.Equal((earned.Reward, Season + 1, TicketMax), (saved.pvp_rune, saved.pvp_version, saved.pvp_ticket));
        Assert.Equal((0, 0, 0, 0), (saved.pvp_point, saved.pvp_grade, saved.pvp_win, saved.pvp_lose));
        Assert.False(game.Restart().Visit().Shows("btn_runereward"));
    }

    [Fact]
    public void A_season_claimed_early_on_a_clock_that_ran_ahead_leaves_the_running_one_playable_and_is_not_paid_again()
    {
        // The save is already one season ahead of the clock and holds 30 runes from that claim.
        using var game = Alone(Team(4) + Veteran + (save => (save.pvp_version, save.pvp_rune) = (Season + 1, 30))).Against(SaveOf(Team(1)));
        Assert.False(game.Inspect("Arena_ClockPutBack").Shows("go_season_end") || game.Shows("btn_runereward"));
        game.EnterFight().AwaitResult().Back().BackInMenu();
        Assert.NotNull(game.Score(LEADER_BOARD.N_PVP));

        // One second into the next season the clock has caught up with the save, so there is
        // nothing to claim and the 30 runes stay.
        game.Sync().Clock.SetUtcNow(new(2026, 3, 9, 0, 0, 1, TimeSpan.Zero));
        game.Open(MENU_LIST.Menu_Main).Visit();
        Assert.False(game.Shows("btn_runereward"));
        Assert.Equal((Season + 1, 30), (game.Saved.pvp_version, game.Saved.pvp_rune));
    }

    [Fact]
    public void A_long_finished_season_without_a_grade_is_claimed_for_nothing()
    {
        // Five seasons behind and below zero points: one claim goes straight to the running
        // season, pays no runes and lifts the points from -10 to 0.
        using var game = Alone(Team(1) + Veteran + (save => (save.pvp_version, save.pvp_point) = (Season - 5, -10)));
        game.Tap("btn_runereward");
        Assert.Equal((0, Season, 0), (game.Saved.pvp_rune, game.Saved.pvp_version, game.Saved.pvp_point));
    }

    /// <summary>
    /// The price is 10 gems for each hour begun: 23.9 hours cost 240, 0.9 hours cost 10, and 2.5
    /// hours cost 30, which 29 gems can't pay.
    /// </summary>
    [Theory]
    [InlineData(23.9, 240, 240, 0, true)]
    [InlineData(0.9, 50, 50, 40, true)]
    [InlineData(2.5, 30, 29, 29, false)]
    public void A_refill_is_priced_by_the_hour_and_paid_from_the_gems_held_at_the_answer(double hours, int gems, int atAnswer, int left, bool refilled)
    {
        using var game = Alone(Team(1) + Veteran + (save => (save.pvp_ticket, save.pvp_charge_time, save.gem) = (0, hours * 3600, gems)));
        // The gems change while the question is open, so the answer has to check them again.
        game.Tap("btn_enter").ExpectMessage(CSV.Lobby_PVP_AskCharge).Player.gem = atAnswer;
        game.Tap("buttonYes");
        Assert.Equal((left, refilled ? TicketMax : 0), (game.Player.gem, game.Saved.pvp_ticket));
    }

    [Fact]
    public void Tickets_that_come_back_while_the_question_stands_are_shown_and_not_charged_for()
    {
        using var game = Alone(Team(1) + Veteran + (save => (save.pvp_ticket, save.pvp_charge_time, save.gem) = (0, 600, 100)));
        // Half a second remains when the question is up, and the second that passes brings the
        // tickets back before the answer. Yes then takes no gems.
        game.Tap("btn_enter").ExpectMessage(CSV.Lobby_PVP_AskCharge).Player.pvp_charge_time = 0.5;
        game.Pass(1).Tap("buttonYes");
        Assert.Equal((100, TicketMax), (game.Player.gem, game.Saved.pvp_ticket));
        Assert.Equal($"({TicketMax} / {TicketMax})", game.TextOf("lb_enter_ticket"));
    }

    [Fact]
    public void Runes_buy_a_ring_or_a_necklace_while_they_last_and_the_bag_has_room()
    {
        using var game = Alone(Team(1) + Veteran + (save => save.equipment_bag = 0));
        var price = CSVData.FindShopETC(ShopETCTable.ID_KIND.RUNE_PICK)!.Price;
        // One rune short is refused for the runes; with the exact price, the full bag is the next
        // hurdle. Zero runes at the end show that the refusal for the bag took none.
        game.Player.pvp_rune = price - 1;
        game.Tap("btn_runepick").ExpectMessage(CSV.Lobby_WantRune).Tap("buttonOk").Player.pvp_rune = price;
        game.Tap("btn_runepick").ExpectMessage(CSV.Lobby_Summon_WantBag).Tap("buttonNo").Player.equipment_bag = 1;
        game.Tap("btn_runepick").Until(() => game.Shows("Popup_PickEquipments"));
        Assert.Equal(0, game.Saved.pvp_rune);
        Assert.True(EquipCenter.GetStats(Assert.Single(game.Saved.equip_inventory)).kind is EquipmentsTable.KIND.Ring or EquipmentsTable.KIND.Necklace);
    }
}
