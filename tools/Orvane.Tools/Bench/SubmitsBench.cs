/*
 * Measures how many first scores a second the backend takes over HTTP, and whether a crowd at one
 * score slows it down. MeasureAsync runs SubmitAsync once per combination of store, server count
 * and score pattern, then compares the rates: crowd against spread on each setup, and two servers
 * against one on PostgreSQL. Each run needs an empty database, because the same newcomer names log
 * in every time. Verdicts are gathered in one flag, which becomes the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Orvane.Backend;
using Orvane.Protocol;
using Orvane.Server;
using static Orvane.Tools.BenchCommand;

namespace Orvane.Tools;

/// <summary>
/// <c>bench submits</c>: first scores of newcomers sent by many clients, all at one score and each at a score of its own, through one
/// server and through two on one database.
/// </summary>
static class SubmitsBench
{
    const int Clients = 64;
    /// <summary>
    /// A client must not use up its tickets within the 5 seconds of warm-up and run, or the
    /// benchmark throws. With 64 clients that leaves room for just under 12,800 submits a second on
    /// average.
    /// </summary>
    const int PlayersPerClient = 1_000;
    const int Scores = 10_000;
    /// <summary>
    /// The least share of the spread rate that the crowd must reach: at 1,000 a second spread, 800
    /// at one score passes and 700 fails.
    /// </summary>
    const double CrowdShare = 0.75;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Run = TimeSpan.FromSeconds(4);

    public static Command Create()
    {
        var command = new Command("submits", $"Scores of newcomers from {Clients} clients, at one score and spread, through one and two servers.");
        command.SetAction(async _ => await MeasureAsync() ? 0 : 1);
        return command;
    }

    static async Task<bool> MeasureAsync()
    {
        var met = true;
        var folder = Directory.CreateTempSubdirectory("orvane-bench-");
        try
        {
            Console.WriteLine("SQLite, one server");
            var (crowd, spread) = (0.0, 0.0);
            foreach (var oneScore in new[] { true, false })
            {
                var file = Path.Combine(folder.FullName, oneScore ? "crowd.db" : "spread.db");
                // The first pass fills crowd and the second spread; each keeps the other's value.
                // The non-short-circuit & keeps an earlier failure.
                var (rate, ok) = await SubmitAsync([new SqliteDatabase(file)], oneScore);
                (crowd, spread, met) = (oneScore ? rate : crowd, oneScore ? spread : rate, met & ok);
            }
            met &= ReportShare("SQLite", crowd, spread);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        using var postgres = new TemporaryPostgres();
        // Kept until both server counts have run, since the gain below divides the rate of two
        // servers by that of one for the same score pattern.
        var rates = new Dictionary<(int Servers, bool OneScore), double>();
        foreach (var servers in new[] { 1, 2 })
        {
            Console.WriteLine($"PostgreSQL, {servers} server{(servers == 1 ? "" : "s")}");
            foreach (var oneScore in new[] { true, false })
            {
                var database = postgres.CreateDatabase();
                var (rate, ok) = await SubmitAsync([.. Enumerable.Range(0, servers).Select(_ => new PostgresDatabase(database))], oneScore);
                (rates[(servers, oneScore)], met) = (rate, met & ok);
            }
            met &= ReportShare($"{servers} on PostgreSQL", rates[(servers, true)], rates[(servers, false)]);
        }
        foreach (var oneScore in new[] { true, false })
        {
            var gain = rates[(2, oneScore)] / rates[(1, oneScore)];
            met &= Report($"two servers / one, {(oneScore ? "one score" : "spread")}", $"{gain:F2}", "above 1", gain > 1);
        }
        return met;
    }

    static bool ReportShare(string store, double crowd, double spread) =>
        Report($"one score/spread, {store}", $"{crowd / spread:F2}", $"{CrowdShare}", crowd >= CrowdShare * spread);

    /// <summary>Newcomers' first scores through servers on the given stores, which share one database; the clients are shared out among them.</summary>
    static async Task<(double PerSecond, bool Met)> SubmitAsync(Database[] stores, bool oneScore)
    {
        var title = Repository.PathOf("assets", "Backend", "title.json");
        var backends = stores.Select(store => new BackendService(store, title, TimeProvider.System)).ToList();
        // Filled one by one, so that when a later server fails to start, the finally block still
        // disposes those already running.
        var servers = new List<Microsoft.AspNetCore.Builder.WebApplication>();
        try
        {
            foreach (var backend in backends)
                servers.Add(await BackendServer.StartAsync(backend, "http://127.0.0.1:0", ServerLimits.None));
            // Port 0 lets the system pick a free port, so the real address is known only once the
            // server has started.
            var transports = servers.Select(server => new HttpTransport(new Uri(server.Urls.Single()))).ToList();
            // Accounts are made before the clock starts, so logins do not count towards the rate.
            // With two servers, even clients use the first and odd ones the second, here and when
            // submitting.
            var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async client =>
            {
                var http = transports[client % transports.Count];
                var tickets = new List<string>();
                for (var i = 0; i < PlayersPerClient; i++)
                    tickets.Add((await http.CallAsync(new LoginWithCustomIDRequest($"newcomer{client}-{i}", CreateAccount: true, "key"))).SessionTicket);
                return tickets;
            }));

            var (done, errors) = (0, 0);
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
            {
                var http = transports[client % transports.Count];
                // Seeded by client number, so each spread run draws the same scores.
                var random = new Random(client);
                foreach (var ticket in players[client])
                {
                    // Checked only before sending: a submit under way at the deadline still
                    // finishes and counts, which is why the rate divides by the time really
                    // elapsed.
                    if (clock.Elapsed > WarmUp + Run)
                        return;
                    // Refusals by the backend are counted, even during warm-up, and the client
                    // goes on; any other exception ends the benchmark.
                    try
                    {
                        var score = oneScore ? 0 : random.Next(Scores);
                        await http.CallAsync(new UpdatePlayerStatisticsRequest([new(BackendBench.Board, score)]), ticket);
                        if (clock.Elapsed > WarmUp)
                            Interlocked.Increment(ref done);
                    }
                    catch (BackendException)
                    {
                        Interlocked.Increment(ref errors);
                    }
                }
                throw new InvalidOperationException($"A client ran out of its {PlayersPerClient} newcomers before the time was up.");
            })));
            var perSecond = done / (clock.Elapsed - WarmUp).TotalSeconds;
            transports.ForEach(transport => transport.Dispose());
            var what = oneScore ? "all at one score" : $"spread over {Scores:N0} scores";
            return (perSecond, Report(what, $"{perSecond:N0} submits a second, {errors} errors", "no error", errors == 0));
        }
        finally
        {
            // Servers stop before the backends they call are disposed.
            foreach (var server in servers)
                await server.DisposeAsync();
            backends.ForEach(backend => backend.Dispose());
        }
    }
}
