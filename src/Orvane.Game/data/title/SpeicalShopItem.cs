namespace Orvane.Game;

/// <summary>The title data's special offer; its end is an ISO 8601 date and time.</summary>
public sealed class SpeicalShopItem
{
    public string event_id = "", shop_id = "";
    public DateTime end_time;
}
