using Orvane.Protocol;

namespace Orvane.Game;

/// <summary>The latest page of one kind from one leaderboard.</summary>
public sealed class LeaderBoardEntryData(string StatisticName, LeaderBoardEntryData.KIND kind, bool isUpdate)
{
    public enum KIND { GLOBAL, GLOBAL_AROUND, FRIENDS }

    public string StatisticName = StatisticName;
    public KIND kind = kind;

    /// <summary>Whether the page has been filled since a reader last cleared this.</summary>
    public bool isUpdate = isUpdate;

    public int version;
    public List<PlayerLeaderboardEntry> list = [];

    public LeaderBoardEntryData() : this("", KIND.GLOBAL, false) { }
}
