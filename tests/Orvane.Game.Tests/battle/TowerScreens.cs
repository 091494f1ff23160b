/*
 * Takes both towers through their screens in each language, from the first floor to the result,
 * and hands each state to Inspect. Floors, gauges and monsters are set directly, so that rare
 * states and long numbers come up without a long climb.
 */
using static Orvane.Game.GameManager.POPUP_LIST;

namespace Orvane.Game.Tests;

public class TowerScreens
{
    [Theory, EveryLanguage]
    public void A_first_climb(Language language)
    {
        using var game = GameDriver.InLobby(language: language).EnterTower();
        game.Inspect("Tower_FirstFloor", settle: 0.2f).Tap("btn_pause").Inspect("Tower_Pause").Tap("btn_resume");
        game.WinFloor().Inspect("Tower_Gold", settle: 0.2f);
        // With the video rebirths used up, the defeat must be drawn without its video button.
        GameConfig.rebirth_count = TowerRules.VideoRebirths;
        game.LoseFloor().Inspect("Tower_Fallen").UntilOpen(Popup_Defeat).Inspect("Tower_Defeat_NoVideo");
        game.Tap("btn_close").Inspect("Tower_Result");
    }

    [Theory, EveryLanguage]
    public void High_in_both_towers(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked, language).EnterTower().SkipTo(500);
        game.Monsters().SetUnit([.. Enumerable.Range(0, 4).Select(i => new UnitData(UnitData.KIND.MONSTER, 125, 5, 30 + i) { hp = 9_000_000, attack = 21_000, speed = 9_500, defence = 12_000 })]);
        game.Heroes().SetSpeed(0.25f);
        game.Inspect("Tower_Fight", settle: 2.1f);
        // A full gauge makes the next won floor open the blessing.
        GameConfig.bless_value = GameConfig.bless_max;
        game.WinFloor().Inspect("Tower_Key", settle: 0.25f).UntilOpen(Popup_Bless);
        game.Tap("stat_ATK/btn_up").Inspect("Tower_Blessing").Tap("btn_auto").Inspect("Tower_Blessing_Auto");
        game.LoseFloor().UntilOpen(Popup_Defeat).Inspect("Tower_Defeat");
        game.Tap("btn_close").Inspect("Tower_Result_Card");
        // The card is taken twice on its way: still closed after one second, open 1.4 seconds
        // later.
        game.Tap("btn_secret_book").Inspect("SecretCard_Closed", settle: 1).Inspect("SecretCard_Open", settle: 1.4f);
        game.Tap("Popup_PickSecretCard/btn_close").Inspect("Tower_Result_CardTaken");

        game.Tap("btn_close").Reach(SceneName.SceneLobby);
        (LobbyConfig.is_auto_enter, GameConfig.game_speed) = (true, 10);
        // The second tower goes from a fall straight to its result, as it offers no rebirth.
        game.EnterTower(2).SkipTo(1234).Inspect("Tower2_Fight", settle: 0);
        game.LoseFloor().UntilOpen(Popup_TowerResult2).Inspect("Tower2_Result");
    }
}
