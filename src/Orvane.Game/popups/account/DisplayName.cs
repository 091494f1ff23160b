using Orvane.Protocol;

namespace Orvane.Game;

/// <summary>What a player may call themselves: the backend's rule for names, within the popup's own length.</summary>
public static class DisplayName
{
    /// <summary>In UTF-16 units.</summary>
    public const int Shortest = 3, Longest = 20;

    /// <summary>Of the right length, and written as the backend will accept it.</summary>
    public static bool IsValid(string name) => RefusalOf(name) == null;

    /// <summary>What the player is told of a name that is not sent: its length, or else that it can't be used; null when it may be sent.</summary>
    public static CSV? RefusalOf(string name) =>
        name.Length is < Shortest or > Longest ? CSV.Lobby_ChangeName_Fail : Orvane.Protocol.PlayerName.IsWritable(name) ? null : CSV.Lobby_ChangeName_Unusable;

    /// <summary>What the player is told when the backend refuses a name, or could not be asked.</summary>
    public static CSV RefusalOf(ErrorCode? refusal) => refusal switch
    {
        ErrorCode.NameTaken => CSV.Lobby_ChangeName_Taken,
        null => CSV.Base_Internet_Check,
        _ => CSV.Lobby_ChangeName_Unusable,
    };
}
