using System.CommandLine;
using System.Diagnostics;
using System.Text;
using Dapper;
using Orvane.Backend;
using Orvane.Protocol;
using Orvane.Server;
using static Orvane.Tools.BenchCommand;

namespace Orvane.Tools;

/// <summary><c>bench backend</c>: the server over loopback on both stores, with a million players on one board.</summary>
static class BackendBench
{
    const int Players = 1_000_000;
    const int TopScore = 10_000;
    const int Clients = 64;
    const int SaveBytes = 10 * 1024;
    const double MinPerSecond = 1000;
    const string Board = "N_TopFloor";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Run = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var command = new Command("backend", "Leaderboard pages, logins and uploads over HTTP, on SQLite and on PostgreSQL.");
        command.SetAction(async _ => await OnSqliteAsync() & await OnPostgresAsync() ? 0 : 1);
        return command;
    }

    static async Task<bool> OnSqliteAsync()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-bench-");
        try
        {
            var database = new SqliteDatabase(Path.Combine(folder.FullName, "backend.db"));
            return await MeasureAsync("SQLite", database, settle: "PRAGMA wal_checkpoint(TRUNCATE)", aroundTarget: 25);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<bool> OnPostgresAsync()
    {
        using var postgres = new TemporaryPostgres();
        return await MeasureAsync("PostgreSQL", new PostgresDatabase(postgres.CreateDatabase()), settle: "VACUUM ANALYZE", aroundTarget: 100);
    }

    /// <param name="settle">The housekeeping that the store would have done by itself had the players come one by one.</param>
    static async Task<bool> MeasureAsync(string store, Database database, string settle, double aroundTarget)
    {
        Console.WriteLine($"{store}, {Players:N0} players, {Clients} clients");
        using var backend = new BackendService(database, Repository.PathOf("assets", "Backend", "title.json"), TimeProvider.System);
        await Crowd.FillAsync(database, Board, Players, TopScore);
        await database.ReadAsync(db => db.ExecuteAsync(settle, commandTimeout: 0));
        await using var server = await BackendServer.StartAsync(backend, "http://127.0.0.1:0");
        using var http = new HttpTransport(new Uri(server.Urls.Single()));

        Task<LoginResult> Login(string id) => http.CallAsync(new LoginWithCustomIDRequest(id, CreateAccount: true, "key"));
        var logins = await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Login($"client{client}")));
        var ticket = logins[0].SessionTicket;
        await http.CallAsync(new UpdatePlayerStatisticsRequest([new(Board, TopScore / 2)]), ticket);

        // SQLite does not write a page that is unchanged, so no upload repeats the one before it.
        var saves = Enumerable.Range(0, 7).Select(MakeSave).ToArray();
        Task Upload(int client, int turn) => http.CallAsync(
            new UpdateUserDataRequest(new() { ["REAL_SAVE"] = saves[turn % saves.Length] }, UserDataPermission.Public), logins[client].SessionTicket);

        return await LatencyAsync("top 100", 5, () => http.CallAsync(new GetLeaderboardRequest(Board, 0, 100), ticket))
            & await LatencyAsync("10 around mid-board", aroundTarget, () => http.CallAsync(new GetLeaderboardAroundPlayerRequest(Board, 10), ticket))
            & await ThroughputAsync("logins", (client, _) => Login($"client{client}"))
            & await ThroughputAsync("logins that create", (_, _) => Login(Guid.NewGuid().ToString()))
            & await ThroughputAsync("uploads of 10 KB", Upload);
    }

    static string MakeSave(int seed)
    {
        var random = new Random(seed);
        var save = new StringBuilder();
        while (save.Length < SaveBytes)
            save.Append($$"""{"unique_no":{{random.Next(100_000)}},"index":{{random.Next(40)}},"level":{{random.Next(200)}}},""");
        return save.ToString(0, SaveBytes);
    }

    static async Task<bool> LatencyAsync(string what, double target, Func<Task<LeaderboardResult>> page)
    {
        var times = new List<double>();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp + Run || times.Count == 0;)
        {
            var start = clock.Elapsed;
            await page();
            if (start > WarmUp)
                times.Add((clock.Elapsed - start).TotalMilliseconds);
        }
        times.Sort();
        var (median, p99, rows) = (times[times.Count / 2], times[times.Count * 99 / 100], (await page()).Leaderboard);
        var figures = $"median {median:F1} ms, p99 {p99:F1} ms, ranks {rows[0].Position + 1} to {rows[^1].Position + 1}";
        return Report(what, figures, $"{target} ms", median <= target);
    }

    static async Task<bool> ThroughputAsync(string what, Func<int, int, Task> request)
    {
        var (done, errors) = (0, 0);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
        {
            for (var turn = 0; clock.Elapsed < WarmUp + Run; turn++)
            {
                try
                {
                    await request(client, turn);
                    if (clock.Elapsed > WarmUp)
                        Interlocked.Increment(ref done);
                }
                catch (BackendException)
                {
                    Interlocked.Increment(ref errors);
                }
            }
        })));
        var perSecond = done / (clock.Elapsed - WarmUp).TotalSeconds;
        return Report(what, $"{perSecond:N0} a second, {errors} errors", $"{MinPerSecond:N0}", perSecond >= MinPerSecond && errors == 0);
    }
}
