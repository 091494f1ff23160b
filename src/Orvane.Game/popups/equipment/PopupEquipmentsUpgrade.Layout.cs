namespace Orvane.Game;

public sealed partial class PopupEquipmentsUpgrade
{
    protected override Node Layout() => Window("Equipment_Upgrade", 780, out btn_close,
        Row(Space.XL,
            Stack(Glow(Palette.Gold, 340), equip_ui = new EquipUI(190).Bobbing(4)).Wide(210),
            Well(lb_upinfo = Paragraph(Text.BigValue).Colored(Palette.Text).Grow()).Grow()).Tall(200),
        go_upgrade = Column(Space.M,
            Fact("icon_star_white", "Growth_Chance", lb_chance = Label(Text.BigValue)).Tall(54),
            Paragraph("Equipment_Risk", Text.Quiet),
            btn_upgrade = Button(Skins.GoldButton,
                Icon("ui_hammer"),
                Caption("Equipment_Upgrade", Text.GoldButton),
                Amount("icon_gold", lb_cost_gold = Label(Text.GoldButton), 36).Padded(Space.M, 0),
                Amount("icon_stone", lb_cost_stone = Label(Text.GoldButton), 36)).Tall(68)),
        go_max = Row(Space.M, Icon("icon_star_gold", 56), Caption("Growth_Highest", Text.Title)).Tall(90))
        .UnderCurrencies(Reward.KIND.GOLD, Reward.KIND.GEM, Reward.KIND.STONE);
}
