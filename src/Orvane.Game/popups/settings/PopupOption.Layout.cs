/*
 * Builds the settings window and, while doing so, fills the button, toggle and label fields that
 * OnFirstFrame later wires and OpenPopup reads. Nothing here reacts to clicks or holds a value.
 */
namespace Orvane.Game;

public sealed partial class PopupOption
{
    /// <summary>
    /// Each assignment inside the arguments both stores the control and passes it on to its parent.
    /// The version label is created empty inside btn_mod, so clicks on the version text are clicks
    /// on that button, and OnFirstFrame writes its text.
    /// </summary>
    protected override Node Layout() => Window(CSV.Base_Option, width: 1020, out btn_close,
        Grid(4, Space.M,
            Setting("btn_music_n", CSV.Base_Music, tg_music = Switch()),
            Setting("btn_sound_n", CSV.Base_SFX, tg_sound = Switch()),
            Setting("ui_vibrate", CSV.Base_Vibration, tg_vibrate = Switch()),
            Setting("ui_bell", CSV.Base_Notification, tg_notification = Switch())),
        Grid(4, Space.M,
            btn_review = BlueButton(CSV.Base_Review, "icon_star_gold"),
            btn_contact = BlueButton(CSV.Base_Contact, "ui_mail"),
            btn_facebook = BlueButton(CSV.Base_Official, "ui_people"),
            btn_share = BlueButton(CSV.Base_Share, "ui_share")).Padded(0, Space.S),
        Divider(),
        // The reset appears far from the version, so that one click too many cannot land on it.
        Row(Space.M,
            Picture("Images/Title/logo").Sized(160, 60).Glimmering(0.8f),
            btn_mod = Clickable(lb_version = Label(Text.Quiet)).Sized(100, 44),
            Spacer(),
            btn_reset = RedButton("Settings_Reset", "ui_trash").Wide(320),
            btn_language = GoldButton(CSV.Base_Language, "ui_globe").Wide(228)).Tall(60));

    /// <summary>
    /// The caption has a fixed height, which keeps the four switches level whatever the icon.
    /// </summary>
    static Node Setting(string icon, TextKey caption, Toggle toggle) =>
        Tile(Medallion(Icon(icon, 64), 104), Caption(caption, Text.Value).Tall(40), toggle).Padded(Space.M, Space.L);
}
