namespace Orvane.Backend;

/// <summary>A place on a board as one number, lowest first: the inverted score in the high half, the order of arrival in the low half.</summary>
/// <remarks>One number makes a rank a plain range count over an index. Players arrive from 1; 0 is the house rivals'.</remarks>
public static class Standing
{
    /// <summary>After every row of any board.</summary>
    public const long Unranked = long.MaxValue;

    /// <summary>Before every player with this score.</summary>
    public static long First(int score) => (long)~score << 32;

    /// <summary>After every player with this score.</summary>
    public static long Last(int score) => First(score) + uint.MaxValue;

    public static int ScoreOf(long standing) => ~(int)(standing >> 32);
}
