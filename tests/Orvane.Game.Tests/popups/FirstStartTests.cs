/*
 * Checks a player's first start: the choice of a class, then a name, then the story. The tests
 * begin with a driver on a fresh save instead of the ready lobby, and most of them tap through the
 * class to stand at the name popup. A name passes the game's own check first and, when the backend
 * answers, the backend's as well; the tests look at both the save and PlayFabBase for the result.
 */
namespace Orvane.Game.Tests;

public class FirstStartTests
{
    [Fact]
    public void A_new_player_picks_a_class_and_a_name_and_hears_the_story_with_no_way_around()
    {
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby);
        // Neither the back key nor a confirmation without a choice gets past the class popup.
        game.Back().Tap("go_select").ExpectMessage(CSV.Lobby_SelectHero_Help).Tap("buttonOk");
        // The last class tapped counts, and the second tap on go_select must not add a second
        // hero.
        game.Tap("tg_knight").Tap("tg_rogue").Tap("go_select", times: 2);
        var hero = Assert.Single(game.Saved.unit_inventory);
        // The rogue has index 3, and the tower team refers to the new hero by its unique_no, not
        // by that index.
        Assert.Equal((3, hero.unique_no), (hero.index, game.Saved.team_tower[0]));

        game.Back().Type("Wren").Press(Key.Enter);
        Assert.Equal("Wren", game.Saved.display_name);

        // The back key doesn't skip the story either, so the first page is left by its button.
        game.Back().Tap("btn_next");
        Assert.Equal("Images/Senario/Rogue", ((Sprite)game.Find("img_left").Single()).Picture);
        Assert.False(game.Shows("img_right"));
        // Each tap brings the next page up to the ninth, and the tap on that one closes the story.
        for (var page = 2; page <= 9; page++)
        {
            Assert.Equal(QuillDefines.GetLocalization($"S_1_{page}"), game.TextOf("Popup_Intro/lb_text"));
            game.Tap("btn_next");
        }
        game.Settle();
        Assert.Empty(LobbyManager.Instance!.OpenPopupList);
        Assert.Equal("Wren", PlayFabBase.Instance.display_name);
    }

    [Fact]
    public void A_first_start_cut_short_at_the_name_asks_for_it_again_and_tells_the_story_after()
    {
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby).Tap("tg_warrior").Tap("go_select");
        // Waiting for the name popup makes sure that the class has been taken before the game is
        // killed.
        game.Until(() => game.Shows("Popup_SelectHeroName/btn_change"));

        game.Restart(killed: true).Back().Type("Wren").Press(Key.Enter);
        // One hero means that the class was kept over the restart and not asked for again.
        Assert.Equal(("Wren", 1), (game.Saved.display_name, game.Saved.unit_inventory.Count));
        game.Until(() => game.Shows("Popup_Intro/btn_next"));
    }

    /// <summary>
    /// Length counts UTF-16 units: eleven foxes make 22 and are too long. Three zero-width spaces
    /// or four blanks have a fitting length and are refused as unusable instead, as is a Cyrillic
    /// letter that looks like the Latin A among Latin ones.
    /// </summary>
    [Fact]
    public void A_name_is_one_visible_line_of_3_to_20_units_with_nothing_hidden()
    {
        // Without the backend, the game's own check is all there is.
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby).Tap("tg_warrior").Tap("go_select");
        game.Backend.IsDown = true;
        // Only a length refused speaks of the length.
        (string Name, CSV Refusal)[] refused =
        [
            ("", CSV.Lobby_ChangeName_Fail), ("Al", CSV.Lobby_ChangeName_Fail), (new string('W', 21), CSV.Lobby_ChangeName_Fail),
            ("🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊🦊", CSV.Lobby_ChangeName_Fail), ("    ", CSV.Lobby_ChangeName_Unusable),
            ("Two\nlines", CSV.Lobby_ChangeName_Unusable), ("\u200B\u200B\u200B", CSV.Lobby_ChangeName_Unusable),
            ("Ann\u202Eevil", CSV.Lobby_ChangeName_Unusable), ("\u0410dminist", CSV.Lobby_ChangeName_Unusable),
            ("Pa\u3164pa", CSV.Lobby_ChangeName_Unusable),
        ];
        foreach (var (name, refusal) in refused)
        {
            // Pasting over the whole selection keeps one refused name from mixing with the next.
            game.Shell.Clipboard = name;
            game.Press(Key.SelectAll).Press(Key.Paste).Tap("btn_change").ExpectMessage(refusal).Tap("buttonOk");
        }
        Assert.Equal("", game.Saved.display_name);

        // The longest name allowed: the fox counts 2, the Chinese character 1 and the 17 letters
        // 17, which makes 20.
        game.Press(Key.SelectAll).Type("🦊塔WWWWWWWWWWWWWWWWW").Press(Key.Enter).Tap("btn_skip").Settle();
        Assert.Equal(20, game.Saved.display_name.Length);
    }

    [Fact]
    public void A_name_that_another_player_has_is_refused_and_one_that_cannot_be_sent_is_kept()
    {
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby).Tap("tg_warrior").Tap("go_select").Sync();
        game.Backend.AddPlayer("Wren");
        // The names differ in case alone and still clash; the refusal leaves the popup open for
        // another try.
        game.Type("wren").Press(Key.Enter).Sync().ExpectMessage(CSV.Lobby_ChangeName_Taken).Tap("buttonOk");
        Assert.True(game.Shows("Popup_SelectHeroName/btn_change"));
        Assert.Equal("", game.Saved.display_name);

        game.Press(Key.SelectAll).Type("Rook").Tap("btn_change").Sync().Settle();
        Assert.False(game.Shows("Popup_SelectHeroName"));
        Assert.Equal(("Rook", "Rook"), (game.Saved.display_name, PlayFabBase.Instance.display_name));
    }

    [Fact]
    public void A_name_that_passes_for_a_house_rival_is_refused_and_one_is_kept_without_the_blanks_around_it()
    {
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby).Tap("tg_warrior").Tap("go_select").Sync();
        // The mark of a house rival is recognised in plain letters, in full-width ones and with a
        // blank after it.
        foreach (var name in new[] { "Wren (CPU)", "Wren（ＣＰＵ）", "Straw Dummy (CPU) " })
        {
            game.Shell.Clipboard = name;
            game.Press(Key.SelectAll).Press(Key.Paste).Tap("btn_change").Sync().ExpectMessage(CSV.Lobby_ChangeName_Unusable).Tap("buttonOk");
        }
        Assert.Equal("", game.Saved.display_name);

        // The blanks go before the name is stored, so the save and PlayFabBase hold the same text.
        game.Press(Key.SelectAll).Type("  Wren ").Press(Key.Enter).Sync().Settle();
        Assert.Equal(("Wren", "Wren"), (game.Saved.display_name, PlayFabBase.Instance.display_name));
    }

    [Fact]
    public void A_first_name_is_kept_when_the_backend_cannot_answer()
    {
        using var game = new GameDriver(new()).Reach(SceneName.SceneLobby).Tap("tg_warrior").Tap("go_select").Sync();
        // The backend fails after the sign-in, so the name can't be confirmed; it is saved and the
        // popup closes all the same.
        game.Backend.IsDown = true;
        game.Type("Wren").Press(Key.Enter).Sync().Settle();
        Assert.False(game.Shows("Popup_SelectHeroName"));
        Assert.Equal("Wren", game.Saved.display_name);
    }

    [Fact]
    public void The_new_world_is_shown_before_its_story_and_the_back_key_cuts_nothing_short()
    {
        using var game = GameDriver.InLobby().Open(POPUP_LIST.Popup_SenarioNewWorld);
        // For five seconds the button stays away, and the back key pressed each second neither
        // closes the scene nor brings the button sooner.
        for (var second = 0; second < 5; second++)
        {
            Assert.False(game.Shows("btn_next"));
            game.Back().Pass(1);
        }
        Assert.EndsWith("L_MAIN_2", ((Sprite)game.Find("spr_bg").Single()).Picture);
        // The whole sequence is compared, so a sound that is missing, repeated or out of order
        // fails.
        Assert.Equal(["NewWorld_1", "NewWorld_2", "NewWorld_3"], game.Sounds.Where(sound => sound.StartsWith("NewWorld")));

        // Two taps bring the text to three lines, and the third closes the popup.
        game.Tap("btn_next").Tap("btn_next");
        Assert.Equal(3, game.TextOf("Popup_SenarioNewWorld/lb_text").Split('\n').Length);
        game.Tap("btn_next").Settle();
        Assert.Empty(LobbyManager.Instance!.OpenPopupList);
    }
}
