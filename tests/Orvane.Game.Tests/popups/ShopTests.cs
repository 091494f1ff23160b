/*
 * Buys gold, stones, gems, bag space and packages through the shop popups and checks what ends up
 * in the save, in the cloud and in the store. Prices and amounts mostly come from the CSV tables,
 * so the tests follow changes in those. Real-money purchases take two steps, the shop's button and
 * then the store's own confirm or cancel, while gem purchases take effect at once. Rewards are
 * then collected popup by popup, in the order in which the game shows them.
 */
using Orvane.Device;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Single throws when the id has no row or more than one, so a broken table fails here and not
    /// later in a test.
    /// </summary>
    static ShopCashTable Product(ShopCashTable.ID_KIND id) => CSVData.ShopCashList.Single(row => row.GetID() == id);

    [Fact]
    public void Gold_and_stones_sell_down_to_the_last_gem_and_a_shortage_leads_to_the_gem_shop()
    {
        // The gems cover exactly the two purchases, so the second one leaves 0 and a third has to
        // be refused.
        using var game = GameDriver.InLobby(save => save.gem = CSVData.ShopGoldList[1].Price + CSVData.ShopStoneList[0].Price);
        var (gold, stones) = (CSVData.ShopGoldList[1], CSVData.ShopStoneList[0]);
        game.Open(Popup_GoldShop).Tap("Gold_1/btn_buy").CollectReward(Reward.KIND.GOLD, gold.ItemCount).Back();
        game.Open(Popup_StoneShop).Tap("Stone_0/btn_buy").CollectReward(Reward.KIND.STONE, stones.ItemCount);

        game.Tap("Stone_0/btn_buy").ExpectMessage(CSV.Lobby_WantGem).Tap("buttonYes").Settle();
        // The stone shop has given way to the gem shop, which is now the only open popup. The bag
        // popup, tested below, stays open in the same situation.
        Assert.IsType<PopupGemShop>(Assert.Single(LobbyManager.Instance!.OpenPopupList));
        Assert.Equal((0, gold.ItemCount, stones.ItemCount), (game.Saved.gem, game.Saved.gold, game.Saved.stone));
    }

    [Theory]
    [InlineData("bag")]
    [InlineData("raid reset")]
    public void The_confetti_after_a_purchase_flies_from_behind_its_message_and_never_over_it(string bought)
    {
        using var game = bought == "bag"
            ? GameDriver.InLobby(save => save.gem = PopupUpgradeBag.price).Open(Popup_UpgradeBag).Tap("btn_ok")
            : RaidTests.InLair(save => (save.raid_index, save.gem) = (7, PopupRaidReset.price)).Tap("btn_raid_reset").Tap("btn_ok");
        // The effect needs a moment after the message appears, hence the 0.3 seconds before the
        // tree is read.
        game.Until(() => NoticePopup.IsOnScreen).Pass(0.3f);
        // The order of this list is taken as the drawing order: a node further back in it is drawn
        // over those before it.
        var drawn = Stage.Root.Descendants().Where(node => node.ActiveInHierarchy).ToList();
        var confetti = drawn.Single(node => node.Name == nameof(EffectManager.NAME.Confetti3DBlast2) && node.IsUnder(NoticePopup.Instance!.Node));
        // Several nodes may be called box, so the right one is picked as the ancestor of the
        // message's OK button.
        var box = game.Find("box").Single(node => NoticePopup.Instance!.buttonOk.IsUnder(node));
        Assert.True(drawn.IndexOf(confetti) < drawn.IndexOf(box), "the confetti is drawn over the message box");

        game.Tap("buttonOk").Settle();
        Assert.False(confetti.IsUnder(NoticePopup.Instance!.Node), "the confetti stays behind, to play again under the next message");
    }

    [Fact]
    public void A_bag_grows_only_for_its_price_and_only_the_chosen_one()
    {
        // 99 gems pay for one upgrade at 50 and leave 49, one too few for a second.
        using var game = GameDriver.InLobby(save => save.gem = 99);
        // The kind is static and the callback hangs on the popup, so both are set before opening.
        // The counter shows that only the paid upgrade triggers a redraw.
        var redraws = 0;
        (PopupUpgradeBag.kind, LobbyManager.Popup<PopupUpgradeBag>().ActionExtend) = (PopupUpgradeBag.KIND.EQUIPMENT, () => redraws++);
        game.Open(Popup_UpgradeBag).Tap("btn_ok").ExpectMessage(CSV.Lobby_UpgradeBag_Success).Tap("buttonOk");
        game.Open(Popup_UpgradeBag).Tap("btn_ok").ExpectMessage(CSV.Lobby_WantGem).Tap("buttonYes").Settle();
        Assert.True(game.Shows("Popup_UpgradeBag") && game.Shows("Popup_GemShop"));
        Assert.Equal((49, 10, 14, 1), (game.Saved.gem, game.Saved.unit_bag, game.Saved.equipment_bag, redraws));
    }

    [Fact]
    public void Each_gem_product_pays_its_gems_and_raises_the_speed_but_never_lowers_it()
    {
        using var game = GameDriver.InLobby().Open(Popup_GemShop);
        Assert.Equal(5, game.All<GemItem>().Count);
        var gems = 0;
        // Pairs of shelf and expected speed. Shelf 2 brings speed 4 on its first purchase, but
        // bought again after shelf 4 it must leave the speed at 6.
        foreach (var (shelf, speed) in new[] { (0, 2), (1, 3), (2, 4), (3, 5), (4, 6), (2, 6) })
        {
            var item = game.All<GemItem>()[shelf];
            game.Tap($"{item.Node.Name}/btn_buy").Tap("store_confirm").CollectReward(Reward.KIND.GEM, item.table!.ItemCount);
            // The running total is raised inside the assertion, so a reward paid twice or not at
            // all shows up in the round where it happens.
            Assert.Equal((gems += item.table.ItemCount, speed), (game.Saved.gem, game.Saved.game_speed));
        }
        // Six purchases of five products: a repeated one is recorded again. The store owns nothing
        // afterwards, so each purchase has been used up and can be made once more.
        Assert.Equal((6, false, false), (game.Cloud!.purchase_list.Count, game.Saved.is_banner, game.Saved.is_interstitial));
        Assert.Empty(Handset.Current.Store.Owned);
    }

    [Fact]
    public void A_cancelled_purchase_and_an_unknown_product_grant_nothing()
    {
        using var game = GameDriver.InLobby().Open(Popup_GemShop).Tap("Gem_4/btn_buy").Tap("store_cancel").Settle();
        // Announces a purchase result for a product that has no row in the table; no reward may
        // appear.
        EventManager.Broadcast(Quill_Common.EVENT.PurchaseItemResult, "no.such.product");
        Assert.False(game.Settle().Shows("Popup_Reward"));
        Assert.Equal((0, 0, 2), (game.Player.gem, game.Player.purchase_list.Count, game.Player.game_speed));
    }

    [Fact]
    public void A_purchase_that_the_game_never_heard_of_is_restored_once()
    {
        using var game = GameDriver.InLobby();
        var product = Product(ShopCashTable.ID_KIND.GEM_2);
        // Buying straight from the store with a callback that does nothing leaves the product
        // owned there while the game has granted nothing.
        Handset.Current.Store.Purchase(product.GetSKU(), _ => { });
        game.Tap("store_confirm").Restart().Open(Popup_GemShop);
        // Restore is tapped twice, but the saved gems must equal one delivery.
        game.Tap("btn_restore").CollectReward(Reward.KIND.GEM, product.ItemCount).Tap("btn_restore").Settle();
        Assert.Equal(product.ItemCount, game.Saved.gem);
    }

    [Theory]
    [InlineData(PackageTable.ID_KIND.VIP, Popup_VIPPackage, 7, 2)]
    [InlineData(PackageTable.ID_KIND.VVIP, Popup_VVIPPackage, 10, 1)]
    public void A_package_is_saved_whole_and_then_shown_piece_by_piece(PackageTable.ID_KIND kind, POPUP_LIST popup, int speed, int team)
    {
        using var game = GameDriver.InLobby().Open(popup).Tap("btn_buy").Tap("store_confirm");
        var package = CSVData.PackageList.Single(row => row.GetID() == kind);
        // The save is read as soon as the summon popup shows, before any reward is collected, so
        // quitting at this point would lose nothing of the package.
        var saved = game.Until(() => game.Shows("Popup_Summon")).Saved;
        Assert.Equal((package.Gem, package.Gold, package.Hero_Star), (saved.gem, saved.gold, saved.unit_inventory[1].star));
        Assert.Equal((speed, package.EndTime, team), (saved.game_speed, saved.package_time, saved.team_tower.Count(no => no > 0)));
        Assert.Equal([Product(package.GetShopID()).GetSKU()], saved.purchase_list);

        game.Tap("Popup_Summon/btn_ok").CollectReward(Reward.KIND.GEM, package.Gem).CollectReward(Reward.KIND.GOLD, package.Gold);
        Assert.Empty(LobbyManager.Instance!.OpenPopupList);
        // Collecting only displays the rewards: the amounts are still those saved above and not
        // twice as much.
        Assert.Equal((package.Gem, package.Gold), (game.Player.gem, game.Player.gold));
    }

    [Fact]
    public void An_offer_counts_down_in_the_language_of_the_moment()
    {
        using var game = GameDriver.InLobby().Open(Popup_VIPPackage);
        var end = CSVData.PackageList.Single(row => row.GetID() == PackageTable.ID_KIND.VIP).EndTime;
        // 90061 is 86400 + 3600 + 60 + 1, so each part shows a 1. 86399 is one second short of a
        // day and drops the day part, and a time already past is held at zero.
        foreach (var (left, text) in new[] { (90061, "1d 01:01:01"), (86399, "23:59:59"), (-5, "00:00:00") })
        {
            game.Player.package_time = end - left;
            Assert.Equal($"Time left : {text}", game.Step().TextOf("lb_remain_time"));
        }
        // The package time is still five seconds past the end from the last round, so only the
        // words around the zeros may change while the popup stays open.
        GlobalOption.Instance.selectLanguage = German;
        Assert.Equal("Restzeit : 00:00:00", game.Step(2).TextOf("lb_remain_time"));
        Assert.EndsWith("Held", game.TextOf("lb_hero"));
    }
}
