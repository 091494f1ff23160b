using static Orvane.Game.GameManager.POPUP_LIST;

namespace Orvane.Game.Tests;

/// <summary>
/// A pause may come in any frame, also in the one in which a timed step of a fight falls due. Whenever it opens, nothing may
/// open over it or move behind it, and once it is closed the fight must go on to its end.
/// </summary>
public class PauseTests
{
    /// <summary>Clicks a button in the next frame, whether or not something covers it. A button that is hidden is not clicked.</summary>
    static void Click(GameDriver game, string button)
    {
        if (game.Find(button).FirstOrDefault() is { } shown)
        {
            Input.Post(new InputEvent.Down(shown.WorldPosition));
            Input.Post(new InputEvent.Up(shown.WorldPosition));
        }
        game.Step();
    }

    /// <summary>What a pause must hold still: the popups on screen, the floor and both sides.</summary>
    static string Moment(GameDriver game) => string.Join(" ", [
        .. game.All<PopupBase>().Where(popup => popup is not PopupPause).Select(popup => popup.Node.Name),
        GameConfig.floor, .. game.All<TeamUI>().Select(side => side.hp)]);

    /// <summary>Presses the pause in the next frame; when it opens, checks that it holds everything as it was, then resumes.</summary>
    static bool PauseOnce(GameDriver game, int frames = 10)
    {
        var before = Moment(game);
        Click(game, "btn_pause");
        if (!game.Shows("Popup_Pause"))
            return false;
        game.Step(frames);
        Assert.IsType<PopupPause>(game.All<PopupBase>()[^1]);
        Assert.Equal(before, Moment(game));
        Assert.Equal(0, Time.Delta);
        Click(game, "btn_resume");
        return true;
    }

    static int FramesUntil(GameDriver game, Func<bool> condition)
    {
        var frames = 0;
        for (; !condition(); frames++)
            game.Step();
        return frames;
    }

    static void Fell(TeamUI side)
    {
        while (side.is_live)
            side.OnDamage(int.MaxValue, is_critical: false);
    }

    [Fact]
    public void In_the_tower_a_pause_in_any_frame_around_the_next_floor_the_defeat_the_blessing_or_the_result_holds_it()
    {
        using var game = GameDriver.InLobby(save => save.gem = 100).EnterTower();
        GameConfig.is_auto = true;
        int[] around = [-2, -1, 0, 1];

        // The blessing gauge is kept empty, so that every floor takes as long.
        var floor = GameConfig.floor;
        var toNextFloor = FramesUntil(game.WinFloor(), () => GameConfig.floor > floor);
        foreach (var offset in around)
        {
            (floor, GameConfig.bless_value) = (GameConfig.floor, 0);
            game.UntilFighting().WinFloor();
            PauseOnce(game.Step(toNextFloor + offset - 1));
            game.Until(() => GameConfig.is_battle, 10);
            Assert.Equal(floor + 1, GameConfig.floor);
        }

        // Each rebirth brings a blessing that closes itself; the last fall brings the result.
        var toDefeat = FramesUntil(game.LoseFloor(), () => GameManager.Instance!.IsPopup(Popup_Defeat));
        var toFight = FramesUntil(game.Tap("btn_gem"), () => GameConfig.is_battle);
        foreach (var offset in around)
        {
            PauseOnce(game.LoseFloor().Step(toDefeat + offset - 1));
            PauseOnce(game.UntilOpen(Popup_Defeat).Tap("btn_gem").Step(toFight + offset - 1));
            game.Until(() => GameConfig.is_battle, 10);
        }
        PauseOnce(game.LoseFloor().Step(toDefeat - 1));
        game.UntilOpen(Popup_TowerResult).Tap("Popup_TowerResult/btn_close").Reach(SceneName.SceneLobby);
    }

    /// <summary>
    /// Presses the pause in every frame from before the ready-go closes until after the result has opened: the pause can only
    /// come while the sides fight, and holds them while it is open.
    /// </summary>
    [Theory]
    [InlineData("raid")]
    [InlineData("arena")]
    public void In_the_raid_and_the_arena_a_pause_in_any_frame_from_the_ready_go_to_the_result_holds_it(string where)
    {
        using var game = where == "raid" ? RaidTests.InLair() : Arena.Alone(Arena.Team(1) + Arena.Veteran).Against(Arena.SaveOf(Arena.Team(1)));
        var result = where == "raid" ? "Popup_RaidResult" : "Popup_PVPResult";
        game.Tap(where == "raid" ? "btn_raid" : "btn_enter").Reach(where == "raid" ? SceneName.SceneRaid : SceneName.ScenePVP);
        Assert.False(where == "raid" ? RaidConfig.is_battle : PVPConfig.is_battle);

        var (pauses, readyGo, sinceResult) = (0, false, 0);
        for (var frame = 0; sinceResult < 30; frame++)
        {
            Assert.True(frame < 1000, "The fight has not ended.");
            readyGo |= game.Shows("Popup_ReadyGo");
            // The raid's boss fells the heroes with one blow; the arena's fight ends at a stroke of the test.
            if (PauseOnce(game, frames: 5) && ++pauses == 5 && where == "arena")
                Fell(game.All<TeamUI>()[1]);
            sinceResult += game.Shows(result) ? 1 : 0;
        }
        Assert.True(readyGo);
        Assert.True(pauses >= 5, $"{pauses} pauses");
        Assert.IsType(where == "raid" ? typeof(PopupRaidResult) : typeof(PopupPVPResult), game.All<PopupBase>()[^1]);
        game.Tap($"{result}/btn_close").Reach(SceneName.SceneLobby);
    }
}
