namespace Orvane.Game;

/// <summary>Whom a news item is for and where it leads: the JSON in the item's title.</summary>
public sealed class PlayfabTitleNews
{
    public const string Everyone = "Global";

    /// <summary>0 shows the item once a day, anything else once for good.</summary>
    public int Show;

    public string Locale = Everyone, Platform = Everyone, UserId = "", URL = "";
}
