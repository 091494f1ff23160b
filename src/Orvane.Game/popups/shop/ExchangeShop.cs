/*
 * Turns a list of offers into a shop whose goods are paid for in gems. OnFirstFrame stocks the
 * shelf, each item's purchase comes back to Buy, and Buy either takes the gems and grants the
 * goods or asks whether to go to the gem shop. The concrete shops below supply just a name, a
 * currency and a table.
 */
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>A shop that sells one currency for gems.</summary>
/// <param name="name">Names the shop's items, its texts and its save point.</param>
public abstract class ExchangeShop<TItem, TTable>(string name, Reward.KIND goods, List<TTable> offers) : ShopPopup<TItem, TTable>
    where TItem : OfferItem<TTable>, new() where TTable : ShopOfferTable<TTable>
{
    protected override void OnFirstFrame()
    {
        // The base wires the close button, so this call must stay.
        base.OnFirstFrame();
        foreach (var (index, offer) in offers.Index())
            Stock(offer, $"{name}_{index}");
    }

    protected override Node Layout() =>
        ShopWindow($"Shop_{name}", shelfHeight: 364, footer: Amount(IconOf(goods), Caption($"Shop_{name}_Use", Text.Body)))
            .UnderCurrencies(goods, Reward.KIND.GEM);

    protected override void Buy(TTable offer)
    {
        // A balance equal to the price is enough: 50 gems buy an offer of 50 and leave 0.
        if (UserData.Instance.gem < offer.Price)
        {
            QuillDefines.Ask(CSV.Lobby_WantGem, GoToGemShop);
            return;
        }
        // The price is taken before the grant, which carries the save point's name, such as "Buy
        // Gold".
        UserData.Instance.gem -= offer.Price;
        LobbyManager.Grant(goods, offer.ItemCount, $"Buy {name}");
    }

    void GoToGemShop()
    {
        ClosePopup();
        LobbyManager.Open(Popup_GemShop);
    }
}

/// <summary>Sells gold for gems.</summary>
public sealed class PopupGoldShop() : ExchangeShop<GoldItem, ShopGoldTable>("Gold", Reward.KIND.GOLD, CSVData.ShopGoldList);

/// <summary>Sells stones for gems.</summary>
public sealed class PopupStoneShop() : ExchangeShop<StoneItem, ShopStoneTable>("Stone", Reward.KIND.STONE, CSVData.ShopStoneList);
