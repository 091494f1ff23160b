/*
 * Plays a new player's first session in the real game, then opens the same profile again to check
 * that nothing was lost. The helpers must run in their written order, since each starts on the
 * screen where the one before it ended: home after the tale and the summoning, the gate after the
 * team is set and after the climb. The save is read only once the window has closed and the
 * process has ended cleanly. The second session does nothing but reach home and close.
 */
namespace Orvane.Desktop.Tests;

// Each screen is known by a pixel that only its own gold button covers. Clicks that are repeated until they are heard aim at
// places that do nothing on the next screen.
public class FirstEveningTests
{
    [Fact]
    public void A_stranger_starts_climbs_closes_the_window_and_finds_everything_again()
    {
        using var game = new RealGame().Start();
        BeginTheTale(game);
        SummonAFriend(game);
        PutThemInTheTeam(game);
        WinTwoFloorsAndLeave(game);
        game.CloseWindow();
        var evening = game.Saved!;
        Assert.Equal(("Wren", 2), (evening.display_name, evening.unit_inventory[0].index));
        Assert.Equal([1, 2, -1, -1], evening.team_tower);
        Assert.True(evening is { best_floor: >= 2, stats_totalgold: > 0, is_free_summon: true } && evening.gold >= evening.stats_totalgold);

        game.Start().Until(game.IsHome, "home, behind the daily gift", meanwhile: () => game.Key("Escape"), secondsApart: 2);
        game.Photograph("Evening_Return");
        game.CloseWindow();
        var morning = game.Saved!;
        // Longer play time shows that the second session wrote a save of its own; otherwise the
        // comparison below could pass on the first evening's untouched file.
        Assert.True(morning.play_time > evening.play_time);
        Assert.Equal(Belongings(evening), Belongings(morning));
    }

    /// <summary>
    /// One string compares the lists by content rather than by reference, and leaves out play time,
    /// which has to differ.
    /// </summary>
    static string Belongings(SaveData save) => string.Join(' ', save.display_name, save.gold, save.best_floor,
        string.Join(',', save.team_tower), string.Join(',', save.unit_inventory.Select(hero => (hero.index, hero.star))));

    /// <summary>
    /// Home is gold at 775 but not at 795, so requiring 795 here keeps the two screens from being
    /// taken for each other.
    /// </summary>
    static bool IsGate(RealGame game) => game.IsGold(480, 660) && game.IsGold(795, 660);

    static void BeginTheTale(RealGame game)
    {
        game.Until(() => game.IsGold(470, 665), "the four classes");
        game.Click(500, 250);
        game.Photograph("Evening_Class");
        game.Click(640, 660);
        game.Until(() => game.IsGold(600, 515), "the question of the name");
        game.Type("Wren");
        game.Key("Return");
        game.Until(game.IsHome, "the end of the story", meanwhile: () => game.Click(1000, 400));
    }

    static void SummonAFriend(RealGame game)
    {
        game.Until(() => game.IsGold(365, 662), "the summoning circle", meanwhile: () => game.Click(184, 640));
        game.Click(520, 657);
        game.Until(() => game.IsGold(740, 665), "the new hero");
        game.Photograph("Evening_Summon");
        // The same pixel that announced the hero must lose its gold before Escape is pressed, so
        // the key is not spent on the reveal.
        game.Until(() => !game.IsGold(740, 665), "the end of the reveal", meanwhile: () => game.Click(640, 657));
        game.Key("Escape");
        game.Until(game.IsHome, "home");
    }

    static void PutThemInTheTeam(RealGame game)
    {
        game.Until(() => IsGate(game), "the gate", meanwhile: () => game.Click(640, 200));
        game.Click(546, 440);
        game.Until(() => !IsGate(game), "the picker");
        game.Until(() => game.IsGold(680, 435), "the question whether to join", meanwhile: () => game.Click(420, 380));
        game.Click(750, 435);
        game.Until(() => IsGate(game), "the gate again");
        game.Photograph("Evening_Team");
    }

    static void WinTwoFloorsAndLeave(RealGame game)
    {
        game.Click(640, 660);
        // Tells blue from gold: a pixel of 100, 160, 230 passes, while one that IsGold accepts has
        // red above 215 and fails.
        game.Until(() => game.Pixel(1000, 684) is { Blue: > 200, Red: < 150, Green: > 130 }, "two floors' worth of blessing");
        game.Photograph("Evening_Climb");
        game.Until(() => game.IsGold(675, 484), "the pause", meanwhile: () => game.Click(1213, 40));
        game.Click(500, 478);
        game.Until(() => IsGate(game), "the way back");
    }
}
