/*
 * Opens three menus in turn from a stocked save, moves the pointer onto the third slot and checks
 * that the lb_class labels of the four slots stay level within 0.5.
 */
namespace Orvane.Game.Tests;

public class TeamSlotTests
{
    [Theory]
    [InlineData(MENU_LIST.Menu_Tower)]
    [InlineData(MENU_LIST.Menu_PVP)]
    [InlineData(MENU_LIST.Menu_Raid)]
    public void A_slot_under_the_pointer_keeps_its_hero_name_on_the_line_of_the_team(MENU_LIST menu)
    {
        using var game = GameDriver.InLobby(Saves.Stocked).Open(menu);
        Input.Post(new InputEvent.Move(game.Find("slots[2]").First().WorldPosition));
        game.Pass(0.5f);
        // Single fails the test when a slot has no such label or several.
        var lines = Enumerable.Range(0, 4).Select(slot => game.Find($"slots[{slot}]/lb_class").Single().WorldPosition.Y).ToList();
        Assert.All(lines, line => Assert.Equal(lines[0], line, tolerance: 0.5f));
    }
}
