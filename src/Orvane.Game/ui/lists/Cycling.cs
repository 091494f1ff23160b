namespace Orvane.Game;

/// <summary>For the buttons that step through the ways to sort or filter a list.</summary>
public static class Cycling
{
    /// <summary>The value after this one; after the last comes the first.</summary>
    public static T Next<T>(this T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }
}
