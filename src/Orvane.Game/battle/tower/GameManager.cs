using static Orvane.Game.GameManager.POPUP_LIST;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>The tower's controller: it starts a run and, when the player leaves, settles what the run has earned.</summary>
public sealed partial class GameManager() : BattleManager<GameManager.MENU_LIST, GameManager.POPUP_LIST>(GameConfig.Fight)
{
    /// <summary>Null outside the tower.</summary>
    public static GameManager? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    public static void Open(POPUP_LIST popup) => EventManager.Broadcast(EVENT.POPUP_OPEN, popup);

    /// <param name="closed">Replaces the popup's close callback.</param>
    public static void Open(POPUP_LIST popup, Action closed)
    {
        Instance!.GetPopup(popup)!.ActionClose = _ => closed();
        Open(popup);
    }

    protected override Node Build() => Scene(new GameMenu_Main(),
        new PopupDefeat().Named(Popup_Defeat),
        new PopupTowerResult { ActionClose = OnExit }.Named(Popup_TowerResult),
        new PopupTowerResult2 { ActionClose = OnExit }.Named(Popup_TowerResult2),
        new PopupBless().Named(Popup_Bless),
        new PopupPickSecretCard { isOverlap = true }.Named(Popup_PickSecretCard));

    protected override void OnCreate()
    {
        Instance = this;
        // Not a frame later: a window closed in between would settle the last run again.
        GameConfig.Init();
        Prepare(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        OpenMenu(MENU_LIST.Menu_Main);
        if (QuillDefines.isBGM == 1)
            QuillDefines.PlayMusicPlaylist(GameConfig.music_name);
    }

    protected override void OnFirstFrame() => Reveal(BattleStart);

    /// <summary>A window that is closed in mid-climb keeps what the climb has earned so far.</summary>
    protected override void OnApplicationQuit()
    {
        // Fallen heroes have earned their card, although its book has not been opened yet.
        if (IsPopup(Popup_Defeat) ? PopupTowerResult.EarnsCard : GetPopup<PopupTowerResult>().isLock)
            PopupPickSecretCard.TakeCard();
        EndFight();
    }

    protected override void Settle()
    {
        if (GameConfig.gold <= 0)
            return;
        var player = UserData.Instance;
        player.Grant(new(Reward.KIND.GOLD, GameConfig.gold));
        player.Grant(new(Reward.KIND.KEY, GameConfig.key));
        player.stats_totalgold = Saturate.Add(player.stats_totalgold, GameConfig.gold);
        player.stats_monster_count = Saturate.Add(player.stats_monster_count, GameConfig.monster);
        player.best_floor = Math.Max(player.best_floor, GameConfig.floor);
        MissionData.ReportMission(MissionTable.KIND.TowerKill, GameConfig.monster, is_add: true);
        MissionData.ReportMission(MissionTable.KIND.Floor, GameConfig.floor, is_add: false);
        player.Save("TowerExit");
        player.UploadScore(GameConfig.IsSecondTower ? N_TopTower2 : N_TopFloor, GameConfig.floor);
        if (!GameConfig.IsSecondTower)
            player.UploadScore(N_TopSecretCard, CardCenter.GetTotalPoints());
    }
}
