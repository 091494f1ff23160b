namespace Orvane.Game;

/// <summary>The title, and the road from it to the lobby.</summary>
public sealed partial class SceneTitle : SceneBase
{
    const float TitleSeconds = 5;

    Label lb_id = null!, lb_ver = null!;
    bool is_fadein;

    protected override void OnCreate()
    {
        base.OnCreate();
        CSVData.LoadDataAll();
        ServerData.InitVideo();
        QuillDefines.SetVolumeMusic(QuillDefines.isBGM);
        QuillDefines.SetVolumeSFX(QuillDefines.isSFX);
        lb_ver.Text = $"ver.{AppSettings.Current.ClientVersion}";
    }

    protected override void OnFirstFrame()
    {
        Quill_Camera.Instance.blurTarget1 = root;
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, 0.5f);
        Pictures.Preload("Images/Lobby/L_MAIN");
        Pictures.PreloadFolder("Images/Hero");
        After(Wait.Seconds(TitleSeconds), FadeInScene);
    }

    void FadeInScene()
    {
        if (is_fadein)
            return;
        is_fadein = true;
        Quill_ScreenFader.Instance.FadeToBlack(1, FinishFadeInScene);
    }

    void FinishFadeInScene()
    {
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Main;
        QuillDefines.Go(Quill_Scene.SceneName.SceneLobby);
    }
}
