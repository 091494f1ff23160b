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
    internal const int Players = 1_000_000;
    internal const int TopScore = 10_000;
    const int Clients = 64;
    const int SaveBytes = 10 * 1024;
    const double MinPerSecond = 1000;
    internal const string Board = "N_TopFloor";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Run = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var command = new Command("backend", "Leaderboard pages, logins and uploads over HTTP, on SQLite and on PostgreSQL.");
        command.SetAction(async _ => await OnEachStoreAsync(MeasureAsync) ? 0 : 1);
        return command;
    }

    /// <summary>Runs the measurements against a server on each store, with the million players on the board.</summary>
    /// <param name="scores">How many different scores the players share, evenly.</param>
    /// <param name="spacing">
    /// How far apart the players' arrivals at each score are, as on PostgreSQL when the score gets one write in so many.
    /// </param>
    internal static async Task<bool> OnEachStoreAsync(Func<Served, Task<bool>> measure, int scores = TopScore, int spacing = 1)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-bench-");
        bool onSqlite;
        try
        {
            var file = new SqliteDatabase(Path.Combine(folder.FullName, "backend.db"));
            onSqlite = await ServeAsync(new("SQLite", null!, AroundTarget: 25, scores, spacing), file, "PRAGMA wal_checkpoint(TRUNCATE)", measure);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        using var postgres = new TemporaryPostgres();
        var database = new PostgresDatabase(postgres.CreateDatabase());
        return onSqlite & await ServeAsync(new("PostgreSQL", null!, AroundTarget: 100, scores, spacing), database, "VACUUM ANALYZE", measure);
    }

    /// <param name="settle">The housekeeping that the store would have done by itself had the players come one by one.</param>
    static async Task<bool> ServeAsync(Served served, Database database, string settle, Func<Served, Task<bool>> measure)
    {
        var spaced = served.Spacing == 1 ? "" : $", arriving {served.Spacing:N0} apart";
        Console.WriteLine($"{served.Store}, {Players:N0} players on {served.Scores:N0} scores{spaced}");
        using var backend = new BackendService(database, Repository.PathOf("assets", "Backend", "title.json"), TimeProvider.System);
        await Crowd.FillAsync(database, Board, Players, served.Scores, spacing: served.Spacing);
        await database.ReadAsync(db => db.ExecuteAsync(settle, commandTimeout: 0));
        await using var server = await BackendServer.StartAsync(backend, "http://127.0.0.1:0", ServerLimits.None);
        using var http = new HttpTransport(new Uri(server.Urls.Single()));
        return await measure(served with { Http = http });
    }

    static async Task<bool> MeasureAsync(Served served)
    {
        var http = served.Http;
        Console.WriteLine($"  {Clients} clients");
        Task<LoginResult> Login(string id) => http.CallAsync(new LoginWithCustomIDRequest(id, CreateAccount: true, "key"));
        var logins = await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Login($"client{client}")));
        var ticket = logins[0].SessionTicket;
        await http.CallAsync(new UpdatePlayerStatisticsRequest([new(Board, TopScore / 2)]), ticket);

        // SQLite does not write a page that is unchanged, so no upload repeats the one before it.
        var saves = Enumerable.Range(0, 7).Select(MakeSave).ToArray();
        Task Upload(int client, int turn) => http.CallAsync(
            new UpdateUserDataRequest(new() { ["REAL_SAVE"] = saves[turn % saves.Length] }, UserDataPermission.Public), logins[client].SessionTicket);

        return await LatencyAsync("top 100", 5, () => http.CallAsync(new GetLeaderboardRequest(Board, 0, 100), ticket))
            & await LatencyAsync("10 around mid-board", served.AroundTarget, () => http.CallAsync(new GetLeaderboardAroundPlayerRequest(Board, 10), ticket))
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

    /// <param name="measured">Hears the median, in milliseconds.</param>
    internal static async Task<bool> LatencyAsync(string what, double target, Func<Task<LeaderboardResult>> page, Action<double>? measured = null)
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
        double At(int percent) => times[times.Count * percent / 100];
        var rows = (await page()).Leaderboard;
        var ranks = rows.Count == 0 ? "no rows" : $"ranks {rows[0].Position + 1} to {rows[^1].Position + 1}";
        var (median, p95, p99) = (At(50), At(95), At(99));
        measured?.Invoke(median);
        var figures = $"median {median:F1} ms, p95 {p95:F1} ms, p99 {p99:F1} ms, {ranks}";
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

    /// <summary>A server with the crowd on its board.</summary>
    /// <param name="AroundTarget">How long a page around a player may take on this store.</param>
    /// <param name="Scores">How many different scores the players on the board share.</param>
    /// <param name="Spacing">How far apart their arrivals at one score are.</param>
    internal sealed record Served(string Store, HttpTransport Http, double AroundTarget, int Scores, int Spacing = 1);
}
