namespace Orvane.Backend;

/// <summary>
/// How a page around a player is filled: half of its other rows from above and half from below, and from the other side where one
/// side runs out. The tools that model the arena share it, so that their neighbours are the backend's.
/// </summary>
public static class AroundPlayer
{
    /// <param name="rows">The rows of the page besides the player's own.</param>
    /// <param name="above">How many rows there are above the player to choose from.</param>
    /// <param name="below">How many rows there are below.</param>
    public static (int FromAbove, int FromBelow) Split(int rows, int above, int below)
    {
        var fromBelow = Math.Min(below, rows - Math.Min(above, (rows + 1) / 2));
        return (Math.Min(above, rows - fromBelow), fromBelow);
    }
}
