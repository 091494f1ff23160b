/*
 * Each activation redraws the two switches and reports the pause through ActionPause, and leaving
 * reports through ActionExit; the owner of the fight supplies both callbacks. The switches change
 * the shared sound settings in QuillDefines directly, so they outlast the popup. Resuming and the
 * corner button share one handler, which only plays a sound and closes.
 */
namespace Orvane.Game;

/// <summary>Holds any fight, and offers the two sound switches and the way out.</summary>
public sealed class PopupPause : PopupBase
{
    public Action<bool>? ActionPause;
    public Action? ActionExit;

    Button btn_exit = null!, btn_resume = null!, btn_music = null!, btn_sound = null!, btn_close = null!;
    Sprite spr_music = null!, spr_sound = null!;

    public PopupPause() => is_blur = false;

    protected override Node Layout() => Window("Pause_Title", width: 600, out btn_close,
        Row(Space.L,
            btn_music = SoundSwitch(spr_music = Icon(null, 62), CSV.Base_Music),
            btn_sound = SoundSwitch(spr_sound = Icon(null, 62), CSV.Base_SFX)).Padded(0, Space.S),
        Row(Space.L,
            btn_exit = RedButton("Pause_Leave", "ui_exit").Grow(),
            btn_resume = GoldButton("Pause_Resume", "ui_play").Grow()));

    protected override void OnActivate()
    {
        isOverlap = true;
        // Redrawn at each activation, as the settings may have changed elsewhere since the last
        // one.
        UpdateUI();
        ActionPause?.Invoke(true);
    }

    protected override void OnCreate()
    {
        (btn_music.OnClick, btn_sound.OnClick) = (ClickMusic, ClickSound);
        (btn_exit.OnClick, btn_resume.OnClick, btn_close.OnClick) = (ClickExit, ClickContinue, ClickContinue);
    }

    static Button SoundSwitch(Sprite picture, CSV name) => Clickable(Tile(Medallion(picture, 96), Caption(name, Text.Strong))).Grow();

    /// <summary>
    /// A raid plays a single track and other fights a playlist. Either starts only when it is not
    /// already playing, so switching the music back on does not restart it.
    /// </summary>
    static void StartMusic()
    {
        if (LobbyConfig.prev_menu == LobbyManager.MENU_LIST.Menu_Raid)
        {
            if (!QuillDefines.IsPlayMusic(RaidConfig.music_name))
                QuillDefines.PlayMusic(RaidConfig.music_name);
        }
        else if (!QuillDefines.IsPlaylistPlaying())
        {
            QuillDefines.PlayMusicPlaylist(GameConfig.music_name);
        }
    }

    void UpdateUI()
    {
        // The space in the two "off" names is part of the resource name.
        spr_music.Picture = QuillDefines.GetResourceSprite(QuillDefines.isBGM == 1 ? "btn_music_n" : "btn_music off_n");
        spr_sound.Picture = QuillDefines.GetResourceSprite(QuillDefines.isSFX == 1 ? "btn_sound_n" : "btn_sound off_n");
    }

    void ClickMusic()
    {
        QuillDefines.isBGM = QuillDefines.isBGM == 1 ? 0 : 1;
        // The switch value doubles as the volume: 0 mutes and 1 is full. Muting does not stop the
        // music, which is why StartMusic first checks whether it is still playing.
        QuillDefines.SetVolumeMusic(QuillDefines.isBGM);
        if (QuillDefines.isBGM == 1)
            StartMusic();
        UpdateUI();
    }

    /// <summary>
    /// Only the flag changes here; unlike the music, there is no volume to set or track to start.
    /// </summary>
    void ClickSound()
    {
        QuillDefines.isSFX = QuillDefines.isSFX == 1 ? 0 : 1;
        UpdateUI();
    }

    void ClickContinue()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ClosePopup();
    }

    void ClickExit()
    {
        // The popup closes first, so ActionExit runs after the close has been requested.
        ClickClose();
        ActionExit?.Invoke();
    }
}
