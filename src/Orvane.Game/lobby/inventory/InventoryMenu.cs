namespace Orvane.Game;

/// <summary>What the hero and equipment screens share: a bag shown as a recycling list, with its count and the way to a larger one.</summary>
/// <param name="shortList">A list of fewer entries goes back to its start when it changes.</param>
public abstract class InventoryMenu<TEntry, TCell>(PopupUpgradeBag.KIND bag, int shortList, Func<TCell> makeCell) : LobbyMenu where TCell : class, ISceneObject
{
    const int LargestBag = 500;

    protected List<TEntry> list_data = [];
    protected Label lb_sort = null!;

    readonly CUIListView<TCell> m_ListView = new(Axis.Vertical, makeCell) { m_ItemPadding = default };
    Button btn_upgradebag = null!, btn_sellall = null!;
    Label lb_equip_count = null!;
    Node? tip;

    protected static UserData Player => UserData.Instance;

    protected abstract (int Used, int Size) Bag { get; }

    /// <summary>The entries that pass the filter, in the order shown. It also names filter and order on their buttons.</summary>
    protected abstract List<TEntry> UpdateSort();

    protected abstract void OnUpdateItem(int index, TCell cell);
    protected abstract void ClickSellAll();

    protected void SettingScroll(bool only_refresh)
    {
        if (!isActive || !root.Active)
            return;
        list_data = UpdateSort();
        tip?.SetActive(list_data.Count == 0);
        UpdateBag();
        if (!only_refresh)
            m_ListView.Init();
        else if (list_data.Count < shortList)
            m_ListView.Reset();
        else
            m_ListView.Refresh();
    }

    protected Node BagPanel(TextKey sellAll, Node whenEmpty, params IEnumerable<ISceneObject> filters) => MainPanel(
        Row(Space.M, filters),
        Stack(m_ListView, tip = whenEmpty.Hidden()).Padded(Space.XS).Skinned(Skins.Well).Grow(),
        Row(Space.M,
            btn_upgradebag = BagButton(out lb_equip_count).Compact().Grow(),
            btn_sellall = PlainButton(sellAll, "ui_trash").Compact().Grow())).Wide(704);

    protected static Node Hint(string icon, TextKey text) =>
        Column(Space.M, Icon(icon, 140).Bobbing(), Paragraph(text, Text.Message).Colored(Palette.Quiet)).Padded(Space.XL);

    protected override void OnCreate()
    {
        (btn_upgradebag.OnClick, btn_sellall.OnClick) = (ClickUpgradeBag, ClickSellAll);
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, () => list_data.Count);
    }

    void UpdateBag() => lb_equip_count.Text = $"{Bag.Used} / {Bag.Size}";

    void ClickUpgradeBag()
    {
        if (Bag.Size + PopupUpgradeBag.bag_add > LargestBag)
            QuillDefines.Tell(CSV.Lobby_UpgradeBag_Full);
        else
            PopupUpgradeBag.Offer(bag, UpdateBag);
    }
}
