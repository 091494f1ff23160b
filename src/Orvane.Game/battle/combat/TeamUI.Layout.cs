/*
 * Build creates the nodes that the fight code of TeamUI writes to: the figures, the two health
 * bars, the stats line and the pool of damage numbers. They are null until it has run, so Init and
 * the stat setters need a built panel. The constructor's slots are placed in the tree here, and
 * Facing turns them and picks the side's place.
 */
namespace Orvane.Game;

public abstract partial class TeamUI
{
    const float PlateWidth = 500, BarHeight = 38, FigureScale = 0.88f;

    protected Node slot_pos = null!, eff_depth = null!, bars = null!;
    protected Bar slider_hp = null!, slider_hp_react = null!;

    NumberUI n_hp = null!;
    Label lb_statistics = null!;
    PoolManager<DamageItem> pool_damage = null!;

    /// <summary>Four figures in two rows.</summary>
    protected static BattleUnitUI[] FourInFormation() => [.. Enumerable.Range(1, 4).Select(place =>
    {
        var figure = new BattleUnitUI();
        figure.SetPos(place, 4);
        return figure;
    })];

    /// <summary>A bar without a track of its own, to lie over the trailing one.</summary>
    protected static Bar Gauge(Skin fill, string icon, NumberUI number) =>
        new Bar(fill).Padded(3).With(number, Icon(icon, 48).Pin(Anchor.Left, -16));

    /// <summary>Turns the figures to the right (1) or to the left (-1), and stands the side opposite.</summary>
    public TeamUI Facing(float direction)
    {
        // Damage numbers use this sign too, so that their lanes lean towards the other side.
        facing = direction;
        Array.ForEach(slots, slot => slot.Facing = direction);
        // Facing right (1) puts the side at x = -350, and facing left (-1) at x = 350.
        return this.At(-direction * 350, -80);
    }

    protected override Node Build()
    {
        slider_hp_react = Meter(Skins.PlainFill, BarHeight);
        slider_hp_react.FillTint = Palette.LostHealth;
        // The tags get a stack of their own beside slot_pos, with the same scale so that the two
        // line up.
        return Stack(
            slot_pos = Stack(slots).At(0, 0).Scaled(FigureScale),
            Stack(slots.Select(slot => slot.LiftTag())).At(0, 0).Scaled(FigureScale),
            eff_depth = Stack(),
            Panel(
                bars = Stack(slider_hp_react, slider_hp = Gauge(Skins.HealthFill, "stat_hp", n_hp = new(Text.Value))).Tall(BarHeight),
                lb_statistics = Label(Text.Small).Tall(24)).Padded(Space.L, 10, Space.M, Space.S).Wide(PlateWidth).At(0, 314),
            pool_damage = new(() => new DamageItem(), firstCount: 4));
    }
}
