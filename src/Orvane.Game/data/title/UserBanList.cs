namespace Orvane.Game;

/// <summary>The title data's list of banned accounts.</summary>
public sealed class UserBanList
{
    public List<string> playFabIds = [];
}
