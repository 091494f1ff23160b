/*
 * Checks the popup that picks a hero, both for a team and as material for an evolution. Heroes are
 * told apart by unique_no, which counts up from 1 for the hero the lobby save starts with; the
 * teams store these numbers, with -1 for an empty slot. Cells are tapped by their place in the
 * list, so the expected sort order decides which hero a tap reaches.
 */
namespace Orvane.Game.Tests;

public class HeroPickerTests
{
    [Fact]
    public void A_hero_joins_the_team_once_and_can_be_taken_out_again()
    {
        using var game = GameDriver.InLobby(save => save.AddHero(index: 2)).Open(MENU_LIST.Menu_Tower);
        // Cell 1 is the starting hero, who already stands in slot 0, so the tap is answered with
        // the error sound.
        game.Tap("slots[2]").Tap("Popup_TeamFormation/1");
        Assert.Equal(nameof(SFX_NAME.Error), game.Sounds[^1]);

        game.Tap("Popup_TeamFormation/0").ExpectMessage(CSV.Lobby_Teamformation_AskJoin).Tap("buttonYes");
        Assert.Equal([1, -1, 2, -1], game.Saved.team_tower);

        game.Tap("slots[0]/btn_remove").Tap("buttonYes").Pass(0.5f);
        Assert.Equal([-1, -1, 2, -1], game.Saved.team_tower);
        // Hero 2 is alone in the team now, so the team's shown health must be his own.
        var left = UnitCenter.GetUnitStats(UnitCenter.GetInventoryFromUniqueNo(2)!);
        Assert.Equal(Defines.ReplacePrice(left.hp), game.TextOf("Menu_Tower/n_hp"));
    }

    [Fact]
    public void Stars_break_ties_the_order_is_kept_and_an_evolution_lists_only_equals_with_every_team_marked()
    {
        using var game = GameDriver.InLobby(save =>
        {
            // These become heroes 2 to 5, and the last two are equal in star and level.
            foreach (var (star, level) in new[] { (2, 9), (3, 8), (2, 8), (2, 8) })
                save.AddHero(index: 1, star, level);
            save.team_pvp[0] = 5;
        });
        var picker = LobbyManager.Popup<PopupTeamFormation>();
        // Reads the cells anew at each call, so it follows a list that has been sorted or filled
        // again.
        IEnumerable<int> Listed() => game.All<UnitTeamformationItem>().Select(cell => cell.unit!.unique_no);

        game.Open(MENU_LIST.Menu_Tower).Tap("slots[1]");
        Assert.Equal([5, 4, 3, 2, 1], Listed());
        game.Tap("btn_sort").Tap("btn_sort").Back().Tap("slots[1]");
        // Level comes first, so hero 2 with level 9 leads. Among those of level 8, hero 3 has more
        // stars, and the equal pair stays newest first. The order survives closing the popup.
        Assert.Equal([2, 3, 5, 4, 1], Listed());

        List<int> chosen = [];
        // Hero 4 is to evolve, and hero 5 is the one other with the same index, star and level. He
        // stands in the arena team, not the tower's, and must still be marked.
        picker.SetKind(PopupTeamFormation.KIND.EVOLUTION, UnitCenter.GetInventoryFromUniqueNo(4));
        picker.ActionSelect = chosen.Add;
        game.Back().Open(POPUP_LIST.Popup_TeamFormation);
        Assert.True(game.Shows("Popup_TeamFormation/0/go_selected"));
        game.Tap("Popup_TeamFormation/0");
        Assert.Equal([5], Listed());
        Assert.Equal([5], chosen);
    }
}
