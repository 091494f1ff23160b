/*
 * Checks the pacing tool's forecast against the game itself. Each test plays an hour of game time
 * by clicking through ScreenHands, then plays the same hour 21 times by the tool's rules alone,
 * and compares the screens with the median. Both kinds of play work on the same global player, so
 * the screen hour must come first, and each simulated career starts by resetting that player and
 * giving it the gold and gems the lobby began with.
 */
using Orvane.Engine;
using Orvane.Tools;
using Xunit.Abstractions;

namespace Orvane.Game.Tests;

public class FirstHourTests(ITestOutputHelper output)
{
    /// <summary>
    /// In seconds, as the hands' Clock counts them.
    /// </summary>
    const double Hour = 3600;

    [Fact]
    public void An_hour_through_the_screens_ends_where_the_pacing_tool_says()
    {
        using var game = GameDriver.InLobby();
        // Read before playing, because the hour spends and earns both.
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
        // A quarter either way: a median floor of 40 admits 30 to 50.
        Assert.InRange(played.Floor, floor * 0.75, floor * 1.25);
        Assert.InRange(played.Runs, runs * 0.75, runs * 1.25);
    }

    [Fact]
    public void A_newcomers_hour_through_the_screens_opens_the_doors_that_the_pacing_tool_says()
    {
        using var game = GameDriver.InLobby();
        var (gold, gem) = (game.Player.gold, game.Player.gem);
        var played = new Newcomer(new ScreenHands(game) { ByHand = true });
        played.Play(Hour);

        // The screen hour has drawn an unknown number of times from the shared source, so it is
        // seeded afresh before the roster and ladder are made.
        Rng.Source = new(1);
        var ladder = new Ladder(Roster.Make());
        var foretold = Enumerable.Range(1, 21).Select(seed =>
        {
            Career.Begin(seed);
            (game.Player.gold, game.Player.gem) = (gold, gem);
            var newcomer = new Newcomer(Newcomer.Hands(ladder));
            newcomer.Play(Hour);
            return newcomer;
        }).ToList();
        foreach (var (second, what) in played.Met)
            output.WriteLine($"{second / 60:0.#} min: {what}");
        var (floor, runs) = (PacingCommand.Median(foretold.Select(BestFloor)), PacingCommand.Median(foretold.Select(Runs)));
        output.WriteLine($"Screens: floor {BestFloor(played)} in {Runs(played)} runs. Tool: floor {floor} in {runs} runs.");
        Assert.InRange(BestFloor(played), floor * 0.75, floor * 1.25);
        Assert.InRange(Runs(played), runs * 0.75, runs * 1.25);
        foreach (var door in Newcomer.Doors)
        {
            // A door that was not reached counts as infinitely late, so the median is infinite
            // once 11 of the 21 careers have missed it.
            var minutes = PacingCommand.Median(foretold.Select(hour => hour.Milestones.GetValueOrDefault(door, double.PositiveInfinity))) / 60;
            output.WriteLine($"{door}: screens {played.Milestones.GetValueOrDefault(door, double.NaN) / 60:0.#} min, tool {minutes:0.#} min");
            // Both sides must open the door within the hour; they need not agree on the minute.
            Assert.True(minutes < 60 && played.Milestones.GetValueOrDefault(door, double.PositiveInfinity) < Hour, door);
        }

        // What the hour holds: the run that is under way when it ends counts on neither side.
        static double BestFloor(Newcomer hour) => hour.Floors.Where(run => run.Second <= Hour).Max(run => run.Floor);
        static double Runs(Newcomer hour) => hour.Floors.Count(run => run.Second <= Hour);
    }

    static (int Floor, int Runs) Play(IHands hands)
    {
        var (player, runs) = (new SensiblePlayer(hands), 0);
        // The clock is read only between runs, so the run that passes the hour is finished and
        // counted, with screens and rules alike.
        for (; hands.Clock < Hour; runs++)
        {
            hands.Climb();
            player.Grow();
        }
        return (UserData.Instance.best_floor, runs);
    }
}
