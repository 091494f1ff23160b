namespace Orvane.Game;

/// <summary>The columns that the gold shop and the stone shop have in common.</summary>
public abstract class ShopOfferTable<TSelf> : TableRow<TSelf> where TSelf : ShopOfferTable<TSelf>
{
    public string ID = "", From = "";

    /// <summary>In gems.</summary>
    public int Price;

    /// <summary>The amount granted, and the same without its bonus.</summary>
    public int ItemCount, ItemCount_Default;

    public string Icon = "";

    /// <summary>The offer's badge; "NONE" for none.</summary>
    public string Status = "";
}

/// <summary>An offer of gold for gems.</summary>
public sealed class ShopGoldTable : ShopOfferTable<ShopGoldTable>
{
    public enum ID_KIND { GOLD_1, GOLD_2, GOLD_3, GOLD_4, GOLD_5 }

    public ID_KIND GetID() => Member<ID_KIND>(ID);
}

/// <summary>An offer of stones for gems.</summary>
public sealed class ShopStoneTable : ShopOfferTable<ShopStoneTable>
{
    public enum ID_KIND { STONE_1, STONE_2, STONE_3, STONE_4, STONE_5 }

    public ID_KIND GetID() => Member<ID_KIND>(ID);
}
