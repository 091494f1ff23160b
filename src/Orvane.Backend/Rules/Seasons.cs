namespace Orvane.Backend;

/// <summary>The arena's seasons, which follow from the clock alone and turn every Monday at 00:00 UTC.</summary>
public static class Seasons
{
    static readonly DateTimeOffset First = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static int At(DateTimeOffset time) => Math.Max(0, (time - First).Days / 7);
}
