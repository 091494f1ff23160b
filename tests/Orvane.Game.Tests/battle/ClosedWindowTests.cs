/*
 * Restarts the game at awkward moments of a tower run and checks what the reopened player owns.
 * Each test drives a run through GameDriver, notes what was earned, calls Restart and compares it
 * with the gold, best floor or cards afterwards.
 */
namespace Orvane.Game.Tests;

public class ClosedWindowTests
{
    [Fact]
    public void A_window_closed_in_mid_climb_keeps_the_gold_and_the_floor()
    {
        using var game = GameDriver.InLobby(save => save.gold = 0).EnterTower().SkipTo(30);
        var earned = GameConfig.gold;
        game.Restart();
        Assert.Equal((earned, 30), (game.Player.gold, game.Player.best_floor));
    }

    [Fact]
    public void A_window_closed_just_as_the_tower_appears_does_not_pay_the_last_run_again()
    {
        using var game = GameDriver.InLobby().EnterTower().WinFloor().Tap("btn_pause").Tap("btn_exit").Reach(SceneName.SceneLobby);
        var gold = game.Saved.gold;
        QuillDefines.Go(SceneName.SceneGame);
        game.Until(() => GameManager.Instance != null).Restart();
        Assert.Equal(gold, game.Player.gold);
    }

    [Theory]
    [InlineData(499, 0, 0)]
    [InlineData(500, 0, 1)]
    [InlineData(500, 1, 1)]
    [InlineData(500, 2, 1)]
    public void A_window_closed_on_fallen_heroes_keeps_the_one_card_that_they_earned(int floor, int taps, int cards)
    {
        using var game = GameDriver.InLobby().EnterTower().SkipTo(floor).LoseFloor().UntilOpen(GameManager.POPUP_LIST.Popup_Defeat);
        // Take presses neither, one or both buttons, so at floor 500 the restart comes on the
        // defeat, on the result or after the card was asked for, and the count stays 1.
        foreach (var button in new[] { "btn_close", "btn_secret_book" }.Take(taps))
            game.Tap(button);
        Assert.Equal(cards, game.Restart().Player.card_list.Count);
    }
}
