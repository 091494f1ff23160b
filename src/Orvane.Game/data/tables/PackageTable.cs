namespace Orvane.Game;

/// <summary>A bundle of gems, gold, heroes and battle speed that one store product sells.</summary>
public sealed class PackageTable : TableRow<PackageTable>
{
    public enum ID_KIND { VIP, VVIP }

    public string ID = "", Shop_ID = "";

    /// <summary>As displayed: the price, the price before the reduction, and the reduction.</summary>
    public string Price = "", Price_Original = "", Price_Off = "";

    public int Gem, Gold, Hero_Star, Hero_Count, GameSpeed;
    public bool Repeat;

    /// <summary>When the offer stands, in seconds of the player's package clock.</summary>
    public long StartTime, EndTime;

    public ID_KIND GetID() => Member<ID_KIND>(ID);
    public ShopCashTable.ID_KIND GetShopID() => Member<ShopCashTable.ID_KIND>(Shop_ID);
}
