namespace Orvane.Game;

/// <summary>Finds the first row with a key in constant time, and notices when the table was replaced or has grown.</summary>
sealed class TableIndex<TKey, TRow>(Func<TRow, TKey> keyOf) where TKey : notnull where TRow : class
{
    readonly Dictionary<TKey, TRow> rows = [];
    (List<TRow>? Table, int Count) indexed;

    public TRow? Find(List<TRow> table, TKey key)
    {
        if (indexed != (table, table.Count))
        {
            rows.Clear();
            foreach (var row in table)
                rows.TryAdd(keyOf(row), row);
            indexed = (table, table.Count);
        }
        return rows.GetValueOrDefault(key);
    }
}
