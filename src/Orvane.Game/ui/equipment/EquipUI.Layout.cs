/*
 * Builds the icon's parts and assigns the fields that the setters rely on, scaling the picture and
 * the label insets with the icon's size.
 */
namespace Orvane.Game;

public sealed partial class EquipUI
{
    protected override Node Build()
    {
        // A size of 104 gets Text.Value; 140 and above get the big style, and below 90 the small
        // one.
        var style = size >= 140 ? Text.BigValue with { Color = Palette.Text } : size >= 90 ? Text.Value : Text.Small;
        return Stack(
            spr_effect = Stack().Skinned(Skins.TintedGround),
            spr_equipment = Picture().Sized(size * 0.86f),
            frame = Stack().Skinned(Skins.TintedFrame),
            go_select = Stack().Skinned(Skins.Selection).Hidden(),
            lb_grade = Label(style).Pin(Anchor.TopLeft, size * 0.06f, 1),
            lb_level = Label(style).Pin(Anchor.BottomLeft, size * 0.06f, 1),
            lb_compare = Label(Text.Small).Pin(Anchor.Right, -5, 4).Hidden(),
            icon_new = NewBadge().Pin(Anchor.TopRight, 5, 7).Hidden(),
            btn_detail = CornerButton("ui_info", Skins.RoundButton).Pin(Anchor.BottomRight, 9, -9).Hidden()).Sized(size);
    }
}
