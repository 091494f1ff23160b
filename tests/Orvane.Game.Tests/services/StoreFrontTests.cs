/*
 * Checks that a store purchase is paid exactly once, whatever comes between paying and granting.
 * Order broadcasts the purchase event, the store sheet is confirmed or cancelled, and the lobby
 * grants the gems. Until that grant the product stays in the store's Owned list, which is what
 * lets a lost purchase be recovered.
 */
using Orvane.Device;
using static Orvane.Game.Quill_Common.EVENT;

namespace Orvane.Game.Tests;

public class StoreFrontTests
{
    static ShopCashTable Product => CSVData.ShopCashList[0];
    static IReadOnlyList<string> Owned => Handset.Current.Store.Owned;

    [Fact]
    public void A_purchase_is_granted_once_and_a_cancelled_one_not_at_all()
    {
        using var game = GameDriver.InLobby();
        Order(game).Tap("store_cancel");
        Order(game).Back();
        Assert.False(LoadingUI.isActive || NoticePopup.IsActive);
        Assert.Equal(0, game.Player.gem);

        // The second tap must neither buy nor grant again.
        Order(game).Tap("store_confirm", times: 2);
        Assert.Equal(Product.ItemCount, game.Saved.gem);
        Assert.Empty(Owned);
    }

    [Fact]
    public void A_purchase_that_no_lobby_hears_of_stays_owned_until_it_is_asked_for_again()
    {
        // In the title scene no lobby is listening, so the product is paid for but not granted.
        using var game = new GameDriver(new() { Save = Saves.Newcomer }).Reach(SceneName.SceneTitle);
        Order(game).Tap("store_confirm");
        Assert.Equal([Product.GetSKU()], Owned);

        // Asking for a product that is already owned grants it without showing the sheet.
        Order(game.Reach(SceneName.SceneLobby));
        Assert.False(game.Shows("store_confirm"));
        Assert.Equal(Product.ItemCount, game.Saved.gem);
        Assert.Empty(Owned);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_is_paid_exactly_once_after_a_crash_on_either_side_of_the_grant(bool granted)
    {
        var atCrash = new Dictionary<string, string>();
        using (var doomed = new GameDriver(new() { Save = Saves.Newcomer }))
        {
            // Listeners are called in the order in which they came, and the lobby's makes the grant.
            if (granted)
                doomed.Reach(SceneName.SceneLobby);
            // Copies the profile's files at the moment the result is announced. Registered before
            // the lobby, it sees them without the grant; registered after, with it.
            EventManager.AddListener(PurchaseItemResult, void (string _) =>
                atCrash = Directory.GetFiles(doomed.Profile, "*.json").ToDictionary(file => Path.GetFileName(file), File.ReadAllText));
            Order(doomed.Reach(SceneName.SceneLobby)).Tap("store_confirm");
        }

        using var game = new GameDriver(new() { Before = PutBack }).Reach(SceneName.SceneLobby);
        Assert.Equal(granted ? Product.ItemCount : 0, game.Player.gem);
        // The first restore pays if the crash came before the grant. The second must add nothing
        // in either case.
        for (var restore = 0; restore < 2; restore++)
        {
            EventManager.Broadcast(RestoreItem);
            Assert.Equal(Product.ItemCount, game.Step(3).Saved.gem);
        }
        // A new purchase of the same product must still pay, which brings the total to twice the
        // amount.
        Order(game).Tap("store_confirm");
        Assert.Equal(2 * Product.ItemCount, game.Saved.gem);

        void PutBack(GameDriver reborn)
        {
            foreach (var (name, content) in atCrash)
                File.WriteAllText(Path.Combine(reborn.Profile, name), content);
        }
    }

    static GameDriver Order(GameDriver game)
    {
        EventManager.Broadcast(PurchaseItem, Product.GetSKU());
        return game.Step(2);
    }
}
