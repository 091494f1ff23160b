namespace Orvane.Game;

/// <summary>What the cells of the hero lists share: a portrait that can be clicked, a chosen mark and a "new" badge.</summary>
public abstract class HeroCell(UnitUI portrait, bool showsStats) : Component
{
    public readonly UnitUI unit_ui = portrait;

    protected Node go_selected = null!, go_new = null!;
    Button btn_select = null!;
    Vector2 badgeHome;

    public UnitData? unit { get; private set; }

    /// <summary>With null the cell keeps its look but ignores clicks.</summary>
    public void SetUnit(UnitData? hero, bool is_select)
    {
        if ((unit = hero) == null)
            return;
        unit_ui.SetUnit(hero, showsStats, level: true, stars: true, className: true);
        unit_ui.SetSelectUI(false);
        go_selected.SetActive(is_select);
        go_new.SetActive(UserData.Instance.unique_no_new.Contains(hero!.unique_no));
        // Where the badge shares the chosen mark's corner it steps down, so that it hides neither the mark nor the level.
        var makesWay = is_select && go_new.Anchor == go_selected.Anchor;
        go_new.AnchorOffset = badgeHome - new Vector2(0, makesWay ? (go_selected.Height ?? 0) + Space.XS : 0);
    }

    /// <summary>Where the "new" badge stands while no chosen mark is in its way.</summary>
    protected void PlaceNewBadge(Anchor corner, float x, float y)
    {
        go_new.Pin(corner, x, y);
        badgeHome = new(x, y);
    }

    protected abstract void Click();

    protected override Node Build() => btn_select = Clickable(
        unit_ui.Align(Anchor.Top),
        go_selected = Tick().Pin(Anchor.TopRight, -2, -2).Hidden(),
        go_new = NewBadge().Pin(Anchor.TopRight, 0, 0).Hidden()).Padded(Space.XS + 2);

    protected override void OnFirstFrame() => btn_select.OnClick = () =>
    {
        if (unit != null)
            Click();
    };
}
