namespace Orvane.Game;

/// <summary>A product of the store.</summary>
public sealed class ShopCashTable : TableRow<ShopCashTable>
{
    public enum ID_KIND { GEM_1, GEM_2, GEM_3, GEM_4, GEM_5, VIP, VVIP }

    public enum Store_KIND { Shop, Package }

    public string ID = "", Store = "", From = "", Android_ID = "", iOS_ID = "";

    /// <summary>The price as it is displayed.</summary>
    public string Price = "";

    /// <summary>What a purchase adds to the purchase ranking.</summary>
    public int Price_KRW;

    /// <summary>The amount granted, and the same without its bonus.</summary>
    public int ItemCount, ItemCount_Default;

    public string Icon = "";

    /// <summary>The offer's badge; "NONE" for none.</summary>
    public string Status = "";

    public ID_KIND GetID() => Member<ID_KIND>(ID);
    public Store_KIND GetStore() => Member<Store_KIND>(Store);

    /// <summary>The product's id in the store of the running platform.</summary>
    public string GetSKU() => App.Platform == Platform.IPhonePlayer ? iOS_ID : Android_ID;
}
