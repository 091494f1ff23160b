namespace Orvane.Protocol;

/// <summary>Reports scores, all or none.</summary>
public sealed record UpdatePlayerStatisticsRequest(List<StatisticUpdate> Statistics) : Request<EmptyResult>;

/// <summary>One score for one board.</summary>
public sealed record StatisticUpdate(string StatisticName, int Value);

/// <summary>Asks for 1 to 100 rows from a position; without a version, of the current one.</summary>
public sealed record GetLeaderboardRequest(string StatisticName, int StartPosition = 0, int MaxResultsCount = 10, int? Version = null)
    : Request<LeaderboardResult>;

/// <summary>Asks for the player's row and its neighbours; a player without a score stands after the last row and is left out.</summary>
public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount = 10, int? Version = null)
    : Request<LeaderboardResult>;

/// <summary>Asks for a page of the board that holds only the player and their friends.</summary>
public sealed record GetFriendLeaderboardRequest(string StatisticName, int StartPosition = 0, int MaxResultsCount = 10)
    : Request<LeaderboardResult>;

/// <summary>A page of a board, best first, and the version that it was read from.</summary>
public sealed record LeaderboardResult(List<PlayerLeaderboardEntry> Leaderboard, int Version) : Result;

/// <summary>A row of a board; positions count from 0.</summary>
public sealed record PlayerLeaderboardEntry(string PlayFabId, string? DisplayName, int StatValue, int Position);
