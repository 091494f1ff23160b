/*
 * Checks automatic tower entry, its countdown, and the best climber named at the gate. Most tests
 * start from AtTheGate with gems for a given number of fees, so the remaining gems tell how often
 * an entry was charged.
 */
namespace Orvane.Game.Tests;

public class TowerEntryTests
{
    [Fact]
    public void Automatic_entry_climbs_again_and_again_until_the_gems_run_out()
    {
        using var game = AtTheGate(fees: 3).Tap("btn_auto").ExpectMessage(CSV.Lobby_Tower_Auto_Ask).Tap("buttonYes");
        // Three fees leave 2, 1 and then 0 after each entry, and the save must show it as soon as
        // the fight begins.
        for (var feesLeft = 2; feesLeft >= 0; feesLeft--)
        {
            game.Reach(SceneName.SceneGame);
            Assert.Equal(feesLeft * LobbyConfig.auto_cost_gem, game.Saved.gem);
            game.Reach(SceneName.SceneLobby, seconds: 600);
        }

        game.Pass(5);
        Assert.Equal(MENU_LIST.Menu_Tower, LobbyManager.Instance!.currentMenu);
        Assert.False(LobbyConfig.is_auto_enter);
        Assert.Equal(3, game.Saved.stats_challenge_count);
        game.Tap("btn_auto").ExpectMessage(CSV.Lobby_WantGem);
    }

    [Fact]
    public void A_countdown_that_cannot_enter_pays_nothing_and_can_be_started_again()
    {
        using var game = AtTheGate(fees: 1);
        var fee = game.Player.gem;
        // Waiting four seconds after cancelling outlasts the countdown, so a countdown still
        // running would have entered by now.
        game.Tap("btn_auto").Tap("buttonYes").Tap("btn_auto_cancel").Pass(4);

        // The gems disappear while the countdown runs, so the price must be checked again at its
        // end.
        game.Tap("btn_auto").Tap("buttonYes").Player.gem = 0;
        game.Until(() => !LobbyConfig.is_auto_enter, seconds: 4);
        Assert.Equal(0, game.Player.gem);

        game.Player.gem = fee;
        game.Tap("btn_auto").Tap("buttonYes").Tap("btn_remove").Tap("buttonYes").ExpectMessage(CSV.Lobby_Tower_WantHero).Tap("buttonOk");
        Assert.Equal((fee, false), (game.Player.gem, LobbyConfig.is_auto_enter));
        game.Tap("btn_enter").ExpectMessage(CSV.Lobby_Tower_WantHero);
    }

    [Fact]
    public void Entering_by_hand_as_the_countdown_ends_is_free()
    {
        // Stops just before the countdown ends, so that the manual and the automatic entry nearly
        // coincide.
        using var game = AtTheGate(fees: 1).Tap("btn_auto").Tap("buttonYes").Pass(2.7f);
        game.Tap("btn_enter", times: 2).Reach(SceneName.SceneGame);
        // The fee is untouched, and a single entry sound shows that neither the second tap nor the
        // countdown entered again.
        Assert.Equal((LobbyConfig.auto_cost_gem, true), (game.Player.gem, LobbyConfig.is_auto_enter));
        Assert.Single(game.Sounds, nameof(SFX_NAME.EnterTower));
    }

    [Theory]
    [InlineData(1, QuillDefines.LEADER_BOARD.N_TopFloor)]
    [InlineData(2, QuillDefines.LEADER_BOARD.N_TopTower2)]
    public void The_gate_names_the_best_climber_of_its_own_tower(int tower, QuillDefines.LEADER_BOARD board)
    {
        using var game = GameDriver.InLobby();
        LobbyConfig.tower_level = tower;
        game.Backend.AddPlayer("Finch", "{}", (board, 99_999));
        // One point below Finch, which puts the player at rank 2 on the same board.
        game.Player.UploadScore(board, 99_998);
        game.Open(MENU_LIST.Menu_Tower).Until(() => game.Shows("lb_topplayer_score") && game.TextOf("lb_topplayer_score") == "99999F");
        Assert.Equal(("Finch", "2"), (game.TextOf("lb_topplayer_name"), game.TextOf("lb_stats_myrank")));
    }

    /// <summary>
    /// Takes the price from the shop table, so the number of fees stays right when the price
    /// changes.
    /// </summary>
    static GameDriver AtTheGate(int fees) => GameDriver
        .InLobby(save => save.gem = fees * CSVData.FindShopETC(ShopETCTable.ID_KIND.AUTO_ENTER)!.Price)
        .Open(MENU_LIST.Menu_Tower);
}
