using Orvane.Device;
using static Orvane.Game.LobbyManager.POPUP_LIST;
using static Orvane.Game.QuillDefines;

namespace Orvane.Game;

/// <summary>The settings: four switches, the ways to reach the makers, and a reset that ten clicks on the version reveal.</summary>
public sealed partial class PopupOption : PopupBase
{
    const int ClicksToRevealReset = 10;

    Toggle tg_music = null!, tg_sound = null!, tg_vibrate = null!, tg_notification = null!;
    Button btn_close = null!, btn_review = null!, btn_language = null!, btn_contact = null!, btn_facebook = null!, btn_share = null!;
    Button btn_reset = null!, btn_mod = null!;
    Label lb_version = null!;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        UpdateReset();
        (tg_music.Value, tg_sound.Value) = (isBGM == 1, isSFX == 1);
        (tg_vibrate.Value, tg_notification.Value) = (Player.is_vibration, Player.is_notification);
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        tg_music.OnClick = WithClick(SwitchMusic);
        tg_sound.OnClick = WithClick(() => isSFX = tg_sound.Value ? 1 : 0);
        tg_vibrate.OnClick = WithClick(() => Player.is_vibration = tg_vibrate.Value);
        tg_notification.OnClick = WithClick(SwitchReminders);
        btn_review.OnClick = () => LobbyManager.Open(Popup_RateUs);
        btn_language.OnClick = () => LobbyManager.Open(Popup_Language);
        btn_contact.OnClick = WithClick(Quill_Common.Instance.SendMail);
        btn_facebook.OnClick = WithClick(() => Handset.Current.Apps.Browse(facebookURL));
        btn_share.OnClick = WithClick(() => Quill_Common.Instance.SharePhoto(ShareImage, ShareText));
        (btn_reset.OnClick, btn_mod.OnClick, btn_mod.Reacts) = (ClickReset, ClickVersion, false);
        lb_version.Text = $"Ver {Quill_Common.Instance.client_version}";
    }

    /// <summary>The sound comes last, so that it is heard when sounds go on and not when they go off.</summary>
    static Action WithClick(Action action) => action + (() => PlaySFX(SFX_NAME.Button));

    /// <summary>The erasure reaches the backend's copy too, so there is no way back from it: the player is asked first.</summary>
    static void ClickReset() => Popup(NoticePopup.TYPE.YesOrNo, GetLocalization("Settings_ResetAsk"))?.YesFunction = _ => Reset();

    static void Reset()
    {
        Player.Reset();
        // Both sound switches are back on, and the mixer has to hear of it.
        SetVolumeMusic(1);
        SetVolumeSFX(1);
        Go(Quill_Scene.SceneName.SceneLobby);
    }

    void SwitchMusic()
    {
        isBGM = tg_music.Value ? 1 : 0;
        SetVolumeMusic(isBGM);
        if (tg_music.Value && !IsPlayMusic(LobbyConfig.music_name))
            PlayMusic(LobbyConfig.music_name);
    }

    void SwitchReminders()
    {
        Player.is_notification = tg_notification.Value;
        AddNotification();
    }

    void ClickVersion()
    {
        LobbyConfig.mod_count++;
        UpdateReset();
    }

    void UpdateReset() => btn_reset.SetActive(LobbyConfig.mod_count >= ClicksToRevealReset);
}
