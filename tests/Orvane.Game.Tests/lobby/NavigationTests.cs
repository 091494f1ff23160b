/*
 * Checks how the lobby's back history unwinds to the quit question, and that a banned player is
 * thrown out to the title.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;

namespace Orvane.Game.Tests;

public class NavigationTests
{
    /// <summary>
    /// In the second case one step back from the arena leads straight home, skipping Menu_PVPSelect
    /// and the earlier arena visit.
    /// </summary>
    [Theory]
    [InlineData(new[] { Menu_Tower, Menu_Hero }, new[] { Menu_Tower, Menu_Main })]
    [InlineData(new[] { Menu_PVP, Menu_PVPSelect, Menu_PVP }, new[] { Menu_Main })]
    public void Going_back_retraces_the_way_but_never_into_matchmaking(MENU_LIST[] there, MENU_LIST[] back)
    {
        using var game = GameDriver.InLobby();
        foreach (var menu in there)
            EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, menu);
        foreach (var menu in back)
        {
            game.Settle().Back().Settle();
            Assert.Equal(menu, LobbyManager.Instance!.currentMenu);
        }
        game.Back().ExpectMessage(CSV.Base_Quit);
    }

    [Fact]
    public void A_banned_player_is_told_and_sent_back_to_the_title()
    {
        using var game = GameDriver.InLobby();
        game.Player.is_ban = true;
        game.Tap("btn_tower").Reach(SceneName.SceneTitle).ExpectMessage(CSV.Lobby_Player_Ban);
    }
}
