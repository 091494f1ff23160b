namespace Orvane.Game;

/// <summary>
/// Searches that read a cell of every row that they pass. A row with a cell that the test cannot read is passed over, so that
/// one bad cell does not fail the search for every other row; its fault is raised only when no sound row passes, since it may
/// be a row that is sought.
/// </summary>
public static class TableSearch
{
    /// <exception cref="TableException">No sound row passes, and a row could not be read.</exception>
    public static TRow? FirstReadable<TRow>(this List<TRow> table, Func<TRow, bool> test) where TRow : class =>
        Passing(table, test, most: 1).FirstOrDefault();

    /// <exception cref="TableException">No sound row passes, and a row could not be read.</exception>
    public static List<TRow> AllReadable<TRow>(this List<TRow> table, Func<TRow, bool> test) where TRow : class =>
        Passing(table, test, most: int.MaxValue);

    static List<TRow> Passing<TRow>(List<TRow> table, Func<TRow, bool> test, int most)
    {
        var (passed, unreadable) = (new List<TRow>(), (TableException?)null);
        for (var i = 0; i < table.Count && passed.Count < most; i++)
        {
            try
            {
                if (test(table[i]))
                    passed.Add(table[i]);
            }
            catch (TableException fault)
            {
                unreadable ??= fault;
            }
        }
        return passed.Count > 0 || unreadable == null ? passed : throw unreadable;
    }
}
