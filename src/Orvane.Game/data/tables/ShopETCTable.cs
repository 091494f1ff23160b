namespace Orvane.Game;

/// <summary>A single figure of the economy: the price of an automatic entry or a rune pick, or the ticket cap.</summary>
public sealed class ShopETCTable : TableRow<ShopETCTable>
{
    public enum ID_KIND { AUTO_ENTER, TICKET_MAX, RUNE_PICK }

    public enum KIND { GEM, TICKET, RUNE }

    public string ID = "", Kind = "";
    public int Price;

    public ID_KIND GetID() => Member<ID_KIND>(ID);
    public KIND GetKind() => Member<KIND>(Kind);
}
