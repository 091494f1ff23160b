/*
 * Climbs the towers through the real screens and checks fights, blessings, rebirths, rewards,
 * saves and rankings. TowerDriving wins, loses or skips floors by dealing damage directly, so the
 * tests do not wait for fights to be decided. Expected sums are read from GameConfig or the player
 * before the step that pays them, because settling a run changes both. Other tests press buttons
 * while floors slide or popups fall due, when input is easily lost or counted twice.
 */
using Orvane.Protocol;
using static Orvane.Game.GameManager.POPUP_LIST;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class TowerTests
{
    /// <summary>
    /// Takes the player's row from the first hundred, whether or not it bears a name yet, and gives
    /// null when the player is not on that board. Sync comes first, so that scores under way are
    /// counted.
    /// </summary>
    static int? Score(GameDriver game, QuillDefines.LEADER_BOARD board) => game.Sync()
        .Ask(new GetLeaderboardRequest(board.ToString(), 0, 100)).Leaderboard.Find(row => row.DisplayName == null || row.DisplayName == "Wren")?.StatValue;

    /// <summary>
    /// Each point spent adds 10, so a full blessing of three points adds 30.
    /// </summary>
    static int Blessed => GameConfig.bless_hp + GameConfig.bless_atk + GameConfig.bless_spd + GameConfig.bless_def;

    [Fact]
    public void A_climb_from_the_gate_to_the_result_is_paid_saved_and_ranked()
    {
        using var game = GameDriver.InLobby(Saves.Stocked + (save => save.best_floor = 3));
        game.Open(MENU_LIST.Menu_Tower).Tap("btn_enter").UntilFighting();
        // Taken after entering and before any blessing, as the base for the rewards and for the
        // gain in attack.
        var (before, plainAttack) = (game.Saved, game.Heroes().attack);

        // The back key must leave the blessing open, since the taps below still need it. It opens
        // on floor 4, after three wins.
        game.UntilOpen(Popup_Bless).Back();
        Assert.Equal(4, GameConfig.floor);
        // The reset gives the point in defence back. One then goes to health, which leaves two for
        // attack, so the last two of the four taps must do nothing.
        game.Tap("stat_DEF/btn_up").Tap("btn_reset").Tap("stat_HP/btn_up").Tap("stat_ATK/btn_up", times: 4).UntilFighting();
        Assert.Equal((10, 20, 0, 6), (GameConfig.bless_hp, GameConfig.bless_atk, GameConfig.bless_def, GameConfig.bless_max));
        // The 20 % applies to the team's base without equipment; rounding may shift it by one.
        Assert.Equal(GameConfig.GetHeroTeamBase().attack * 0.2, game.Heroes().attack - plainAttack, tolerance: 1);

        game.SkipTo(100);
        // Floor 100 pays a key and no gold, so the gold is already final here. Its monsters are
        // not counted yet: they are the units on screen less the four heroes.
        var (gold, kills) = (GameConfig.gold, GameConfig.monster + game.All<BattleUnitUI>().Count - 4);
        game.WinFloor().LoseFloor().UntilOpen(Popup_Defeat).Tap("btn_close").Tap("btn_close").Reach(SceneName.SceneLobby);

        // The local save and the backend's must agree on the whole settlement.
        foreach (var save in new[] { game.Saved, game.Cloud! })
        {
            Assert.Equal((before.gold + gold, before.stats_totalgold + gold, before.key + 1), (save.gold, save.stats_totalgold, save.key));
            Assert.Equal((101, before.stats_monster_count + kills), (save.best_floor, save.stats_monster_count));
            Assert.Equal(before.stats_challenge_count + 1, save.stats_challenge_count);
        }
        // The floor reached counts, not the last one won: 100 was won and 101 lost.
        Assert.Equal((101, CardCenter.GetTotalPoints(), null), (Score(game, N_TopFloor), Score(game, N_TopSecretCard), Score(game, N_TopTower2)));
    }

    [Fact]
    public void Five_rebirths_by_video_or_gems_each_bring_a_blessing_and_leave_the_monsters_hurt()
    {
        using var game = GameDriver.InLobby(save => save.gem = 39).EnterTower();
        // A mark to recognise the monsters by: the rebirth must leave their health where it was.
        game.Monsters().SetHP(1_000_000);
        // A skipped clip brings no rebirth, so the defeat must still be open; the second video is
        // watched to its end.
        game.LoseFloor().Tap("btn_video").Tap("clip_skip").Pass(1);
        Assert.True(GameManager.Instance!.IsPopup(Popup_Defeat));
        game.Tap("btn_video").Tap("btn_auto").UntilFighting();
        Assert.Equal((game.Heroes().hp_max, 1_000_000, 39), (game.Heroes().hp, game.Monsters().hp, game.Player.gem));
        Assert.Equal(1, game.Find("hero_team/slider_hp").Cast<Bar>().Single().Value);

        // Gems go 39, 29, 19, 9. The video is offered once more before the first payment, which
        // makes two video rebirths at most.
        for (var paid = 1; paid <= 3; paid++)
        {
            game.LoseFloor().UntilOpen(Popup_Defeat);
            Assert.Equal((paid == 1, false), (game.Shows("btn_video"), game.Find("btn_gem").Single().IsGrey));
            game.Tap("btn_gem");
            Assert.Equal(39 - paid * 10, game.Saved.gem);
        }
        game.LoseFloor().UntilOpen(Popup_Defeat);
        Assert.True(game.Find("btn_gem").Single().IsGrey);
        // Nine gems do not cover the price of ten: the grey button may only sound the error and
        // take nothing.
        game.Tap("btn_gem");
        Assert.Equal((SFX_NAME.Error.ToString(), 9), (game.Sounds[^1], game.Player.gem));
        game.Player.gem = 10;
        // This is the fifth rebirth, so the next fall leads to the result without another defeat
        // popup. Five blessings of 30 make 150.
        game.Tap("btn_gem").LoseFloor().UntilOpen(Popup_TowerResult);
        Assert.Equal((0, 150), (game.Player.gem, Blessed));
    }

    [Fact]
    public void The_shield_takes_a_whole_hit_and_a_rebirth_does_not_restore_it()
    {
        using var game = GameDriver.InLobby(Saves.Stocked).EnterTower();
        var heroes = game.Heroes();
        Assert.Equal(CardCenter.GetTotalHP(), heroes.shield);
        // However large the hit, the remainder beyond the shield is lost and the health stays
        // full; only the next hit reaches it.
        heroes.OnDamage(int.MaxValue, is_critical: false);
        Assert.Equal((0, heroes.hp_max), (heroes.shield, heroes.hp));
        heroes.OnDamage(1234, is_critical: true);
        Assert.Equal(heroes.hp_max - 1234, heroes.hp);
        Assert.Contains(game.All<Label>(), label => label.Text == "1,234 Crit!");
        game.LoseFloor().Tap("btn_gem").Tap("btn_auto").UntilFighting();
        Assert.Equal(0, heroes.shield);
    }

    [Fact]
    public void No_figure_of_a_full_formation_is_drawn_over_the_level_of_another()
    {
        using var game = GameDriver.InLobby(Saves.Stocked).EnterTower().Pass(0.5f);
        // Descendants are taken in drawing order, so a later index means drawn on top; the
        // comparison below relies on that.
        var drawn = Stage.Root.Descendants().Where(node => node.ActiveInHierarchy && node.IsUnder(game.Heroes().Node)).ToList();
        var levels = drawn.OfType<Label>().Where(label => label.Text.StartsWith("lv.")).ToList();
        // A unit holds several sprites; the first one at least as large as the formation size is
        // its figure.
        var figures = drawn.Where(node => node.Get<BattleUnitUI>() != null)
            .Select(figure => figure.FindAll<Sprite>().First(sprite => sprite.Size.X >= BattleUnitUI.FormationSize)).ToList();
        Assert.Equal((4, 4), (levels.Count, figures.Count));
        foreach (var level in levels)
        {
            // Overlapping alone is allowed: a figure is at fault only if it also comes after the
            // level in drawing order.
            var over = figures.Find(figure => drawn.IndexOf(figure) > drawn.IndexOf(level) && ScreenSweep.Box(figure).IntersectsWith(ScreenSweep.Box(level)));
            Assert.True(over == null, $"the figure at {over?.WorldPosition} is drawn over \"{level.Text}\" at {level.WorldPosition}");
        }
    }

    [Fact]
    public void A_single_hit_flashes_red_but_a_barrage_leaves_the_figure_to_be_seen()
    {
        using var game = GameDriver.InLobby().EnterTower();
        var figure = game.Find("hero_team/spr_unit").Cast<Sprite>().Single();
        game.Heroes().OnDamage(1, is_critical: false);
        Assert.Equal(Color.Red, figure.Tint);
        // The second hit follows after 0.2 seconds, soon enough to count as a barrage, and gets
        // the milder tint.
        game.Pass(0.2f).Heroes().OnDamage(1, is_critical: false);
        Assert.Equal(Palette.Bruise, figure.Tint);
    }

    [Fact]
    public void A_speed_chosen_while_the_floors_slide_shows_on_the_new_floor()
    {
        using var game = GameDriver.InLobby().EnterTower();
        // The place is noted while the floor stands still; a drag from it to itself within one
        // frame is a click there during the slide.
        var place = game.Find("btn_game_speed").Single().WorldPosition;
        game.WinFloor().Until(() => GameConfig.floor == 2).Pass(0.2f).Drag(place, place, frames: 1);
        Assert.Equal("X2", game.UntilFighting().TextOf("lb_game_speed"));
    }

    /// <summary>
    /// A click on a shown button counts at any moment of the slide: one pressed before it starts and let go in it, one inside it, and
    /// one that lasts past its end, when the floor that slid away is put away. The slide takes 15 frames at X2, and the two floors take
    /// turns above each other.
    /// </summary>
    [Theory]
    [InlineData("btn_game_speed", 2, -1, 8)]
    [InlineData("btn_game_speed", 2, 4, 3)]
    [InlineData("btn_game_speed", 3, 10, 10)]
    [InlineData("btn_auto_enter", 3, -1, 8)]
    [InlineData("btn_auto_enter", 2, 10, 10)]
    [InlineData("btn_auto_enter", 3, 10, 10)]
    public void The_fight_buttons_take_every_click_while_the_floors_slide(string button, int floor, int pressedAt, int held)
    {
        // Owning speed 10 allows the step from X2 to X3; with only 2 owned the button would wrap
        // to 1.
        using var game = GameDriver.InLobby(save => save.game_speed = 10);
        (LobbyConfig.is_auto_enter, GameConfig.game_speed) = (true, 2);
        var place = game.EnterTower().Find(button).Single().WorldPosition;
        if (floor == 3)
            game.WinFloor().Until(() => GameConfig.floor == 2).UntilFighting();
        game.WinFloor();
        // A negative value presses after the fight has ended but before the floor changes;
        // otherwise it counts frames from the change. Pressed at 10 and held for 10, the button is
        // let go at frame 20, after the slide's 15.
        if (pressedAt < 0)
            game.Until(() => !GameConfig.is_battle).Pass(0.2f);
        else
            game.Until(() => GameConfig.floor == floor).Step(pressedAt);
        Input.Post(new InputEvent.Down(place));
        // A press before the slide is first carried to the floor change and then held for its
        // frames, so that it is let go inside the slide.
        game.Step(pressedAt < 0 ? 1 : held).Until(() => GameConfig.floor == floor);
        if (pressedAt < 0)
            game.Step(held);
        Input.Post(new InputEvent.Up(place));
        game.Step(2).UntilFighting().Step(2);

        // Each button may change only its own setting: one click takes the speed from 2 to 3, or
        // switches the automatic entry off.
        var (speed, automatic) = button == "btn_game_speed" ? (3f, true) : (2f, false);
        Assert.Equal((speed, automatic, automatic), (GameConfig.game_speed, LobbyConfig.is_auto_enter, game.Shows("btn_auto_enter")));
        Assert.Equal($"X{speed}", game.TextOf("lb_game_speed"));
    }

    [Fact]
    public void The_pause_holds_the_fight_and_leaving_without_gold_settles_nothing()
    {
        using var game = GameDriver.InLobby().EnterTower().Tap("btn_game_speed").Back().Pass(10);
        Assert.Equal(game.Monsters().hp_max, game.Monsters().hp);
        // The second back closes the pause, and the time must run at the chosen speed again, not
        // at 1.
        game.Back();
        Assert.Equal(2, Defines.gameTime);

        // Losing the window opens the pause by itself, which is why the exit button can be tapped
        // next.
        Stage.Pause(true);
        Stage.Pause(false);
        game.Tap("btn_exit").Reach(SceneName.SceneLobby);
        Assert.Equal((0, null), (game.Saved.best_floor, Score(game, N_TopFloor)));
        Assert.Equal("X2", game.EnterTower().TextOf("lb_game_speed"));
    }

    [Fact]
    public void Leaving_just_after_a_defeat_pays_the_run_once()
    {
        // The wait ends between the fall and the result, when the run is due to be settled anyway;
        // leaving by the pause must not settle it a second time.
        using var game = GameDriver.InLobby().EnterTower(2).WinFloor().LoseFloor().Pass(0.7f);
        var owed = game.Player.gold + GameConfig.gold;
        // The back key comes while the scene is already being left, as one more chance to pay
        // twice.
        game.Tap("btn_pause").Tap("btn_exit").Pass(0.35f).Back().Reach(SceneName.SceneLobby);
        Assert.Equal(owed, game.Saved.gold);
    }

    [Fact]
    public void A_blessing_that_falls_due_during_the_pause_waits_for_it_to_end()
    {
        using var game = GameDriver.InLobby().EnterTower();
        // One short of full, so the floor won next fills the gauge and the blessing falls due
        // while the pause is open.
        GameConfig.bless_value = GameConfig.bless_max - 1;
        game.WinFloor().Tap("btn_pause").Pass(2).Tap("btn_resume").Tap("stat_HP/btn_up", times: 3).UntilFighting();
        Assert.Equal((2, 30), (GameConfig.floor, GameConfig.bless_hp));
    }

    [Fact]
    public void Cancelling_an_automatic_blessing_gives_all_its_points_back()
    {
        using var game = GameDriver.InLobby().EnterTower();
        (GameConfig.bless_value, GameConfig.is_auto) = (GameConfig.bless_max, true);
        // The wait gives a cancelled automatic choice time to spend points after all; the three
        // must still be there.
        game.WinFloor().Tap("btn_auto_cancel").Pass(3);
        Assert.Equal(("+3", 0, false), (game.TextOf("lb_point"), Blessed, GameConfig.is_auto));
    }

    [Fact]
    public void The_second_tower_pays_five_keys_offers_no_rebirth_and_has_its_own_ranking()
    {
        using var game = GameDriver.InLobby(Saves.Stocked).EnterTower(2).SkipTo(600).WinFloor().LoseFloor();
        // Read after the win and the fall: the keys for floor 600 are paid only when the run is
        // settled.
        var keys = game.Player.key;
        game.Tap("Popup_TowerResult2/btn_close").Reach(SceneName.SceneLobby);
        Assert.Equal((keys + 5, 601, null), (game.Saved.key, Score(game, N_TopTower2), Score(game, N_TopFloor)));
    }

    [Theory]
    [InlineData(499, false, 0)]
    [InlineData(500, false, 1)]
    [InlineData(499, true, 0)]
    [InlineData(500, true, 1)]
    public void From_floor_500_the_result_cannot_be_left_without_its_card(int floor, bool automatic, int cards)
    {
        using var game = GameDriver.InLobby().EnterTower().SkipTo(floor);
        LobbyConfig.is_auto_enter = automatic;
        game.LoseFloor();
        // The first back turns the defeat into the result, and the second leaves it at floor 499.
        // At 500 it must be refused until the card is taken, which the next step does.
        if (!automatic)
            game.UntilOpen(Popup_Defeat).Back().Back();
        if (!automatic && cards > 0)
            game.Tap("btn_secret_book").Tap("Popup_PickSecretCard/btn_close").Back();
        // An automatic run gets no input at all, so it has to take the card and return to the
        // lobby by itself.
        game.Reach(SceneName.SceneLobby);
        Assert.Equal((floor, cards), (game.Saved.best_floor, game.Saved.card_list.Count));
    }

    [Fact]
    public void Automatic_runs_follow_one_another_until_the_gems_run_out()
    {
        // Exactly the price of two automatic runs, so the third cannot be paid and must end the
        // automatic mode with 0 gems.
        using var game = GameDriver.InLobby(save => save.gem = 2 * CSVData.FindShopETC(ShopETCTable.ID_KIND.AUTO_ENTER)!.Price);
        GameConfig.game_speed = 10;
        game.Open(MENU_LIST.Menu_Tower).Tap("btn_auto").Tap("buttonYes");
        game.Until(() => game.Player.stats_challenge_count == 2 && !LobbyConfig.is_auto_enter, seconds: 300);
        Assert.Equal((0, 2), (game.Saved.gem, game.Saved.stats_challenge_count));
    }
}
