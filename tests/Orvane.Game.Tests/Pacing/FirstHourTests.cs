using Orvane.Tools;
using Xunit.Abstractions;

namespace Orvane.Game.Tests;

public class FirstHourTests(ITestOutputHelper output)
{
    const double Hour = 3600;

    [Fact]
    public void An_hour_through_the_screens_ends_where_the_pacing_tool_says()
    {
        using var game = GameDriver.InLobby();
        var (gold, gem) = (game.Player.gold, game.Player.gem);
        var played = Play(new ScreenHands(game));

        var foretold = Enumerable.Range(1, 21).Select(seed =>
        {
            Career.Begin(seed);
            (game.Player.gold, game.Player.gem) = (gold, gem);
            return Play(new RuleHands());
        }).ToList();
        var (floor, runs) = (PacingCommand.Median(foretold.Select(hour => (double)hour.Floor)), PacingCommand.Median(foretold.Select(hour => (double)hour.Runs)));
        output.WriteLine($"Screens: floor {played.Floor} in {played.Runs} runs. Tool: floor {floor} in {runs} runs.");
        Assert.InRange(played.Floor, floor * 0.75, floor * 1.25);
        Assert.InRange(played.Runs, runs * 0.75, runs * 1.25);
    }

    static (int Floor, int Runs) Play(IHands hands)
    {
        var (player, runs) = (new SensiblePlayer(hands), 0);
        for (; hands.Clock < Hour; runs++)
        {
            hands.Climb();
            player.Grow();
        }
        return (UserData.Instance.best_floor, runs);
    }
}
