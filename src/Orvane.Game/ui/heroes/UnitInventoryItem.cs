namespace Orvane.Game;

/// <summary>A cell of the hero inventory and of the collection book.</summary>
public sealed class UnitInventoryItem() : HeroCell(new UnitUI(114), showsStats: false)
{
    public Action<UnitInventoryItem>? ActionClick;

    public void SetSelectUI(bool shown) => unit_ui.SetSelectUI(shown);
    public void SetScale(float scale) => Node.Scale = VectorUtil.scale2D(scale);

    protected override Node Build() => base.Build().Sized(126, 156);
    protected override void Click() => ActionClick?.Invoke(this);
}
