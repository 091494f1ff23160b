namespace Orvane.Game;

/// <summary>The two rules by which the tables are drawn from.</summary>
public static class Draw
{
    /// <summary>A whole number between two bounds, both included.</summary>
    public static int Between(int min, int max) => Rng.Range(min, Saturate.Add(max, 1));

    public static long Between(long min, long max) => LongRandom.Range(min, Saturate.Add(max, 1));

    /// <summary>
    /// A candidate by weight, or the default when there is none. The roll includes both 0 and the total, so the first candidate has
    /// one chance more than its weight. A negative weight counts as 0.
    /// </summary>
    public static T? Weighted<T>(IReadOnlyList<T> candidates, Func<T, int> weightOf)
    {
        var roll = Between(0, candidates.Aggregate(0, (total, candidate) => Saturate.Add(total, Weight(candidate))));
        return candidates.FirstOrDefault(candidate => (roll -= Weight(candidate)) <= 0);

        int Weight(T candidate) => Math.Max(0, weightOf(candidate));
    }
}
