/*
 * Checks the profile popup: changes of name and their price, signing in, play time and the copied
 * game id. Most tests open it from the lobby with btn_profile, and Rename takes a name through the
 * popup inside it. Whether something was paid is read from the gems, so the tests set the starting
 * amount themselves.
 */
namespace Orvane.Game.Tests;

public class ProfileTests
{
    [Fact]
    public void The_first_change_of_name_is_free_and_the_next_costs_gems()
    {
        // Exactly the price of one change: the free one must leave it whole, the second takes it
        // to 0, and the third is refused.
        using var game = GameDriver.InLobby(save => save.gem = PopupChangeName.cost_change).Tap("btn_profile");
        Rename(game, "Robin");
        Assert.Equal(("Robin", PopupChangeName.cost_change), (game.Saved.display_name, game.Saved.gem));

        Rename(game, "Lark");
        Assert.Equal(("Lark", 0), (game.Saved.display_name, game.Saved.gem));
        Assert.Equal("Lark", game.TextOf("lb_username"));

        Rename(game, "Finch").ExpectMessage(CSV.Lobby_WantGem);
    }

    [Fact]
    public void The_profile_opens_after_the_last_hero_has_been_sent_home()
    {
        // The hero is taken out of the tower team first, and then the sale empties the inventory.
        using var game = GameDriver.InLobby(save => save.team_tower[0] = UserData.EmptySlot);
        game.Open(MENU_LIST.Menu_Hero).Tap("btn_sellall").Tap("btn_sell[0]").Tap("buttonYes").Settle().Back().Back();
        Assert.Empty(game.Player.unit_inventory);
        game.Open(MENU_LIST.Menu_Main).Tap("btn_profile").Settle();
        Assert.Equal(game.Player.display_name, game.TextOf("lb_username"));
    }

    [Fact]
    public void A_taken_name_the_same_name_and_somebody_elses_request_cost_nothing()
    {
        using var game = GameDriver.InLobby(save => save.gem = 500).Tap("btn_profile");
        // Uses up the free change, so each later one would cost gems.
        Rename(game, "Robin");
        game.Backend.AddPlayer("Finch", "{}");
        Rename(game, "Finch").ExpectMessage(CSV.Lobby_ChangeName_Taken).Tap("buttonOk");
        // The popup is still open with the refused name in its field. The player's own name sends
        // no request, so no loading screen comes up.
        game.Press(Key.SelectAll).Type("Robin").Press(Key.Enter);
        Assert.False(LoadingUI.isActive);

        // This request doesn't come from the popup. Its answer changes the name and must not be
        // charged as the popup's own.
        PlayFabBase.Instance.RequestUpdateUserTitleDisplayName("Lark");
        game.Until(() => PlayFabBase.Instance.display_name == "Lark");
        Assert.Equal(500, game.Player.gem);
    }

    /// <summary>
    /// At -50 the local save is far older than the backend's, and the 777 gold come back. At 0 the
    /// backend's is not newer, and the local 5 stay.
    /// </summary>
    [Theory]
    [InlineData(-50, 777)]
    [InlineData(0, 5)]
    public void Signing_in_takes_the_backends_save_only_when_it_is_newer(int versionsAhead, long gold)
    {
        using var game = GameDriver.InLobby(save => (save.gold, save.save_version) = (777, 60));
        game.Player.Save("Test", is_last_save: false);
        game.Sync();
        game.Player.gold = 5;
        game.Player.save_version += versionsAhead - 1;
        // Saved locally alone, so the backend still holds 777 gold.
        game.Player.Save(UserData.LocalOnly);

        // Signing in builds a new lobby. Waiting for another instance keeps the test from reading
        // the old one, which is already in the lobby scene.
        var lobby = LobbyManager.Instance;
        game.Tap("btn_profile").Tap("btn_login").Until(() => LobbyManager.Instance != lobby).Reach(SceneName.SceneLobby);
        Assert.Equal(gold, game.Player.gold);
    }

    [Fact]
    public void The_profile_counts_days_and_copies_the_game_id()
    {
        using var game = GameDriver.InLobby().Tap("btn_profile");
        // One second short of a day, so the next second has to turn the clock over into a day.
        game.Player.play_time = 86399;
        Assert.Contains("23:59:59", game.Step().TextOf("lb_statistics"));
        Assert.Contains("01day 00:00", game.Pass(1).TextOf("lb_statistics"));

        game.Tap("btn_copy_gameid").ExpectMessage(CSV.Lobby_Clipboard_Copy);
        Assert.Equal($"Orvane GameID : {PlayFabBase.Instance.PlayFabId}", game.Shell.Clipboard);
    }

    /// <summary>
    /// Opens the name popup, enters the name and waits for things to settle. It expects neither
    /// success nor refusal; the caller checks that on the driver it returns.
    /// </summary>
    static GameDriver Rename(GameDriver game, string name) => game.Tap("btn_change_username").Type(name).Press(Key.Enter).Settle();
}
