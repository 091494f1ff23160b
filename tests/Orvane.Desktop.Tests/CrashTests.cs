/*
 * Levels up a hero in the real game, kills the process around the moment it writes its save, and
 * checks what is left on disk. SeedAHero first writes a profile rich enough for many levels. Each
 * round then starts the game on that same profile, opens the level-up popup, buys one level and
 * waits for it to be saved, so the state before the second purchase is known. The kill falls
 * during or after that second purchase, and what it leaves is the next round's starting point.
 */
using Xunit.Abstractions;

namespace Orvane.Desktop.Tests;

public class CrashTests(ITestOutputHelper output)
{
    /// <summary>A longer trial sets <c>ORVANE_KILLS</c>; one hero's levels last for 40.</summary>
    static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("ORVANE_KILLS"), out var kills) ? kills : 2;

    [Fact]
    public void A_game_killed_while_it_saves_keeps_the_level_before_or_the_level_after_with_its_price()
    {
        using var game = new RealGame();
        var last = SeedAHero(game.Profile);
        var (temporary, caught) = (Path.Combine(game.Profile, "settings.json.tmp"), 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            OpenLevelUp(game.Start());
            game.Click(880, 555);
            game.Until(() => Level(game.Saved!) == Level(last) + 1, "a level to be saved");
            var before = game.Saved!;

            // The click sleeps between press and release, so it runs beside the watch for the
            // temporary file; waiting for it first could miss the file. After three seconds
            // without a sighting the kill comes anyway.
            var click = Task.Run(() => game.Click(880, 555));
            for (var patience = Environment.TickCount64 + 3000; !File.Exists(temporary) && Environment.TickCount64 < patience;)
                Thread.SpinWait(20);
            game.Kill();
            // A click still under way could land in the next round's game. Polling IsCompleted
            // also does not rethrow a failure of the click.
            SpinWait.SpinUntil(() => click.IsCompleted);

            caught += File.Exists(temporary) ? 1 : 0;
            last = game.Saved!;
            Assert.InRange(Level(last), Level(before), Level(before) + 1);
            // Both sides must agree: a new level with the old gold fails, and so does gold spent
            // without a level.
            Assert.Equal(Level(last) > Level(before), last.gold < before.gold);
            Assert.Empty(Directory.GetFiles(game.Profile, "*.damaged-*"));
        }
        output.WriteLine($"{Kills} kills, {caught} of them with the new file not yet in place.");
    }

    static int Level(SaveData save) => save.unit_inventory[0].level;

    static SaveData SeedAHero(string profile)
    {
        var player = new UserData();
        player.ResetData();
        (player.display_name, player.is_review, player.gold, player.unique_no, player.team_tower[0]) = ("Wren", true, 2_000_000_000, 1, 1);
        player.unit_inventory.Add(new Unit(1, UnitCenter.star_max, 1, 1));
        // Past the last daily gift, whose popup would open a moment after home shows and be taken for the hall of heroes.
        player.daily_get_day = 99;
        var save = new SaveData();
        save.CopyFrom(player);
        var store = new SettingsStore(Directory.CreateDirectory(profile).FullName);
        store.SetString("REAL_SAVE", save.ToJson());
        store.Save();
        return save;
    }

    static void OpenLevelUp(RealGame game)
    {
        game.Until(game.IsHome, "home");
        game.Until(() => !game.IsHome(), "the hall of heroes", meanwhile: () => game.Click(70, 645));
        game.Until(() => game.IsGold(80, 617), "the hero's buttons", meanwhile: () => game.Click(645, 225));
        game.Until(() => game.IsGold(730, 555), "the level-up popup", meanwhile: () => game.Click(80, 617));
    }
}
