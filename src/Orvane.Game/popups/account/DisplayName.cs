namespace Orvane.Game;

/// <summary>What a player may call themselves.</summary>
public static class DisplayName
{
    /// <summary>In UTF-16 units.</summary>
    public const int Shortest = 3, Longest = 20;

    /// <summary>One line of the right length, with something in it to see and nothing hidden.</summary>
    public static bool IsValid(string name) => name.Length is >= Shortest and <= Longest && Orvane.Protocol.VisibleText.IsOneVisibleLine(name);
}
