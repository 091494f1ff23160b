namespace Orvane.Game;

/// <summary>What the cells of the hero lists share: a portrait that can be clicked, a chosen mark and a "new" badge.</summary>
public abstract class HeroCell(UnitUI portrait, bool showsStats) : Component
{
    public readonly UnitUI unit_ui = portrait;

    protected Node go_selected = null!, go_new = null!;
    Button btn_select = null!;

    public UnitData? unit { get; private set; }

    /// <summary>With null the cell keeps its look but ignores clicks.</summary>
    public void SetUnit(UnitData? hero, bool is_select)
    {
        if ((unit = hero) == null)
            return;
        unit_ui.SetUnit(hero, showsStats, level: true, stars: true, className: true);
        unit_ui.SetSelectUI(false);
        ShowChosen(is_select);
        go_new.SetActive(UserData.Instance.unique_no_new.Contains(hero!.unique_no));
    }

    /// <summary>Shows or hides the chosen mark, by default in the cell's top corner.</summary>
    protected virtual void ShowChosen(bool chosen) => go_selected.SetActive(chosen);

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
