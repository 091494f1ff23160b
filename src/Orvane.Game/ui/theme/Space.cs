namespace Orvane.Game;

/// <summary>The gaps and margins of every layout, in units.</summary>
public static class Space
{
    public const float XS = 4, S = 8, M = 14, L = 22, XL = 32;

    /// <summary>The strip at the top of the lobby that holds the back button, the title and the currencies.</summary>
    public const float TopBar = 76;
}
