namespace Orvane.Game;

/// <summary>An offer that is paid in gems.</summary>
public abstract class OfferItem<TTable>(Color light) : ShopItem<TTable>(light, "icon_gem") where TTable : ShopOfferTable<TTable>
{
    protected override void Show(TTable row) => Show(row.Icon, row.Status, row.ItemCount, row.ItemCount_Default, $"{row.Price}");
}

/// <summary>An offer of the gold shop.</summary>
public sealed class GoldItem() : OfferItem<ShopGoldTable>(Palette.Gold);

/// <summary>An offer of the stone shop.</summary>
public sealed class StoneItem() : OfferItem<ShopStoneTable>(Palette.Violet);
