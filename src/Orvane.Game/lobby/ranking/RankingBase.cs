/*
 * Shows one leaderboard and the player's own row from the `PlayFabCenter` cache, and asks the
 * backend to refresh it. `Open` draws the own row at once and sends a request only while
 * `is_update` is false. The answers come back as events: `GetLeaderBoard` takes the list from the
 * cache and rebuilds the view, while `GetLeaderBoardAround` touches only the own row. Both paths
 * fill rows through `Fill`.
 */
using Orvane.Protocol;

namespace Orvane.Game;

/// <summary>One board: the best hundred, and under them the player's own row. It asks the backend and shows what the cache then holds.</summary>
public sealed class RankingBase(QuillDefines.LEADER_BOARD leaderboard) : Component
{
    public const float Width = 740;

    const float RowWidth = Width - 20;
    const int PageSize = 100;

    /// <summary>
    /// The enum member's name serves both as the backend's statistic name and as the cache key.
    /// </summary>
    readonly string statistic = leaderboard.ToString();
    readonly RankItem myRankUI = new();
    readonly CUIListView<RankItem> m_ListView = new(Axis.Vertical, () => new RankItem().Wide(RowWidth)) { m_ItemPadding = new(Space.S) };

    Node go_tip = null!;
    LeaderBoardEntryData? data;

    /// <summary>Whether the page has asked for its board. Clearing it makes the next <see cref="Open"/> ask again.</summary>
    public bool is_update { get; set; }

    /// <summary>Asks for the top of a board, and for the player's own row in case it is not there.</summary>
    public static void Request(string statistic)
    {
        PlayFabBase.Instance.RequestGetLeaderboard(statistic, 0, PageSize);
        PlayFabBase.Instance.RequestGetLeaderboardAroundPlayer(statistic, 1);
    }

    /// <summary>
    /// Counts zero before any data has arrived, so the list asks for no row and `data` is not read
    /// while null.
    /// </summary>
    public int GetListCount() => data?.list.Count ?? 0;

    public void Open()
    {
        UpdateMyRank();
        go_tip.SetActive(GetListCount() == 0);
        // Returning to a tab during the same visit shows what is already there, without a new
        // request or loading overlay.
        if (is_update)
            return;
        is_update = true;
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        Request(statistic);
    }

    protected override Node Build() => Column(Space.S,
        Stack(
            m_ListView,
            go_tip = Column(Space.M,
                Row(Space.L, Icon("ranking_medal_silver", 96), Icon("hub_ranking", 190).Bobbing(), Icon("ranking_medal_bronze", 96)),
                Paragraph("Ranking_Empty", Text.Message))).Grow(),
        Row(Space.M, Caption("Gate_MyRank", Text.Small).Colored(Palette.Lamplight), Divider().Grow()).Padded(Space.S, 0, Space.M, 0),
        Stack(myRankUI.Wide(RowWidth)).Padded(0, 0, Space.M, 0));

    protected override void OnCreate()
    {
        (m_ListView.OnGetItemCount, m_ListView.OnUpdateItem) = (GetListCount, (index, row) => Fill(row, data!.list[index]));
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
    }

    void GetLeaderBoard(string _)
    {
        // The pages share this event, so hidden ones must leave it alone and keep their `isUpdate`
        // mark for later.
        if (!Node.ActiveInHierarchy)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        UpdateMyRank();
        data = PlayFabCenter.Find(statistic, LeaderBoardEntryData.KIND.GLOBAL);
        // The statistic's name is ignored, so an answer for another board can arrive here too. The
        // mark on the cached entry tells whether this board has new data, and clearing it below
        // keeps the list from being rebuilt for the same data twice.
        if (data is not { isUpdate: true })
            return;
        data.isUpdate = false;
        go_tip.SetActive(GetListCount() == 0);
        m_ListView.Init();
    }

    void GetLeaderBoardAround(string _) => UpdateMyRank();

    void UpdateMyRank()
    {
        // No entry and a score of 0 are treated alike: the row gets rank -1, which `RankItem`
        // shows as a dash, with the name from the local save.
        if (PlayFabCenter.GetMyRankEntry(statistic) is { StatValue: not 0 } mine)
            Fill(myRankUI, mine);
        else
            myRankUI.UpdateData(leaderboard, -1, PlayFabBase.Instance.PlayFabId, UserData.Instance.display_name, 0);
    }

    /// <summary>
    /// `Position` counts from 0 and `RankItem` from 1, so position 0 becomes rank 1 and earns the
    /// gold medal.
    /// </summary>
    void Fill(RankItem row, PlayerLeaderboardEntry entry) =>
        row.UpdateData(leaderboard, entry.Position + 1, entry.PlayFabId, entry.DisplayName, entry.StatValue);
}
