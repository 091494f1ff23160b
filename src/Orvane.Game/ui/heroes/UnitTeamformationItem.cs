namespace Orvane.Game;

/// <summary>A cell of the list from which a hero is picked; it shows the stats too.</summary>
public sealed class UnitTeamformationItem()
    : HeroCell(new UnitUI(132) { DetailsBeside = true, LevelWithClass = true, statsUI = new() { IsCompact = true } }, showsStats: true)
{
    public Action<UnitTeamformationItem>? ActionSelect;

    /// <summary>Marks a hero who already stands in the team.</summary>
    public void SetSlotEquipUI(bool shown) => unit_ui.SetSelectUI(shown);

    protected override Node Build()
    {
        var cell = base.Build().Sized(340, 160).Padded(Space.M, Space.S).Skinned(Skins.Tile);
        unit_ui.Node.Anchor = null;
        unit_ui.statsUI.Padded(Space.S, 2).Skinned(Skins.Well);
        go_selected.Pin(Anchor.TopLeft, 122, -Space.S);
        go_new.Pin(Anchor.BottomLeft, Space.S, Space.XL);
        return cell;
    }

    protected override void Click() => ActionSelect?.Invoke(this);
}
