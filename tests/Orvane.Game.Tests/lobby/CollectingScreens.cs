/*
 * Walks one stocked game through the collection, summon, chest and card screens in each language,
 * calling Inspect at every state worth seeing. The steps share one player, so each relies on the
 * state that the earlier ones left.
 */
namespace Orvane.Game.Tests;

public class CollectingScreens
{
    [Theory, EveryLanguage]
    public void Summons_cards_and_the_collection(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked, language);
        game.Open(POPUP_LIST.Popup_CollectionBook).Inspect("Collection").Tap("btn_heroes").Inspect("Collection_Heroes");
        game.Tap("btn_main_page_1").Tap("btn_equipments").Inspect("Collection_Equipment").Back();

        game.Open(MENU_LIST.Menu_Summon).Inspect("Summon").Tap("btn_free").Inspect("Summon_Gathering", settle: 1.4f).Until(() => game.Shows("btn_ok")).Inspect("Summon_Revealed").Tap("btn_ok");
        // Shrinking the bag to the number of heroes owned makes the next paid summon meet the
        // full-bag message.
        game.Player.unit_bag = game.Player.unit_inventory.Count;
        game.Tap("item_1/btn_cost_gold").Tap("buttonYes").ExpectMessage(CSV.Lobby_Summon_WantHeroBag).Inspect("Summon_BagFull").Tap("buttonNo");
        game.Open(MENU_LIST.Menu_Main);
        // Range(2, 4) yields the stars 2, 3, 4 and 5, paired with the heroes 14, 21, 28 and 35.
        // The data is set before the popup opens.
        LobbyManager.Popup<PopupSummon>().SetSummonData([.. Enumerable.Range(2, 4).Select(star => new UnitData(1, star, star * 7))], Reward.KIND.GEM, 4);
        LobbyManager.Open(POPUP_LIST.Popup_Summon);
        game.Until(() => game.Shows("btn_ok")).Inspect("Summon_Several").Tap("btn_ok");

        LobbyManager.Open(POPUP_LIST.Popup_PickEquipments);
        LobbyManager.Popup<PopupPickEquipments>().SetChest(4);
        LobbyManager.Popup<PopupPickEquipments>().SetEquipments(EquipCenter.MakeItem((int)EquipmentsTable.KIND.Necklace, grade: 3));
        game.Inspect("Chest_Closed", settle: 1).Inspect("Chest_Open", settle: 1.2f).Tap("btn_close");

        game.Open(MENU_LIST.Menu_Card).Tap("btn_sort").Wheel(default, -2).Inspect("Cards");
        game.Player.card_list.Clear();
        // The card menu is already open, so a detour through Menu_Main opens it afresh with the
        // changed list.
        game.Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Card).Inspect("Cards_Empty");
        (game.Player.card_list, game.Player.is_card_100) = ([.. Enumerable.Range(1, 100)], true);
        game.Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Card).Tap("btn_sort", times: 2).Inspect("Cards_Complete");
    }
}
