namespace Orvane.Game;

/// <summary>What a player may call themselves: the backend's rule for names, within the popup's own length.</summary>
public static class DisplayName
{
    /// <summary>In UTF-16 units.</summary>
    public const int Shortest = 3, Longest = 20;

    /// <summary>Of the right length, and written as the backend will accept it.</summary>
    public static bool IsValid(string name) => name.Length is >= Shortest and <= Longest && Orvane.Protocol.PlayerName.IsWritable(name);
}
