using Orvane.Protocol;
using static Orvane.Game.PlayFabBase;

namespace Orvane.Game;

// The season and the player's standing in it. A season is one version of the arena's board, and is learned anew at every visit.
public sealed partial class LobbyMenu_PVP
{
    const string Board = nameof(QuillDefines.LEADER_BOARD.N_PVP);
    const int NoSeason = -1;

    /// <summary>The current season. The player's own lags behind it until the old one's runes are claimed.</summary>
    int pvp_version = NoSeason;

    int rune_reward;

    /// <summary>
    /// Whether the player may fight in the season that is running. A player's season can be ahead of it only when the clock was
    /// put back after a season that it had ended early was claimed: that claim has moved the player on and paid them, so the
    /// season running now is theirs to play, and no claim is owed until the season after theirs begins.
    /// </summary>
    bool InSeason => Player.pvp_version == pvp_version || (pvp_version != NoSeason && Player.pvp_version > pvp_version);

    static void RequestStanding()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance.RequestGetLeaderboard(Board, 0, 100);
        PlayFabBase.Instance.RequestGetLeaderboardAroundPlayer(Board, 1);
    }

    void ListenForStanding()
    {
        EventManager.AddListener(RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener(RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
        EventManager.AddListener(RESPONSE_EVENT.GetLeaderBoardAroundForVersion, GetLeaderBoardAroundForVersion);
    }

    void GetLeaderBoard(string statistic) => UpdateUI();

    void GetLeaderBoardAround(string statistic)
    {
        if (!isActive)
            return;
        if (statistic == Board && PlayFabCenter.Find(Board, LeaderBoardEntryData.KIND.GLOBAL_AROUND) is { } board)
        {
            pvp_version = board.version;
            PVPConfig.LearnSeason(pvp_version, Time.UtcNow);
            if (Player.pvp_version == NoSeason)
                ResetPVP();
            GetPrevVersion();
        }
        UpdateUI();
    }

    void GetPrevVersion()
    {
        // Whoever has skipped seasons is settled on the last one.
        Player.pvp_version = Math.Max(Player.pvp_version, pvp_version - 1);
        PlayFabBase.Instance.RequestGetLeaderboardAroundPlayerForVersion(Board, 1, PVPConfig.SeasonOf(Player));
        if (InSeason)
            OfferClaim(false);
    }

    void GetLeaderBoardAroundForVersion(LeaderboardResult result)
    {
        if (!isActive)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        var (rank, score) = result.Leaderboard is [var mine, ..] ? (mine.Position + 1, mine.StatValue) : (PVPTable.Unranked, Player.pvp_point);
        SetMyGrade(rank, Player.pvp_point);
        (PVPConfig.pvp_rank, PVPConfig.pvp_point) = (rank, Player.pvp_point);
        var grade = PVPTable.Find(rank, score);
        if (grade != null)
            Regrade(grade.Level);
        // Without a grade there is still a claim, of nothing: it is the only way into the new season.
        rune_reward = grade?.Reward ?? 0;
        lb_rune_reward.Text = $"X {rune_reward}";
        OfferClaim(Player.pvp_version < pvp_version);
        UpdateUI();
    }

    static void Regrade(int level)
    {
        var rose = level > Player.pvp_grade;
        Player.pvp_grade = level;
        if (rose)
            LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_PVPGradeUp);
    }

    void SetMyGrade(int rank, int score)
    {
        var grade = PVPTable.Find(rank, score);
        if (grade == null && score >= 0)
            Player.pvp_grade = 0;
        icon_stats_grade.Picture = ArenaGrade.PictureOf(grade);
        lb_stats_grade.Text = ArenaGrade.NameOf(grade);
    }

    void OfferClaim(bool offered)
    {
        btn_runereward.SetActive(offered);
        btn_runepick.SetActive(!offered);
        lb_prize.Key = offered ? "Arena_Earned" : "Arena_Chest";
        icon_prize.Picture = QuillDefines.GetResourceSprite(offered ? "icon_rune" : "chest_4");
    }

    void GetRuneReward()
    {
        Player.Grant(new Reward(Reward.KIND.RUNE, rune_reward));
        ResetPVP();
        LobbyManager.ShowReward(Reward.KIND.RUNE, rune_reward);
        rune_reward = 0;
        OfferClaim(false);
        SetMyGrade(PVPTable.Unranked, -1);
        UpdateUI();
    }

    /// <summary>Moves the player into the current season with a clean record.</summary>
    void ResetPVP()
    {
        Player.pvp_version = pvp_version;
        Player.pvp_point = Player.pvp_grade = Player.pvp_win = Player.pvp_lose = 0;
        FillTickets();
        Player.Save("ResetPVP");
        PVPConfig.pvp_rank = PVPConfig.pvp_point = 0;
    }
}
