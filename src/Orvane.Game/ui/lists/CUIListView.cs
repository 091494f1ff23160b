namespace Orvane.Game;

/// <summary>
/// A long list or grid shown with only as many cells as fit in the view, plus a margin: the line of cells that leaves on one
/// side is renumbered, refilled and moved to the other. It stands in a layout as its scroll view and bar, and needs a size there.
/// </summary>
/// <param name="m_pfItem">Makes a cell.</param>
public sealed class CUIListView<TCell>(Axis axis, Func<TCell> m_pfItem) : ISceneObject where TCell : class, ISceneObject
{
    public Action<int, TCell> OnUpdateItem = (_, _) => { };
    public Func<int> OnGetItemCount = () => 0;

    /// <summary>Cells made in advance, which are used first and never destroyed.</summary>
    public TCell[] m_goCreatedItem = [];

    /// <summary>Lines of cells beyond those that fit the view.</summary>
    public int m_AddRowORColumn = 2;

    public Vector2 m_ItemPadding = new(Space.S);

    /// <summary>The size of a cell; when zero, the size that a cell gives itself.</summary>
    public Vector2 box_size;

    readonly LinkedList<CListViewItem<TCell>> m_listItem = [];
    Vector2 m_TotalItemSize;
    int cellsPerLine = 1;

    public ScrollView m_ScrollView { get; } = new(axis, new Node()) { VirtualLength = 0 };
    public Node Node => field ??= Scroller(m_ScrollView);

    float Pitch => Along(m_TotalItemSize);

    public LinkedList<CListViewItem<TCell>> GetList() => m_listItem;
    public TCell? GetItem(int index) => m_listItem.FirstOrDefault(item => item.m_Index == index)?.cell;
    public float GetContentsSize() => LengthOf(OnGetItemCount());
    public float GetContentsSizeMinusOne() => LengthOf(OnGetItemCount() - 1);

    /// <summary>Builds the cells for the size that the view has now, so the list must be on screen.</summary>
    public void Init()
    {
        Stage.Layout();
        var cells = m_listItem.Select(item => item.cell).Except(m_goCreatedItem).ToList();
        cells.InsertRange(0, m_goCreatedItem);
        if (cells.Count == 0)
            cells.Add(m_pfItem());
        var size = box_size != default ? box_size : new(cells[0].Node.Width ?? 0, cells[0].Node.Height ?? 0);
        m_TotalItemSize = size + m_ItemPadding;
        var fitting = m_ScrollView.Size / m_TotalItemSize;
        // Across the list only whole cells count: half of one could never be scrolled into view.
        cellsPerLine = Math.Max(1, (int)Across((m_ScrollView.Size + m_ItemPadding) / m_TotalItemSize));
        var wanted = cellsPerLine * ((int)MathF.Round(Along(fitting)) + m_AddRowORColumn);

        m_listItem.Clear();
        for (var i = 0; i < wanted; i++)
            m_listItem.AddLast(new CListViewItem<TCell>(m_ScrollView.Content.Add((cells.ElementAtOrDefault(i) ?? m_pfItem()).At(0, 0))));
        foreach (var spare in cells.Skip(wanted).Except(m_goCreatedItem))
            spare.Node.Destroy();
        (m_ScrollView.OnMove, m_ScrollView.WheelStep) = (Recycle, Math.Max(Pitch, 100));
        Reset();
    }

    /// <summary>Goes back to the start and refills every cell.</summary>
    public void Reset()
    {
        m_ScrollView.VirtualLength = GetContentsSize();
        m_ScrollView.ResetPosition();
        Number(0);
    }

    /// <summary>Refills every cell where it stands; if the list has become shorter, the view springs back to it.</summary>
    public void Refresh()
    {
        m_ScrollView.VirtualLength = GetContentsSize();
        foreach (var item in m_listItem)
            Show(item, item.m_Index);
    }

    /// <summary>What screens do after the entries changed: a short list starts again, a long one keeps its place.</summary>
    public void ResetOrRefresh()
    {
        if (OnGetItemCount() < 10)
            Reset();
        else
            Refresh();
    }

    public void SetFocus(int index) => SpringTo(index, 0);
    public void SetFocusOnCenter(int index) => SpringTo(index, (m_ScrollView.ViewLength - Pitch) / 2);

    /// <summary>Makes the list come to rest with an entry in the middle, the first and the last too, and tells which one that is.</summary>
    public void CenterOnEntries(Action<int> centred)
    {
        var margin = m_ScrollView.EndRoom = (m_ScrollView.ViewLength - Pitch) / 2;
        m_ScrollView.OnSettle = offset =>
        {
            if (OnGetItemCount() == 0)
                return;
            var index = Math.Clamp((int)MathF.Round((offset + margin) / Pitch) * cellsPerLine, 0, OnGetItemCount() - 1);
            SetFocusOnCenter(index);
            centred(index);
        };
    }

    float Along(Vector2 size) => axis == Axis.Vertical ? size.Y : size.X;
    float Across(Vector2 size) => axis == Axis.Vertical ? size.X : size.Y;
    int LinesOf(int count) => (count + cellsPerLine - 1) / cellsPerLine;
    float LengthOf(int count) => LinesOf(count) * Pitch;

    void SpringTo(int index, float margin)
    {
        if (index < OnGetItemCount())
            m_ScrollView.SpringTo(index / cellsPerLine * Pitch - margin);
    }

    void Recycle()
    {
        if (m_listItem.Count == 0)
            return;
        var (cells, lines) = (m_listItem.Count, m_listItem.Count / cellsPerLine);
        var centredLine = (int)MathF.Round((m_ScrollView.Offset + m_ScrollView.ViewLength / 2) / Pitch - lines / 2f);
        var first = Math.Clamp(centredLine, 0, Math.Max(0, LinesOf(OnGetItemCount()) - lines)) * cellsPerLine;
        if (Math.Abs(first - m_listItem.First!.Value.m_Index) >= cells)
            Number(first);
        while (m_listItem.First is { } head && head.Value.m_Index < first)
        {
            m_listItem.RemoveFirst();
            m_listItem.AddLast(head);
            Show(head.Value, head.Value.m_Index + cells);
        }
        while (m_listItem.Last is { } tail && tail.Value.m_Index >= first + cells)
        {
            m_listItem.RemoveLast();
            m_listItem.AddFirst(tail);
            Show(tail.Value, tail.Value.m_Index - cells);
        }
    }

    void Number(int first)
    {
        foreach (var item in m_listItem)
            Show(item, first++);
    }

    void Show(CListViewItem<TCell> item, int index)
    {
        var node = item.cell.Node;
        var along = (index / cellsPerLine + 0.5f) * Pitch - m_ScrollView.ViewLength / 2;
        var across = (index % cellsPerLine - (cellsPerLine - 1) / 2f) * Across(m_TotalItemSize);
        (item.m_Index, node.Name, node.Position) = (index, index.ToString(), axis == Axis.Vertical ? new(across, -along) : new(along, -across));
        var shown = index < OnGetItemCount();
        if (shown)
            OnUpdateItem(index, item.cell);
        node.SetActive(shown);
    }
}
