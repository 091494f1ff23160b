/*
 * Stands between the player and a menu that needs consent. Accepting records the consent, saves
 * it, closes the popup and broadcasts the menu held in next_menu; declining just closes it.
 * Reading the policy changes nothing and leaves the popup open.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>Asks for consent before the first visit to the rankings or the arena.</summary>
public sealed class PopupPrivacy : PopupBase
{
    /// <summary>Where the player was going; set before opening.</summary>
    public static LobbyManager.MENU_LIST next_menu = LobbyManager.MENU_LIST.Menu_Ranking;

    Button btn_close = null!, btn_ok = null!, btn_detail = null!;

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_ok.OnClick, btn_detail.OnClick) = (ClickDecline, ClickAccept, ClickPolicy);

    protected override Node Layout() => Window("Privacy_Title", width: 620, out btn_close,
        Stack(Glow(Palette.Violet, 240), Icon("hub_ranking", 128).Bobbing()).Tall(136),
        Well(Paragraph("Privacy_Text", Text.Message)),
        Row(Space.L,
            btn_detail = BlueButton("Privacy_Policy", "ui_link").Grow(),
            btn_ok = GoldButton("Privacy_Accept").Grow()));

    /// <summary>
    /// Korean has its own policy page; the other languages share the English one.
    /// </summary>
    static void ClickPolicy() => Handset.Current.Apps.Browse(
        GlobalOption.Instance.selectLanguage == GlobalOption.Language.Korean ? QuillDefines.privacyURL_kr : QuillDefines.privacyURL_en);

    void ClickAccept()
    {
        UserData.Instance.is_privacy = true;
        // Consent is set and saved before the menu is asked for, so whoever handles the broadcast
        // already finds it given.
        UserData.Instance.Save("Privacy");
        ClickClose();
        EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, next_menu);
    }

    /// <summary>
    /// is_privacy stays as it was and next_menu is not opened.
    /// </summary>
    void ClickDecline()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ClosePopup();
    }
}
