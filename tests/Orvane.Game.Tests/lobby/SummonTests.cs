/*
 * Checks summoning from the price to the reveal: one payment per purchase, the order of the heroes
 * shown, the free summon and the remedies offered for a shortage. Tests tap through the summon
 * menu, doubling taps where a repeat could pay twice, and compare the screen with the written
 * save.
 */
namespace Orvane.Game.Tests;

public class SummonTests
{
    [Fact]
    public void A_summon_is_paid_once_and_saved_before_a_reveal_that_Esc_cannot_cut_short()
    {
        // Gold for exactly two summons: after the double taps one price must be left, and one new
        // hero beside the starting one.
        using var game = GameDriver.InLobby(save => save.gold = CSVData.SummonList[0].Cost * 2);
        game.Open(MENU_LIST.Menu_Summon).Tap("item_1/btn_cost_gold", times: 2).Tap("buttonYes", times: 2);
        Assert.Equal((CSVData.SummonList[0].Cost, 2), (game.Saved.gold, game.Saved.unit_inventory.Count));

        game.Back().Pass(2.7f).Back().Tap("btn_ok", times: 2).Settle();
        Assert.Equal("2 / 10", game.TextOf("lb_equip_count"));
        Assert.False(NoticePopup.IsActive || QuillDefines.backspacePopup);
    }

    [Fact]
    public void Eleven_heroes_line_up_in_the_order_drawn_and_OK_comes_after_the_last()
    {
        using var game = GameDriver.InLobby(Saves.Stocked);
        game.Open(MENU_LIST.Menu_Summon).Tap("item_3/btn_cost_gem").Tap("buttonYes").Until(() => game.Shows("btn_ok"), seconds: 60);
        // Saved heroes are appended in the order drawn, so the last eleven must match the cells
        // from left to right.
        Assert.Equal(
            game.Saved.unit_inventory.TakeLast(11).Select(hero => hero.unique_no),
            game.All<UnitUI>().Where(cell => !cell.Stands).Select(cell => cell.unit_data!.unique_no));
    }

    [Fact]
    public void A_free_summon_refused_for_a_full_bag_can_be_used_later_and_only_once()
    {
        using var game = GameDriver.InLobby(save => save.FillHeroBag());
        game.Open(MENU_LIST.Menu_Summon).Tap("btn_free").ExpectMessage(CSV.Lobby_Summon_WantHeroBag).Tap("buttonNo");
        Assert.False(game.Player.is_free_summon);

        // The refusal left the free summon unused; with room for four more, a double tap may still
        // add only one hero to the ten.
        game.Player.unit_bag += 4;
        game.Tap("btn_free", times: 2).Tap("btn_ok").Settle();
        Assert.Equal((true, 11), (game.Saved.is_free_summon, game.Saved.unit_inventory.Count));
        Assert.False(game.Shows("btn_free"));
    }

    [Theory]
    [InlineData("item_1/btn_cost_gold", CSV.Lobby_WantGold, POPUP_LIST.Popup_GoldShop)]
    [InlineData("item_2/btn_cost_gem", CSV.Lobby_WantGem, POPUP_LIST.Popup_GemShop)]
    [InlineData("item_3/btn_cost_gem", CSV.Lobby_Summon_WantHeroBag, POPUP_LIST.Popup_UpgradeBag)]
    public void A_shortage_summons_nobody_and_offers_its_remedy(string offer, CSV question, POPUP_LIST remedy)
    {
        // The third offer complains about the bag although gems are lacking too: one hero plus
        // eleven exceeds ten places, and that is checked first.
        using var game = GameDriver.InLobby(save => (save.gold, save.gem) = (0, 0));
        game.Open(MENU_LIST.Menu_Summon).Tap(offer).Tap("buttonYes").ExpectMessage(question).Tap("buttonYes");
        Assert.True(LobbyManager.Instance!.IsPopup(remedy));
        Assert.Single(game.Player.unit_inventory);
    }
}
