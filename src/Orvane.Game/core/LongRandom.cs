namespace Orvane.Game;

/// <summary>Random numbers too large for one 32-bit draw.</summary>
public static class LongRandom
{
    const int Chunk = 2_100_000_000;

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>. A wide span is a sum of draws, so not uniform.</summary>
    public static long Range(long min, long max)
    {
        var span = max - min;
        for (; span > Chunk; span -= Chunk)
            min += Rng.Range(0, Chunk);
        return min + Rng.Range(0, Saturate.ToInt(span));
    }
}
