namespace Orvane.Game;

/// <summary>Finds the first row with a key in constant time, and notices when the table was replaced or has grown.</summary>
/// <remarks>
/// A row whose key cannot be read stays out of the index and fails only a search that no sound row answers, as
/// <see cref="TableSearch.FirstReadable"/> does.
/// </remarks>
sealed class TableIndex<TKey, TRow>(Func<TRow, TKey> keyOf) where TKey : notnull where TRow : class
{
    readonly Dictionary<TKey, TRow> rows = [];
    (List<TRow>? Table, int Count) indexed;
    TableException? unreadable;

    public TRow? Find(List<TRow> table, TKey key)
    {
        Index(table);
        return rows.GetValueOrDefault(key) ?? (unreadable == null ? null : throw unreadable);
    }

    /// <summary>Reads every row's key now, unless the index already holds this table as it stands.</summary>
    public void Index(List<TRow> table)
    {
        if (indexed == (table, table.Count))
            return;
        rows.Clear();
        unreadable = null;
        foreach (var row in table)
            Add(row);
        indexed = (table, table.Count);
    }

    void Add(TRow row)
    {
        try
        {
            rows.TryAdd(keyOf(row), row);
        }
        catch (TableException fault)
        {
            unreadable ??= fault;
        }
    }
}
