/*
 * Builds the rename window and fills the references used by the other half of the class; the free
 * and the paid button are both made here, and OpenPopup shows one of them.
 */
namespace Orvane.Game;

public sealed partial class PopupChangeName
{
    protected override Node Layout() => Window("Name_Change", width: 600, out btn_close,
        Row(Space.M, Icon("hub_profile", 72), lb_display_name = PlayerName(Text.Title)),
        input_name = Field(placeholder = PlayerName(Text.Body)),
        Paragraph(CSV.Lobby_ChangeName_Detail, Text.Body).Colored(Palette.Quiet),
        btn_free = GoldButton("Name_ChangeFree", "ui_edit"),
        btn_change = Button(Skins.GoldButton,
            Caption("Name_Change", Text.GoldButton),
            Amount("icon_gem", Label(Text.GoldButton, $"{cost_change}")))).UnderCurrencies(Reward.KIND.GEM);
}
