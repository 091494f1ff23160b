/*
 * Walks through the raid and ranking screens once for each language that EveryLanguage supplies
 * and hands each state to Inspect under its own name. The tests bend the boss, the save and the
 * boards beforehand, so that a wounded boss, a kill, an unreadable team and an empty lair all come
 * up.
 */
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class RaidScreens
{
    [Theory, EveryLanguage]
    public void The_lair_the_fight_and_both_results(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked + (save => save.raid_index = 120), language);
        // The boss gets twice the team's health as attack but half its speed, so the heroes land
        // blows before they fall and leave it wounded for the later screens.
        var boss = RaidConfig.CurrentRow!;
        (boss.ATK, boss.SPD) = (RaidConfig.GetHeroTeamTotal().hp * 2, RaidConfig.GetHeroTeamTotal().speed / 2);
        game.Open(MENU_LIST.Menu_Raid).Inspect("Lair", settle: 1).Tap("btn_raid_reset").Inspect("Lair_Reset").Back();
        game.Tap("btn_raid").Until(() => RaidConfig.is_battle).Inspect("Raid_Start", settle: 0).Inspect("Raid_Fight", settle: 0.6f);
        game.Until(() => game.Shows("go_lock")).Inspect("Raid_Survived").Tap("btn_ok").Reach(SceneName.SceneLobby);
        game.Tap("btn_auto").Inspect("Lair_Wounded");

        // With one health left, the next attempt is a kill and shows the chest.
        game.Player.raid_hp = 1;
        game.Tap("btn_raid").Until(() => game.Shows("go_chest")).Inspect("Raid_Killed");
        game.Tap("btn_secret_reward").Tap("Popup_PickEquipments/btn_close").Inspect("Raid_Prize");
    }

    [Theory, EveryLanguage]
    public void An_empty_lair_the_boards_and_the_cards(Language language)
    {
        using var game = GameDriver.InLobby(new Setup { Language = language, Save = Saves.Stocked, Before = game => game.Backend.RemoveHouseRivals() });
        game.Player.team_raid[9] = game.Player.equip_list[6] = UserData.EmptySlot;
        game.Player.Save("Test");
        // The scores run from 542 down to 521 while the names grow wider, so the player's 537
        // lands among them, behind 542, 540 and 539.
        for (var rival = 1; rival <= 8; rival++)
            game.Backend.AddPlayer($"[FF0000]Rival {new string('W', rival)}", null, (N_TopFloor, 545 - rival * 3));
        game.Backend.AddPlayer("龍之塔的守護者與永遠不眠的十一條小龍一起旅行的人們", null, (N_TopFloor, 540));
        game.Player.UploadScore(N_TopFloor, 537);
        game.Player.UploadScore(N_TopBossDamage, 2_000_000_000);

        game.Open(MENU_LIST.Menu_Ranking).Inspect("Ranking", settle: 1).Tap("myRankUI").Settle().Inspect("Ranking_Card").Back();
        // The rivals were added with null for a team, so tapping the top row brings the message
        // instead of a card.
        game.Tap("m_ListView/0").Sync().ExpectMessage(CSV.Lobby_Ranking_TeamUnreadable).Inspect("Ranking_Unreadable").Tap("buttonOk");
        game.Tap("tg_top_boss_damage").Tap("myRankUI").Settle().Inspect("Ranking_RaidCard").Back();
        game.Tap("tg_top_tower2").Inspect("Ranking_Empty");
        game.Open(MENU_LIST.Menu_Raid).Tap("btn_team_reset").Inspect("Lair_Empty");
    }
}
