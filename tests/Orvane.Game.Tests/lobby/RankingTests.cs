/*
 * Checks the ranking menu against a simulated backend: how scores are written, whose team a row
 * opens, when the own rank is refreshed and what happens to unreadable saves. Rivals are added
 * with a score per board and a save as JSON; tapping a row has to turn that save into a card.
 * House rivals are removed first, so row numbers and ranks follow from the players that a test
 * adds.
 */
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class RankingTests
{
    /// <summary>
    /// The top row, which is the only rival's wherever a test adds just one.
    /// </summary>
    const string FirstRow = "m_ListView/0";

    static GameDriver WithoutRivals() => GameDriver.InLobby(new Setup { Before = game => game.Backend.RemoveHouseRivals() });

    /// <summary>The save of a player whose three teams hold one, two and three heroes.</summary>
    static string Rival(Action<UserData>? change = null)
    {
        // The save names someone else, as anyone may write in their own.
        var (player, save) = (new UserData { display_name = "Papa" }, new SaveData());
        (player.team_tower, player.team_pvp) = ([player.AddHero(1)], [player.AddHero(2), player.AddHero(3)]);
        // Neither -1 nor 999 belongs to a hero of this save, so five places hold three heroes.
        player.team_raid = [player.AddHero(4), -1, player.AddHero(5), 999, player.AddHero(6)];
        player.equip_list = [player.AddItem(CSVData.EquipmentsList[0].Index)];
        // Runs on the finished player just before copying, so a test can spoil a save that is
        // otherwise sound.
        change?.Invoke(player);
        save.CopyFrom(player);
        return save.ToJson();
    }

    [Fact]
    public void Each_board_shows_its_score_and_opens_the_team_that_earned_it()
    {
        (string Tab, QuillDefines.LEADER_BOARD Board, int Score, string Shown, POPUP_LIST Card, int Heroes)[] boards =
        [
            ("tg_top_floor", N_TopFloor, 12345, "[FFD900]12,345[-] F", POPUP_LIST.Popup_UserInfo, 1),
            ("tg_top_boss", N_TopBoss, 1234, "L. [FFD900]1234[-]", POPUP_LIST.Popup_RaidTeamInfo, 3),
            ("tg_top_boss_damage", N_TopBossDamage, 7654321, "[FFD900]7,654,321[-]", POPUP_LIST.Popup_RaidTeamInfo, 3),
            ("tg_top_card_points", N_TopSecretCard, 2000, "[FFD900]2,000[-] P", POPUP_LIST.Popup_UserInfo, 1),
            ("tg_top_tower2", N_TopTower2, 31, "[FFD900]31[-] F", POPUP_LIST.Popup_UserInfo, 1),
            ("tg_top_pvp", N_PVP, 450, "[FFD900]450[-] P", POPUP_LIST.Popup_UserInfo, 2),
        ];
        using var game = WithoutRivals();
        // One rival leads all six boards, so only the tab decides which score, card and team
        // appear.
        game.Backend.AddPlayer("Moss", Rival(), [.. boards.Select(board => (board.Board, board.Score))]);
        game.Open(MENU_LIST.Menu_Ranking);

        foreach (var board in boards)
        {
            game.Tap(board.Tab).Settle();
            // The player has uploaded no score, hence the dash for the own rank.
            Assert.Equal((board.Shown, "-"), (game.TextOf($"{FirstRow}/lb_score"), game.TextOf("myRankUI/lb_rank")));
            game.Tap(FirstRow).Until(() => game.Shows($"{board.Card}/lb_nickname"));
            Assert.Equal(("Moss", board.Heroes, 1), (game.TextOf("lb_nickname"), game.All<UnitUI>().Count, game.All<EquipUI>().Count));
            Assert.False(game.Shows("btn_remove"));
            game.Tap("equip_slots[0]").Until(() => game.Shows("Popup_EquipmentsInfo")).Back().Tap("btn_close");
        }
    }

    [Fact]
    public void The_own_row_follows_the_replies_even_below_the_top_hundred_and_each_visit_asks_once()
    {
        using var game = WithoutRivals();
        // Rivals hold 999 down to 899, so a score of 5 comes after all 101 of them.
        for (var rival = 1; rival <= 101; rival++)
            game.Backend.AddPlayer($"Rival {rival}", null, (N_TopFloor, 1000 - rival));
        game.Player.UploadScore(N_TopFloor, 5);
        game.Open(MENU_LIST.Menu_Ranking).Pass(0.6f).Sync();
        Assert.Equal("102", game.TextOf("myRankUI/lb_rank"));

        // Three rivals are above 996 and the fourth ties with it and stays ahead, which makes the
        // new rank 5. Switching tabs still shows 102, because only a new visit to the menu asks
        // the backend again.
        game.Player.UploadScore(N_TopFloor, 996);
        Assert.Equal("102", game.Tap("tg_top_floor").Sync().Tap("tg_top_boss").Tap("tg_top_floor").Sync().TextOf("myRankUI/lb_rank"));
        game.Tap("tg_top_boss").Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Ranking).Pass(0.6f).Sync();
        Assert.Equal("5", game.TextOf("myRankUI/lb_rank"));
    }

    [Fact]
    public void A_missing_or_tampered_save_opens_no_card_says_why_and_frees_the_screen()
    {
        using var game = WithoutRivals();
        // No save, broken JSON, a hero index that doesn't exist and a negative level: each has to
        // fail in the same way.
        string?[] saves = [null, "{broken", Rival(save => save.AddHero(index: 9999)), Rival(save => save.unit_inventory[0].level = -3)];
        // Falling scores keep each save at the row that has its own index.
        foreach (var (place, save) in saves.Index())
            game.Backend.AddPlayer($"Rival {place}", save, (N_TopFloor, 100 - place));
        game.Open(MENU_LIST.Menu_Ranking);

        for (var place = 0; place < saves.Length; place++)
        {
            game.Tap($"m_ListView/{place}").Sync().ExpectMessage(CSV.Lobby_Ranking_TeamUnreadable).Tap("buttonOk");
            // The loading screen must be gone after a failure too, or it would go on blocking the
            // next tap.
            Assert.False(LoadingUI.isActive);
            Assert.Empty(LobbyManager.Instance!.OpenPopupList);
        }
    }
}
