namespace Orvane.Backend;

/// <summary>A place on a board as one number, lowest first: the inverted score in the high half, the order of arrival in the low half.</summary>
/// <remarks>One number makes a page a plain range of an index. Players arrive from 1; 0 is the house rivals'.</remarks>
public static class Standing
{
    /// <summary>After every row of any board.</summary>
    public const long Unranked = long.MaxValue;

    /// <summary>Before every player with this score.</summary>
    public static long First(int score) => (long)~score << 32;

    /// <summary>After every player with this score.</summary>
    public static long Last(int score) => First(score) + uint.MaxValue;

    public static int ScoreOf(long standing) => ~(int)(standing >> 32);

    /// <summary>How many arrivals at one score an arrival band holds.</summary>
    public const int ArrivalBandSize = 4096;

    /// <summary>Where the band of this standing begins; a band holds the scores that agree in their ten leading bits.</summary>
    /// <remarks>Boards keep a head count for each band, so a rank adds up a few thousand of those and counts rows in one band only.</remarks>
    public static long BandOf(long standing)
    {
        var score = ScoreOf(standing);
        return First(score | DroppedBitsOf(score));
    }

    /// <summary>Where the band that begins at <paramref name="band"/> ends: after every player with its lowest score.</summary>
    public static long BandEndOf(long band)
    {
        var score = ScoreOf(band);
        return Last(score & ~DroppedBitsOf(score));
    }

    static int DroppedBitsOf(int score) => (1 << Math.Max(0, int.Log2(score < 0 ? ~score : score) - 9)) - 1;

    /// <summary>Where the arrival band of this standing begins: those who reached its score in one run of arrivals.</summary>
    /// <remarks>
    /// Boards keep a head count for these too, so that a crowd that shares one score, as newcomers at 0 do, is counted by thousands
    /// and not row by row. The arrival bands of a band lie inside it.
    /// </remarks>
    public static long ArrivalBandOf(long standing) => standing & -ArrivalBandSize;
}
