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
        // Plain loops: a draw over a type of its own is often the first of its kind in the frame of a reward, where each generic
        // query over that type would be compiled first.
        var total = 0;
        for (var i = 0; i < candidates.Count; i++)
            total = Saturate.Add(total, Math.Max(0, weightOf(candidates[i])));
        var roll = Between(0, total);
        for (var i = 0; i < candidates.Count; i++)
        {
            if ((roll -= Math.Max(0, weightOf(candidates[i]))) <= 0)
                return candidates[i];
        }
        return default;
    }
}
