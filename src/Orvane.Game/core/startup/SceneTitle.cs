using static Orvane.Game.PlayFabBase;

namespace Orvane.Game;

/// <summary>The title, and the road from it to the lobby: version, network, sign-in, and the merge of the two copies of the save.</summary>
public sealed partial class SceneTitle : SceneBase
{
    const float TitleSeconds = 5;

    Label lb_id = null!, lb_ver = null!;
    bool is_fadein;

    /// <summary>A player whom the lobby turned away is told why on arrival.</summary>
    bool arrivedBanned;

    static PlayFabBase Backend => PlayFabBase.Instance;
    static UserData Player => UserData.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        CSVData.LoadDataAll();
        arrivedBanned = Player.is_ban;
        ServerData.InitVideo();
        QuillDefines.SetVolumeMusic(QuillDefines.isBGM);
        QuillDefines.SetVolumeSFX(QuillDefines.isSFX);
        lb_id.Text = Backend.PlayFabId;
        lb_ver.Text = $"ver.{Quill_Common.Instance.client_version}";
    }

    protected override void OnFirstFrame()
    {
        Quill_Camera.Instance.blurTarget1 = root;
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, 0.5f);
        Pictures.Preload("Images/Lobby/L_MAIN");
        Pictures.PreloadFolder("Images/Hero");
        ListOrder.CompileAside();
        After(Wait.Seconds(TitleSeconds), Init);
    }

    void Init()
    {
        Player.Init();
        if (ServerData.version > Quill_Common.Instance.client_version)
            QuillDefines.Tell(CSV.Lobby_TitleNews_Update, Quill_Common.Instance.OpenMarket);
        else
            Login();
    }

    void Login()
    {
        if (App.IsOnline)
            LoginPlatform();
        else
            QuillDefines.Tell(CSV.Base_Internet_Check, Login);
    }

    void LoginPlatform()
    {
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, FadeInScene);
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        if (Backend.server == SERVER.ALPHA || !Defines.IsMobile)
        {
            ActionPlatformLogin(false);
            return;
        }
        Quill_Platform.Instance.ActionLogin = ActionPlatformLogin;
        Quill_Platform.Instance.Login();
    }

    void ActionPlatformLogin(bool _)
    {
        EventManager.AddListener(RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        EventManager.AddListener(RESPONSE_EVENT.LoginError, ResponsePlayfabLoginError);
        Backend.Login();
    }

    void ResponsePlayfabLogin()
    {
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (Backend.IsLogin)
            LoadPlayFab();
        else
            QuillDefines.Popup(NoticePopup.TYPE.Confirm, $"Login Error\n{Backend.PlayFabId}");
    }

    // The wall stays up, and its giving up leads on to the lobby.
    void ResponsePlayfabLoginError(string error) => QuillDefines.Popup(NoticePopup.TYPE.Confirm, $"{error}\n[00ffff]{Backend.PlayFabId}[-]");

    void LoadPlayFab()
    {
        EventManager.AddListener(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        EventManager.AddListener(RESPONSE_EVENT.OnError, GoOnUnmerged);
        Backend.RequestGetUserData(new(PlayFabUserData.LoadCommand, QuillDefines.SaveKey));
    }

    void LoadGame(string cloudText)
    {
        if (!Admit())
            return;
        if (SaveData.TryParse(cloudText, out var cloud) && cloud.save_version > Player.save_version)
        {
            cloud.CopyTo(Player);
            Player.Save(UserData.LocalOnly);
            Player.TellBackendCopyLoaded();
        }
        Player.save_version = Saturate.Add(Player.save_version, 1);
        Player.account = UniqueID.GetAccount();
        Player.Save("Save DeviceID", is_last_save: false);
        FadeInScene();
    }

    // The cloud copy could not be read and may be the newer one, so it must not be stamped over.
    void GoOnUnmerged()
    {
        if (Admit())
            FadeInScene();
    }

    /// <summary>Loads the local save, and turns a banned player away.</summary>
    bool Admit()
    {
        EventManager.RemoveListener(RESPONSE_EVENT.OnError, GoOnUnmerged);
        // Offered to the backend before the stamp, a new device's first save would collide with the old device's copy.
        Player.Load(firstSavePoint: UserData.LocalOnly);
        // A ban is never saved: only this run's list remembers it.
        Player.is_ban |= ServerData.ban_list?.playFabIds.Contains(Backend.PlayFabId) == true;
        if (!Player.is_ban)
            return true;
        if (!arrivedBanned)
            QuillDefines.Tell(CSV.Lobby_Player_Ban);
        Quill_Admob.Instance.ShowInterstisialsBanner();
        return false;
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
