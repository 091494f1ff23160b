/*
 * Shows the player's name, id, leading hero and statistics, and runs the sign-in as a chain of
 * events. OnLogin shows the loading screen and reaches LoginToBackend, on mobile with a server
 * other than ALPHA by way of the platform's login. ResponsePlayfabLogin reads the result,
 * LoadPlayFab asks for the stored save, and LoadGame takes it over if it is newer and then enters
 * the lobby scene. The listeners for login and load are added just before their requests and
 * removed once handled, while the one for name changes is added in OnFirstFrame.
 */
namespace Orvane.Game;

/// <summary>Who the player is and how far they have come, and a sign-in that fetches a newer save from the backend.</summary>
public sealed partial class PopupProfile : PopupBase
{
    readonly UnitUI portrait = new(260) { Stands = true };
    Button btn_close = null!, btn_change_username = null!, btn_login = null!, btn_copy_gameid = null!;
    Node go_login = null!, go_guest = null!;
    Label lb_username = null!, lb_gameid = null!, lb_guestid = null!, lb_statistics = null!;
    /// <summary>
    /// The whole part of play_time as last shown. OnFrame compares against it, so going from 61.2
    /// to 61.9 rebuilds nothing, and reaching 62 rebuilds the text.
    /// </summary>
    long shownPlayTime;

    static UserData Player => UserData.Instance;
    static PlayFabBase Backend => PlayFabBase.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // A bulk return can leave the player without a single hero.
        var leader = UnitCenter.GetHeroTeamBase(Player.team_tower).FirstOrDefault()
            ?? (Player.unit_inventory.Count > 0 ? UnitCenter.GetInventoryFromIndex(0) : null);
        portrait.SetUnit(leader);
        // Without a hero in the tower team or the inventory the portrait is hidden, and the rest
        // of the window still works.
        portrait.SetActive(leader != null);
        UpdateUI();
        UpdateStatistics();
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        btn_change_username.OnClick = ClickChangeName;
        btn_login.OnClick = OnLogin;
        btn_copy_gameid.OnClick = CopyClipboardGameID;
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, UpdateDisplayName);
    }

    protected override void OnFrame()
    {
        if ((long)Player.play_time != shownPlayTime)
            UpdateStatistics();
    }

    static void ClickChangeName()
    {
        if (Backend.IsLogin)
            LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_ChangeName);
        else
            QuillDefines.Tell(CSV.Lobby_WantLogin);
    }

    static void CopyClipboardGameID()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        QuillDefines.Tell(CSV.Lobby_Clipboard_Copy);
        ClipBoard.ExportString($"{QuillDefines.GetLocalization(CSV.Title_GameName)} GameID : {Backend.PlayFabId}");
    }

    void UpdateUI()
    {
        lb_username.Text = Player.display_name;
        lb_gameid.Text = lb_guestid.Text = Backend.PlayFabId;
        go_login.SetActive(Backend.IsPlatformLogin);
        go_guest.SetActive(!Backend.IsPlatformLogin);
    }

    /// <summary>
    /// Answers a name change made while this window exists, such as one from the popup that
    /// ClickChangeName opens, so that the label does not keep the old name.
    /// </summary>
    void UpdateDisplayName()
    {
        Player.display_name = Backend.display_name!;
        UpdateUI();
    }

    void UpdateStatistics()
    {
        shownPlayTime = (long)Player.play_time;
        var played = Defines.GetRemainTime(shownPlayTime);
        // The hh format gives only the hours within a day, so 25 hours would read 01:00:00. Spans
        // of a day or more therefore go through Defines.Countdown instead.
        lb_statistics.Text = string.Join('\n',
            Line(CSV.Lobby_Profile_PlayTime, played.Days > 0 ? Defines.Countdown(shownPlayTime) : played.ToString(@"hh\:mm\:ss")),
            Line(CSV.Lobby_Profile_BestFloor, Player.best_floor) + "F",
            Line(CSV.Lobby_Profile_CollectCards, Player.card_list.Count),
            Line(CSV.Lobby_Profile_BestBoss, Player.best_boss, "L. "));

        static string Line(CSV caption, object value, string prefix = "") =>
            $"[E1D7CA]{QuillDefines.GetLocalization(caption)} : [-]{prefix}{Defines.ColorToString(value)}";
    }

    void OnLogin()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        if (Backend.server != PlayFabBase.SERVER.ALPHA && Defines.IsMobile)
        {
            // The backend also takes guests, so it is asked whether or not the game services let the player in.
            Quill_Platform.Instance.ActionLogin = _ => LoginToBackend();
            // Called after ActionLogin is set, so that a login that finishes at once still finds
            // its callback.
            Quill_Platform.Instance.Login();
        }
        else
            LoginToBackend();
    }

    void LoginToBackend()
    {
        // Added before Login is called, so that the answer cannot come ahead of its listener;
        // ResponsePlayfabLogin removes it again, which keeps a second attempt from being handled
        // twice.
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        Backend.Login();
    }

    void ResponsePlayfabLogin()
    {
        if (!isActive)
            return;
        EventManager.RemoveListener(PlayFabBase.RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (Backend.IsLogin)
            LoadPlayFab();
        else
            QuillDefines.Popup(NoticePopup.TYPE.Confirm, "Login Error.");
    }

    void LoadPlayFab()
    {
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
        EventManager.AddListener(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        // Signing in can change the id and whether the account counts as a platform login, so both
        // are redrawn before the save is asked for.
        UpdateUI();
        Backend.RequestGetUserData(new PlayFabUserData(PlayFabUserData.LoadCommand, QuillDefines.SaveKey));
    }

    void LoadGame(string text)
    {
        EventManager.RemoveListener(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        // The stored save wins only with a strictly higher version: 8 replaces 7, while another 7
        // does not. Text that can't be parsed leaves the current save as it is, and the lobby is
        // entered in each of these cases.
        if (SaveData.TryParse(text, out var cloud) && cloud.save_version > Player.save_version)
            Player.Save(text, "LoadGame", is_last_save: false);
        QuillDefines.Go(Quill_Scene.SceneName.SceneLobby);
    }
}
