/*
 * Layout sets the goddess beside a window with the tip, the points left, one row per stat and a
 * strip of controls. The controls for choosing by hand and for the automatic mode share that
 * strip, and UpdateButton decides which of them show.
 */
namespace Orvane.Game;

public sealed partial class PopupBless
{
    readonly StatUPItem stat_HP = new(Palette.Health), stat_ATK = new(Palette.Attack), stat_SPD = new(Palette.Speed), stat_DEF = new(Palette.Defence);
    /// <summary>
    /// The tip paragraph carries this player, but OpenPopup drives it: rewound at each opening, and
    /// played only when the points are spent by hand.
    /// </summary>
    readonly AnimationPlayer tw_tip = new(Clips.Rise);

    Button btn_auto = null!, btn_reset = null!, btn_auto_cancel = null!;
    Bar slider_auto = null!;
    Label lb_point = null!;

    protected override Node Layout() => Stack(
        Picture("Images/Senario/Goddess").Pin(Anchor.BottomLeft, 10, 0).Breathing().Entering(Clips.Appear),
        Stack(Sparkles(Palette.Lamplight, 380, 520)).At(-420, 0),
        Window("Bless_Title", width: 790,
            Row(Space.M,
                Icon("bless", 64),
                Paragraph("Bless_Tip", Text.Body).Left().Grow().Carrying(tw_tip),
                Row(Space.S, Caption("Bless_Points", Text.Strong), lb_point = Label(Text.BigValue).Wide(48)).Padded(Space.L, 0).Tall(56).Skinned(Skins.ChosenTile)),
            Column(Space.XS + 2, StatUPItem.Header(), stat_HP, stat_ATK, stat_SPD, stat_DEF),
            Row(Space.L,
                btn_reset = PlainButton("Bless_Reset", "ui_reset").Grow(),
                btn_auto = BlueButton("Bless_Auto", "ui_auto").Grow(),
                slider_auto = Meter(Skins.MagicFill).Grow(),
                btn_auto_cancel = BlueButton("Bless_Choose", "ui_hand").Grow()).Tall(60)).At(205, -14));
}
