namespace Orvane.Game;

/// <summary>A page of the collection book: every entry of a table in a grid, two buttons that filter and sort it, and one entry in detail.</summary>
public abstract class CollectionList<TEntry, TCell>(Func<TCell> makeCell) : Component where TEntry : class where TCell : class, ISceneObject
{
    protected readonly CUIListView<TCell> m_ListView = new(Axis.Vertical, makeCell) { m_ItemPadding = default };
    protected List<TEntry> list_data = [];
    protected TEntry? select_item;

    Node detail = null!;

    public void SettingScroll(bool onlyRefresh)
    {
        if (!Node.ActiveInHierarchy)
            return;
        list_data = [.. Entries()];
        OnLocalize();
        if (onlyRefresh)
            m_ListView.ResetOrRefresh();
        else
            m_ListView.Init();
    }

    public void SelectItem(TEntry? entry)
    {
        select_item = entry;
        QuillDefines.PlaySFX(SFX_NAME.Button);
        detail.SetActive(entry != null);
        if (entry != null)
            ShowDetail(entry);
        SettingScroll(onlyRefresh: true);
    }

    public void NonSelectSlot()
    {
        select_item = null;
        detail.SetActive(false);
    }

    public int GetListCount() => list_data.Count;

    /// <summary>Names the filter and the order on their buttons.</summary>
    public abstract void OnLocalize();

    /// <summary>The entries that pass the filter, in the order shown.</summary>
    protected abstract IEnumerable<TEntry> Entries();

    protected abstract void OnUpdateItem(int index, TCell cell);
    protected abstract void ShowDetail(TEntry entry);

    protected Node Page(ISceneObject shown, params IEnumerable<ISceneObject> buttons) => Row(Space.L,
        Well(detail = shown.Node).Wide(350),
        Column(Space.M, Row(Space.M, buttons), m_ListView.Grow()).Grow()).Hidden();

    protected Button Filter(string icon, out Label caption, Action step) => Stepper(icon, out caption, step + (() => SettingScroll(onlyRefresh: false))).Grow();

    protected override void OnFirstFrame()
    {
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, GetListCount);
        SettingScroll(onlyRefresh: false);
        SelectItem(list_data.FirstOrDefault());
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
    }
}
