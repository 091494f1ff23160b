using Orvane.Protocol;
using static Orvane.Game.LeaderBoardEntryData.KIND;

namespace Orvane.Game;

/// <summary>What the backend has answered in this run; a list is null until its first reply.</summary>
public static class PlayFabCenter
{
    public static List<LeaderBoardEntryData> leaderboards = [];

    /// <summary>Oldest first.</summary>
    public static List<TitleNewsItem>? titleNewsList;

    public static Dictionary<string, string>? titleDataList;
    public static List<FriendInfo>? friendsList;

    public static LeaderBoardEntryData? Find(string statistic, LeaderBoardEntryData.KIND kind) =>
        leaderboards.Find(board => board.StatisticName == statistic && board.kind == kind);

    /// <summary>The player's row in the top page of a board, or else in the page around the player.</summary>
    public static PlayerLeaderboardEntry? GetMyRankEntry(string leaderboard_name) =>
        MyRow(Find(leaderboard_name, GLOBAL)) ?? MyRow(Find(leaderboard_name, GLOBAL_AROUND));

    /// <summary>Counted from 1; -1 without a row.</summary>
    public static int GetMyRank(string leaderboard_name) => GetMyRankEntry(leaderboard_name)?.Position + 1 ?? -1;

    internal static void ResetRun() => (leaderboards, titleNewsList, titleDataList, friendsList) = ([], null, null, null);

    static PlayerLeaderboardEntry? MyRow(LeaderBoardEntryData? board) => board?.list.Find(row => row.PlayFabId == PlayFabBase.Instance.PlayFabId);
}
