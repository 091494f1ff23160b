/*
 * Walks a player through the main screens in each language, stopping at every state worth looking
 * at with a named Inspect. One test follows a new player from the choice of a hero to the tower
 * gate, the other a stocked save through profile, gate and new-world story. Apart from the
 * expected messages, little is asserted, so the order of taps carries the test.
 */
namespace Orvane.Game.Tests;

public class MainRoadScreens
{
    [Theory, EveryLanguage]
    public void A_first_start(Language language)
    {
        using var game = new GameDriver(new() { Language = language }).Reach(SceneName.SceneLobby);
        game.Inspect("FirstHero", settle: 1.2f).Tap("tg_wizard").Inspect("FirstHero_Chosen").Tap("go_select");
        // Registered before the name is typed, so that "Rook" is refused as taken and "Wren" goes
        // through.
        game.Backend.AddPlayer("Rook");
        game.Inspect("FirstName").Type("Rook").Press(Key.Enter).ExpectMessage(CSV.Lobby_ChangeName_Taken).Inspect("FirstName_Taken").Tap("buttonOk");
        game.Press(Key.SelectAll).Type("Wren").Inspect("FirstName_Typed").Press(Key.Enter);
        for (var page = 1; page <= 9; page++)
            game.Inspect($"Intro_{page}").Tap("btn_next");
        game.Settle().Inspect("Home_New").Open(MENU_LIST.Menu_Tower).Inspect("Gate_New");
        game.Tap("slots[1]").Inspect("Picker_Nobody");
    }

    [Theory, EveryLanguage]
    public void The_gate_the_profile_and_the_new_world(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked + (save => save.display_name = "[FF0000]塔の🦊WWWWWWW"), language);
        game.Tap("btn_profile").Inspect("Profile").Tap("btn_change_username").Inspect("ChangeName");
        game.Press(Key.SelectAll).Type("W").Press(Key.Enter).ExpectMessage(CSV.Lobby_ChangeName_Fail).Inspect("ChangeName_Refused").Tap("buttonOk");
        // Unlike the one-letter name, this one is judged only after Sync.
        game.Press(Key.SelectAll).Type("Wren (CPU)").Press(Key.Enter).Sync().ExpectMessage(CSV.Lobby_ChangeName_Unusable).Inspect("ChangeName_Unusable");
        game.Tap("buttonOk").Back();
        // With one change already used, the same button opens the paid variant.
        game.Player.is_change_name = true;
        game.Tap("btn_change_username").Inspect("ChangeName_Paid").Back().Back();

        game.Player.unique_no_new.Add(game.Player.team_tower[0]);
        game.Open(MENU_LIST.Menu_Tower).Inspect("Gate").Tap("slots[0]").Inspect("Picker").Tap("btn_sort").Inspect("Picker_ByStar").Back();
        game.Tap("btn_auto").Tap("buttonYes").Inspect("Gate_Auto").Tap("btn_auto_cancel");

        game.Open(POPUP_LIST.Popup_SenarioNewWorld).Inspect("NewWorld_Quake", settle: 2.4f);
        game.Tap("btn_next").Tap("btn_next").Inspect("NewWorld").Tap("btn_next").Settle();
        Assert.Empty(LobbyManager.Instance!.OpenPopupList);
    }
}
