/*
 * Builds the naming window, with the hero beside a preview of the name, the field and the confirm
 * button; no close button is made, so the way out is a name that Keep accepts.
 */
namespace Orvane.Game;

public sealed partial class PopupSelectHeroName
{
    protected override Node Layout() => Stack(
        PopupIntro.Scenery(),
        Window("Name_Title", width: 860,
            Row(Space.XL,
                Stack(Rays(Palette.Gold, 400).At(0, 50), unit, Sparkles(Palette.Gold, 260, 260).At(0, 50)).Wide(300),
                Column(Space.M,
                    (lb_display_name = PlayerName(Text.Banner)).Tall(80),
                    input_name = Field(PlayerName(Text.Body)),
                    Paragraph(CSV.Lobby_ChangeName_Detail, Text.Body).Colored(Palette.Quiet).Padded(Space.XL, 0, Space.XL, Space.L),
                    btn_change = GoldButton("Name_Confirm").Tall(68)).Wide(464))));
}
