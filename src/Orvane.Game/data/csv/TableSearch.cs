namespace Orvane.Game;

/// <summary>Searches that read a cell of each row that they pass on the way to the one they want.</summary>
public static class TableSearch
{
    /// <summary>
    /// The first row that passes the test. A row with a cell that the test cannot read is passed over, so that one bad cell does
    /// not fail the search for every other row; its fault is raised only when no sound row passes, since it may be the row sought.
    /// </summary>
    /// <exception cref="TableException">No sound row passes, and a row could not be read.</exception>
    public static TRow? FirstReadable<TRow>(this List<TRow> table, Func<TRow, bool> test) where TRow : class
    {
        TableException? unreadable = null;
        foreach (var row in table)
        {
            try
            {
                if (test(row))
                    return row;
            }
            catch (TableException fault)
            {
                unreadable ??= fault;
            }
        }
        return unreadable == null ? null : throw unreadable;
    }
}
