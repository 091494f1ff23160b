/*
 * Draws the package window: a picture with the countdown on the left, four prizes in a grid on the
 * right, and the price and buy button below. Both packages share it and differ by kind alone. The
 * labels and the hero are created blank here; OpenPopup and OnLocalize fill them from the
 * package's row.
 */
namespace Orvane.Game;

public abstract partial class PackagePopup
{
    /// <summary>
    /// Chooses between the two looks: rays, package picture and speed icon.
    /// </summary>
    bool IsGrand => kind == PackageTable.ID_KIND.VVIP;

    /// <summary>
    /// TimeLeft is handed to the timer label as its formatter, so OnFrame passes a number and never
    /// builds the text itself.
    /// </summary>
    protected override Node Layout() => Window($"Product_{kind}", width: 1020, out btn_close,
        Row(Space.L,
            Column(Space.S,
                Stack(
                    Rays(IsGrand ? Palette.Violet : Palette.Gold, 480),
                    Picture($"Images/Common/package_{(IsGrand ? "vvip" : "vip")}").Sized(360, 315).Bobbing(),
                    Sparkles(Palette.Gold, 340, 280)).Grow(),
                Pill(Icon("ui_clock", 26), lb_remain_time = new(Text.Timer, TimeLeft))).Wide(420),
            Grid(2, Space.M,
                Prize(
                    Stack(Fx("glow", Palette.Lamplight, 230), unit = new UnitUI(120) { Stands = true }.Align(Anchor.Top)),
                    lb_hero = Label(Text.Value)),
                Prize(
                    Row(Space.XS, Icon(IsGrand ? "loading_rotate_08" : "loading_rotate_07", 120), lb_speed_icon = Label(Text.BigValue)),
                    lb_speed = Label(Text.Value)),
                Prize(Icon("shop_gem_4", 128), lb_gem = Label(Text.Value).Colored(Palette.Magic)),
                Prize(Icon("shop_gold_4", 128), lb_gold = Label(Text.Value).Colored(Palette.Gold))).Grow()),
        Row(Space.L,
            Paragraph(CSV.Lobby_ShopGem_Tip_Android, Text.Quiet).Wide(420),
            lb_price_default = Label(Text.Value).Colored(Palette.Quiet).AtLeast(130),
            btn_buy = Button(Skins.GoldButton, Amount("hub_shop", lb_price = Label(Text.GoldButton), 40)).Tall(64).Grow()));

    /// <summary>
    /// The picture's fixed height keeps captions level in a row, although the pictures differ in
    /// size.
    /// </summary>
    static Node Prize(ISceneObject picture, Label caption) => Tile(Stack(picture).Tall(128), caption);
}
