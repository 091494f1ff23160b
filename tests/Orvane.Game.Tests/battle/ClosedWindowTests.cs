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
}
