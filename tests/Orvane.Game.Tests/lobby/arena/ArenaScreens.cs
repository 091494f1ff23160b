/*
 * Walks the arena's screens in the languages that EveryLanguage supplies and calls Inspect at
 * named stages. One test goes from a new grade to a victory, the other through a finished season,
 * empty tickets, a defeat and a search. Each stage starts from the state the one before it left.
 */
using static Orvane.Game.Tests.Arena;

namespace Orvane.Game.Tests;

public class ArenaScreens
{
    [Theory, EveryLanguage]
    public void From_the_menu_through_a_fight(Language language)
    {
        // This edit runs after Veteran's, so the saved grade lags by one and the visit announces a
        // new grade.
        using var game = GameDriver.InLobby(Saves.Stocked + Veteran + (save => save.pvp_grade--), language).Visit();
        game.Inspect("Arena_GradeUp", settle: 0.8f).Until(() => !game.Shows("Popup_PVPGradeUp")).Inspect("Arena");
        game.Tap("btn_rewardinfo").Inspect("Arena_Grades").Back();

        // With the house rivals gone, the rival given here is the one to meet.
        game.Backend.RemoveHouseRivals();
        game.Against(SaveOf(Saves.Stocked + Veteran + (rival => rival.team_pvp = rival.team_raid[4..8])), "Rook the Unbowed");
        game.Tap("btn_enter").Until(() => game.Shows("player_enemy")).Inspect("Arena_FaceToFace");
        game.Reach(SceneName.ScenePVP).Until(() => PVPConfig.is_battle).Inspect("Arena_Fight", settle: 1.15f);
        game.AwaitResult().Inspect("Arena_Victory");
    }

    [Theory, EveryLanguage]
    public void Hard_times(Language language)
    {
        // One season back, the reward has to be claimed before the menu lets anyone fight.
        using var game = Alone(Veteran + (Action<UserData>)(save => save.pvp_version--), language).Inspect("Arena_SeasonOver");
        game.Tap("btn_runereward").Tap("btn_ok").Player.pvp_ticket = 0;
        game.Inspect("Arena_NoTickets");

        game.Player.pvp_ticket = 1;
        Team(1)(game.Player);
        game.Against(SaveOf(Team(7))).EnterFight().AwaitResult().Inspect("Arena_Defeat");

        // A ticket is needed to get past the menu; with the backend down, the search then shows.
        game.Back().BackInMenu().Player.pvp_ticket = 1;
        game.Backend.IsDown = true;
        game.Tap("btn_enter").Until(() => game.Shows("go_findenemy")).Inspect("Arena_Searching", settle: 1);
    }
}
