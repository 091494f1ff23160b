/*
 * Holds the shelf, the item pool and the close button for shops. A subclass calls ShopWindow from
 * its Layout, which creates the controls, and then Stock for each row; an item's purchase comes
 * back through Buy.
 */
namespace Orvane.Game;

/// <summary>What the three shops share: a shelf with one item for each row of a table.</summary>
public abstract class ShopPopup<TItem, TTable> : PopupBase where TItem : ShopItem<TTable>, new() where TTable : class
{
    protected Button btn_close = null!;

    readonly PoolManager<TItem> pool = new(() => new());
    ScrollView sv_item = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        sv_item.ResetPosition();
    }

    protected abstract void Buy(TTable row);

    /// <summary>
    /// An override must call this, or the close button does nothing.
    /// </summary>
    protected override void OnFirstFrame() => btn_close.OnClick = ClickClose;

    protected void Stock(TTable row, string name)
    {
        var item = pool.GetObject().Named(name);
        item.SetData(row);
        item.ActionBuy = Buy;
    }

    /// <summary>
    /// Sets btn_close, sv_item and the pool's parent, so it has to run before OpenPopup or Stock
    /// uses them.
    /// </summary>
    protected Node ShopWindow(TextKey title, float shelfHeight, ISceneObject footer) => Window(title, width: 1180, out btn_close,
        Scroller(sv_item = new(Axis.Horizontal, pool.parent = Row(Space.M).Padded(Space.XS))).Tall(shelfHeight),
        footer,
        pool);
}
