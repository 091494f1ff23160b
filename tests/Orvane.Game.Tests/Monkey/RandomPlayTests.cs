/*
 * Lets a RandomPlayer loose on three kinds of save: none at all, a well-stocked one and one with
 * its numbers near their limits. The test builds a GameDriver and a player from the same seed,
 * plays the set number of actions and lists the screens met. The player itself throws when
 * something breaks.
 */
using Xunit.Abstractions;

namespace Orvane.Game.Tests;

/// <summary>A short spell of random play. For a long one, set <c>ORVANE_ACTIONS</c> (for each of the three saves) and <c>ORVANE_SEED</c>.</summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Combined delegates run in order, so the last one overrides what the first two set.
    /// </summary>
    static readonly Action<UserData> EndGame = Saves.Newcomer + Saves.Stocked + (save =>
    {
        (save.gold, save.gem, save.stone, save.key, save.pvp_rune) = (long.MaxValue - 1000, int.MaxValue - 10, int.MaxValue - 10, 9_000, 900_000);
        (save.card_list, save.game_speed, save.raid_index) = ([.. Enumerable.Range(1, 100)], 10, CSVData.RaidList[^1].Index);
        // Four heroes of each star from 1 to 7, each at the top level for its star.
        for (var twin = 0; twin < 28; twin++)
            save.AddHero(index: twin + 1, star: twin % 7 + 1, level: HeroGrowth.RowOf(twin % 7 + 1)!.LV_MAX);
        save.unit_bag = 496;
    });

    [Theory, InlineData("fresh"), InlineData("middle"), InlineData("end")]
    public void Random_play_breaks_nothing(string stage)
    {
        // The stage names differ in length, so seed 1 becomes 105, 106 and 103.
        var seed = Setting("ORVANE_SEED", 1) * 100 + stage.Length;
        using var game = new GameDriver(new()
        {
            Seed = seed,
            Save = stage switch { "middle" => Saves.Newcomer + Saves.Stocked, "end" => EndGame, _ => null },
        });
        var player = new RandomPlayer(game, seed);
        player.Play(Setting("ORVANE_ACTIONS", 2000));
        output.WriteLine($"Seen {player.Seen.Count}: {string.Join(' ', player.Seen.Order())}");
        // A player stuck on its first screens would otherwise pass without having tested much.
        Assert.True(player.Seen.Count > 10, "The player never got far enough to break anything.");
    }

    /// <summary>
    /// A variable that is unset or not a whole number gives the usual value.
    /// </summary>
    static int Setting(string name, int usual) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : usual;
}
