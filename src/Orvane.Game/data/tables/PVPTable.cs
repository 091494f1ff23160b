namespace Orvane.Game;

/// <summary>A grade of the arena ladder.</summary>
public sealed class PVPTable : TableRow<PVPTable>
{
    public enum GRADE_KIND
    {
        MASTER1, MASTER2, MASTER3, DIAMOND1, DIAMOND2, DIAMOND3, PLATINUM1, PLATINUM2, PLATINUM3,
        GOLD1, GOLD2, GOLD3, SILVER1, SILVER2, SILVER3, BRONZE1, BRONZE2, BRONZE3,
    }

    /// <summary>The rank of a player who is not on the board.</summary>
    public const int Unranked = 999999;

    public int Level;
    public string Grade = "", Image = "";

    /// <summary>The worst place in the ranking that still earns the grade; <see cref="Unranked"/> for any.</summary>
    public int Rank;

    public int MinPoint, WinPoint, LosePoint;

    /// <summary>In runes.</summary>
    public int Reward;

    public int Add;

    /// <summary>The best grade that a standing earns.</summary>
    public static PVPTable? Find(int rank, int points) => CSVData.PVPList.Find(row => row.Rank >= rank && row.MinPoint <= points);

    public static PVPTable? OfLevel(int level) => CSVData.PVPList.Find(row => row.Level == level);

    public GRADE_KIND GetID() => Member<GRADE_KIND>(Image);
}
