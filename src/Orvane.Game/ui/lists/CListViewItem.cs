namespace Orvane.Game;

/// <summary>A cell of a recycling list, and the entry that it shows now.</summary>
public sealed class CListViewItem<TCell>(TCell cell)
{
    public readonly TCell cell = cell;

    /// <summary>At or beyond the number of entries, the cell is hidden.</summary>
    public int m_Index;
}
