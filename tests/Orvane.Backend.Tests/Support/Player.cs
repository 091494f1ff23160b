namespace Orvane.Backend.Tests;

/// <summary>A signed-in player and the calls that tests make most.</summary>
public sealed record Player(ITransport Backend, string Id, string Ticket)
{
    public Task<T> Call<T>(Request<T> request) where T : Result => Backend.CallAsync(request, Ticket);

    public Task Rename(string name) => Call(new UpdateUserTitleDisplayNameRequest(name));

    public Task Score(string statistic, int value) => Call(new UpdatePlayerStatisticsRequest([new(statistic, value)]));

    public Task Store(string key, string value, UserDataPermission permission = UserDataPermission.Public) =>
        Call(new UpdateUserDataRequest(new() { [key] = value }, permission));

    public async Task<Dictionary<string, string>> Read(string? owner = null, List<string>? keys = null) =>
        (await Call(new GetUserDataRequest(owner, keys))).Data.ToDictionary(entry => entry.Key, entry => entry.Value.Value);

    /// <summary>A page as "position:name=score" for each row.</summary>
    public async Task<string> Page(Request<LeaderboardResult> request) =>
        string.Join(' ', (await Call(request)).Leaderboard.Select(row => $"{row.Position}:{row.DisplayName}={row.StatValue}"));
}
