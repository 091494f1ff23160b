namespace Orvane.Game;

/// <summary>
/// A cell of the hero inventory and of the collection book. The portrait's top holds the level and the "new" badge, which leaves no
/// room for a third mark: the chosen mark takes the place of the class's icon, under the picture.
/// </summary>
public sealed class UnitInventoryItem() : HeroCell(new UnitUI(114), showsStats: false)
{
    public Action<UnitInventoryItem>? ActionClick;

    public void SetSelectUI(bool shown) => unit_ui.SetSelectUI(shown);
    public void SetScale(float scale) => Node.Scale = VectorUtil.scale2D(scale);

    protected override Node Build() => base.Build().Sized(126, 156);
    protected override void Click() => ActionClick?.Invoke(this);

    protected override void ShowChosen(bool chosen) => unit_ui.MarkClass(chosen);
}
