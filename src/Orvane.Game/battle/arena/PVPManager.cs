using static Orvane.Game.PVPManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Runs one arena fight, which the lobby has already paid for and booked as lost.</summary>
public sealed partial class PVPManager() : BattleManager<PVPManager.MENU_LIST, PVPManager.POPUP_LIST>(PVPConfig.Fight)
{
    /// <summary>Null outside the arena.</summary>
    public static PVPManager? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    protected override Node Build() => Scene(new PVPMenu_Main(), new PopupReadyGo().Named(Popup_ReadyGo), new PopupPVPResult().Named(Popup_PVPResult));

    protected override void OnCreate()
    {
        Instance = this;
        PVPConfig.Init();
        Prepare(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        OpenMenu(MENU_LIST.Menu_Main);
        if (QuillDefines.isBGM == 1)
            QuillDefines.PlayMusic(PVPConfig.music_name);
        GetPopup<PopupPVPResult>().ActionClose = OnExit;
    }

    protected override void OnFirstFrame() => Reveal(() => OnReadyGo(Popup_ReadyGo));

    /// <summary>A victory counts, in the save and on the board, even if the window is closed before its result is.</summary>
    protected override void OnApplicationQuit()
    {
        if (!PVPConfig.is_victory)
            return;
        GetPopup<PopupPVPResult>().Book();
        EndFight();
    }

    protected override void Settle()
    {
        var player = UserData.Instance;
        player.UploadScore(QuillDefines.LEADER_BOARD.N_TopTeamPower, UnitCenter.GetMyTeamPower(player.team_pvp));
        PVPConfig.UploadPoints(player);
    }
}
