namespace Orvane.Game;

/// <summary>Asks whether to send a hero home for gold. The hero screen does it.</summary>
public sealed class PopupReturnHero : PopupBase
{
    public Action? ActionReturn;

    UnitUI unit_ui = null!;
    Label lb_price = null!;
    Button btn_close = null!, btn_no = null!, btn_yes = null!;

    public void SetUnit(UnitData unit)
    {
        unit_ui.SetUnit(unit, stats: true, level: true, stars: true, className: true);
        lb_price.Text = $"+{Defines.ReplacePrice(HeroGrowth.RowOf(unit.star)?.Return_Price ?? 0)}";
    }

    protected override Node Layout() => Window("Heroes_Return", 680, out btn_close,
        Paragraph(CSV.Lobby_Return_Ask, Text.Message),
        unit_ui = new UnitUI(200) { DetailsBeside = true }.Padded(Space.XL, Space.S),
        Amount("icon_gold", lb_price = Label(Text.BigValue), 44),
        Paragraph(CSV.Lobby_Return_Ask_Tip, Text.Quiet),
        Row(Space.L, btn_no = BlueButton(CSV.Base_No).Grow(), btn_yes = RedButton("Heroes_Return").Grow()));

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = btn_no.OnClick = ClickClose;
        btn_yes.OnClick = ClickReturn;
    }

    void ClickReturn()
    {
        ClickClose();
        ActionReturn?.Invoke();
    }
}
