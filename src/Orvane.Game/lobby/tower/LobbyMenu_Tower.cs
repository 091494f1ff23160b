/*
 * Runs the tower gate for whichever tower `LobbyConfig.tower_level` selects. `Open` restarts the
 * automatic countdown and requests the board, and `UpdateUI` draws records and ranking, first from
 * the cache and again with each answer. The entry button calls `PlayStart` directly. The automatic
 * way goes from `ClickAuto` through a confirmation to `GoAutoStart`, and the countdown then calls
 * `PlayAuto`, which pays and joins `PlayStart`. `FadeFinish` changes the scene once the fade ends.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>The tower's gate: the team, the player's records, and the way in, by hand or again and again for gems.</summary>
public sealed partial class LobbyMenu_Tower : LobbyMenu
{
    const string Nothing = "-";

    readonly List<UnitSlot> slots = [];
    readonly StatsUI statsUI = new() { Columns = 4, Counts = true, IsCompact = true };
    Button btn_enter = null!, btn_hero = null!, btn_summon = null!, btn_auto = null!;
    Label lb_auto_cost_1 = null!, lb_auto_cost_2 = null!, lb_best_floor = null!, lb_stats_card_count = null!;
    Label lb_stats_monster_count = null!, lb_stats_challenge_count = null!, lb_stats_totalgold_count = null!;
    Label lb_stats_myrank = null!, lb_topplayer_name = null!, lb_topplayer_score = null!;
    AutoCountdown auto = null!;

    public override Background.KIND Place => Background.KIND.L_TOWER;

    static UserData Player => UserData.Instance;
    /// <summary>
    /// Any level other than 2 counts as the first tower.
    /// </summary>
    static bool IsSecondTower => LobbyConfig.tower_level == 2;
    /// <summary>
    /// Worked out on each use, so requests and cache lookups follow a change of tower.
    /// </summary>
    static string Board => (IsSecondTower ? N_TopTower2 : N_TopFloor).ToString();
    static bool CanPayFee => Player.gem >= LobbyConfig.auto_cost_gem;

    TeamSlots Team => field ??= new(UnitCenter.TEAM_KIND.TOWER, slots, statsUI);

    public override void Open()
    {
        base.Open();
        auto.Restart();
        // Comes after `Restart`, so that a countdown the player can no longer pay for does not
        // keep running.
        if (!CanPayFee)
            auto.ClickAutoCancel();
        RankingBase.Request(Board);
    }

    protected override void OnCreate()
    {
        btn_enter.OnClick = PlayStart;
        btn_auto.OnClick = ClickAuto;
        btn_hero.OnClick = () => LobbyManager.FadeTo(Menu_Hero);
        btn_summon.OnClick = () => LobbyManager.FadeTo(Menu_Summon);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoard);
    }

    protected override void OnReveal()
    {
        lb_title.Key = IsSecondTower ? nameof(CSV.Lobby_Tower2) : nameof(CSV.Lobby_Tower1);
        Team.UpdateSlot();
        UpdateUI();
    }

    protected override void OnFrame() => auto.Advance();

    static void FadeFinish()
    {
        LobbyConfig.prev_menu = Menu_Tower;
        Player.UploadScore(N_TopGem, Player.gem);
        QuillDefines.Go(Quill_Scene.SceneName.SceneGame);
    }

    /// <summary>
    /// Answers for other boards land here too. That does no harm, because `UpdateUI` reads only the
    /// entries stored under `Board`.
    /// </summary>
    void GetLeaderBoard(string statistic) => UpdateUI();

    void UpdateUI()
    {
        lb_auto_cost_1.Text = lb_auto_cost_2.Text = $"{LobbyConfig.auto_cost_gem}";
        lb_best_floor.Text = $"{Player.best_floor}F";
        lb_stats_card_count.Text = $"{Player.card_list.Count}/{UserData.FullCardBook}";
        lb_stats_monster_count.Text = Defines.ReplacePrice(Player.stats_monster_count);
        lb_stats_challenge_count.Text = Defines.ReplacePrice(Player.stats_challenge_count);
        lb_stats_totalgold_count.Text = Defines.ReplacePrice(Player.stats_totalgold);
        // A rank of 0 or less means there is none to show, and the label gets a dash.
        lb_stats_myrank.Text = PlayFabCenter.GetMyRank(Board) is > 0 and var rank ? $"{rank}" : Nothing;

        var best = PlayFabCenter.Find(Board, LeaderBoardEntryData.KIND.GLOBAL)?.list.FirstOrDefault();
        lb_topplayer_name.Text = best?.DisplayName ?? Nothing;
        lb_topplayer_score.Text = best == null ? Nothing : $"{best.StatValue}F";
    }

    /// <summary>Whether anyone stands in the team. If not, the player is told so.</summary>
    bool CheckTeam()
    {
        if (Team.Count == 0)
            QuillDefines.Tell(CSV.Lobby_Tower_WantHero);
        return Team.Count > 0;
    }

    void PlayStart()
    {
        // Saved before the team check, so even a refused start writes the save. After `PlayAuto`
        // this is also the save that records the fee.
        Player.Save("PlayStart");
        if (!CheckTeam())
            return;
        auto.Lock();
        QuillDefines.PlaySFX(SFX_NAME.EnterTower);
        QuillDefines.StopMusic(0.2f);
        Quill_ScreenFader.Instance.FadeToBlack(0.5f, FadeFinish);
    }

    void ClickAuto()
    {
        if (!CheckTeam())
            return;
        // The fee is only checked here, before the question is asked. The gems are taken in
        // `PlayAuto`, when the entry really happens.
        if (CanPayFee)
            QuillDefines.Ask(CSV.Lobby_Tower_Auto_Ask, GoAutoStart);
        else
            LobbyManager.OfferGemShop();
    }

    void GoAutoStart()
    {
        GameConfig.is_auto = true;
        auto.SwitchOn();
    }

    void PlayAuto()
    {
        // Checked again because the team or the gems may have changed since the countdown was
        // switched on. Passing `CheckTeam` here also means that `PlayStart` will not turn the
        // player away after the fee is taken.
        if (!CheckTeam() || !CanPayFee)
        {
            auto.ClickAutoCancel();
            return;
        }
        // Taken before `PlayStart`, whose first step is to save.
        Player.gem -= LobbyConfig.auto_cost_gem;
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        PlayStart();
    }
}
