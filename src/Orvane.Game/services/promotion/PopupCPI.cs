/*
 * Fills a pooled list each time it opens, from the kind that SetCustom stored beforehand.
 * OpenPopup parks the old rows, asks Quill_CPI for the apps that can be shown, and sizes the shelf
 * to them, with a notice in place of an empty list.
 */
namespace Orvane.Game;

/// <summary>Lists the promoted apps of one <see cref="Quill_CPI.KIND"/>, whose name it is opened with; those that still pay come first.</summary>
public sealed class PopupCPI : PopupBase
{
    const int MostRows = 3, RowHeight = 124;

    readonly PoolManager<CPIItem> pool = new(() => new());
    Button btn_close = null!;
    ScrollView sv = null!;
    Node go_empty = null!, shelf = null!;
    string custom = "";

    public override void SetCustom(string text) => custom = text;

    public override void OpenPopup()
    {
        base.OpenPopup();
        pool.DeActiveAll();
        // Enum.Parse throws on an unknown name, so any other text gives an empty list instead.
        var apps = custom is nameof(Quill_CPI.KIND.CPI) or nameof(Quill_CPI.KIND.TOC)
            ? Quill_CPI.Instance.GetActiveList(Enum.Parse<Quill_CPI.KIND>(custom))
            : [];
        // False sorts before true and the sort is stable, so unpaid apps lead and each group keeps
        // its order. The index is the place before sorting: a paid first app is named "cpi_1_0".
        foreach (var (index, app) in apps.Index().OrderBy(entry => CPIItem.IsRewarded(entry.Item)))
            pool.GetObject().Named($"cpi_{(CPIItem.IsRewarded(app) ? 1 : 0)}_{index}").SetItem(app);
        go_empty.SetActive(apps.Count == 0);
        // No app still leaves one row, 124 high, for the notice; two take 248, and five take 372
        // and scroll.
        shelf.Tall(RowHeight * Math.Clamp(apps.Count, 1, MostRows));
        sv.ResetPosition();
    }

    protected override void OnFirstFrame() => btn_close.OnClick = ClickClose;

    protected override Node Layout() => Window(CSV.Base_MoreGames, width: 860, out btn_close,
        Row(Space.L, Icon("shop_gem_3", 110).Bobbing(4), Paragraph("Promotion_Offer", Text.Message).Left().Grow()).Padded(Space.M, 0),
        shelf = Stack(
            Scroller(sv = new(Axis.Vertical, pool.parent = Column(Space.S).Padded(Space.XS))),
            go_empty = Row(Space.L, Icon("hub_shop", 84), Caption("Promotion_None", Text.Strong)).Skinned(Skins.Well)),
        pool)
        .UnderCurrencies(Reward.KIND.GEM);
}
