/*
 * Walks one lobby game per language through the shop, gift, mission, settings and promotion popups
 * and passes each screen to Inspect under a name of its own. Between visits it changes the
 * player's data directly, so the same popup is seen in several states, such as waiting, due and
 * done. The steps therefore depend on their order: a state set for one screen stays in force for
 * those after it.
 */
namespace Orvane.Game.Tests;

public class ShopScreens
{
    [Theory, EveryLanguage]
    public void Shops_gifts_and_settings(Language language)
    {
        // Combined delegates run in order, so the stocked save is filled first and the day is then
        // overwritten with 10.
        using var game = GameDriver.InLobby(Saves.Stocked + (save => save.daily_get_day = 10), language).Sync();
        Visit(POPUP_LIST.Popup_GoldShop, "Shop_Gold");
        Visit(POPUP_LIST.Popup_StoneShop, "Shop_Stone");
        Visit(POPUP_LIST.Popup_GemShop, "Shop_Gem");
        Visit(POPUP_LIST.Popup_VIPPackage, "Package_VIP");
        Visit(POPUP_LIST.Popup_VVIPPackage, "Package_VVIP");
        Visit(POPUP_LIST.Popup_UpgradeBag, "UpgradeBag");
        game.Open(POPUP_LIST.Popup_UpgradeBag).Tap("btn_ok").Until(() => NoticePopup.IsOnScreen).Inspect("UpgradeBag_Done", settle: 0.4f).Tap("buttonOk");
        Visit(POPUP_LIST.Popup_Coupon, "Coupon");
        Visit(POPUP_LIST.Popup_Video, "Video");
        game.Player.video_time = 5000;
        Visit(POPUP_LIST.Popup_Video, "Video_Waiting");

        Visit(POPUP_LIST.Popup_DailyBonus, "Daily_Waiting");
        // 86400 seconds are one day, which turns the bonus from waiting to due.
        game.Player.total_time += 86400;
        game.Open(POPUP_LIST.Popup_DailyBonus).Inspect("Daily_Due").Tap("btn_get").Inspect("Reward").Back().Back();
        // The day is set past the last one by hand, so the broadcast is needed to tell the
        // listeners about it.
        game.Player.daily_get_day = LobbyConfig.daily_final_day + 1;
        EventManager.Broadcast(PopupDailyBonus.EVENT.UPDATE);
        Visit(POPUP_LIST.Popup_DailyBonus, "Daily_Done");

        MissionData.CheckMission();
        // Three states side by side: the first mission is complete and already rewarded, the
        // second complete but unclaimed, and the third half done, for example 5 of 10.
        var missions = game.Player.mission_list;
        (missions[0].count, missions[0].is_reward) = (missions[0].value, true);
        (missions[1].count, missions[2].count) = (missions[1].value, missions[2].value / 2);
        Visit(POPUP_LIST.Popup_Mission, "Missions");

        Visit(POPUP_LIST.Popup_Option, "Settings");
        // Setting the count to 10 has the effect of ten taps on the version, so the reset button
        // shows.
        LobbyConfig.mod_count = 10;
        Visit(POPUP_LIST.Popup_Option, "Settings_Reset");
        game.Open(POPUP_LIST.Popup_Option).Tap("btn_reset").Until(() => NoticePopup.IsActive).Inspect("Settings_ResetAsk").Tap("buttonNo").Back();
        Visit(POPUP_LIST.Popup_Language, "Language");
        Visit(POPUP_LIST.Popup_Privacy, "Privacy");
        game.Open(POPUP_LIST.Popup_RateUs).Tap("btn_star4").Inspect("RateUs").Back();

        using var web = new PartnerSite();
        // Visited before anything is promoted, to see the popup with an empty list.
        Visit(POPUP_LIST.Popup_CPI, "Promotion_Empty");
        game.Player.cpi_list.Add("b");
        web.Promote(game, [web.App("a", "Lantern Keeper"), web.App("b", "The Very Long Winter of the Eleven Sleepy Dragons")]);
        // Both promoted apps must have arrived before the popup opens, or the screen would differ
        // from run to run.
        game.Until(() => PartnerSite.Arrived(Quill_CPI.KIND.CPI, 2)).OpenPromotion("CPI").Inspect("Promotion");

        void Visit(POPUP_LIST popup, string name) => game.Open(popup).Inspect(name).Back();
    }
}
