using System.CommandLine;
using System.Diagnostics;
using Orvane.Protocol;
using static Orvane.Tools.BackendBench;

namespace Orvane.Tools;

/// <summary><c>bench pages</c>: pages at every depth of a board of a million players, and rank lookups while many clients read the deepest.</summary>
static class PagesBench
{
    const int Readers = 60;
    const int PageTarget = 5;
    const int BeyondTheBoard = 9_000_000;
    const double DeepPageRatio = 3, DeepPageAllowance = 5;

    public static Command Create()
    {
        Option<bool> oneScore = new("--one-score") { Description = "Put every player on the same score, as a board of newcomers at 0 is." };
        Option<int> spaced = new("--spaced")
        {
            Description = "Number the arrivals at a score so many apart, as PostgreSQL does for a score that gets one write in so many.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("pages", "Leaderboard pages from the top to the end, and rank lookups under a flood of deep pages.") { oneScore, spaced };
        command.SetAction(async given =>
            await OnEachStoreAsync(MeasureAsync, given.GetValue(oneScore) ? 1 : TopScore, Math.Max(1, given.GetValue(spaced))) ? 0 : 1);
        return command;
    }

    static async Task<bool> MeasureAsync(Served served)
    {
        var http = served.Http;
        var ticket = (await http.CallAsync(new LoginWithCustomIDRequest("reader", CreateAccount: true, "key"))).SessionTicket;
        // In the middle of the scores, and so last of all those who share the middle one.
        await http.CallAsync(new UpdatePlayerStatisticsRequest([new(Board, served.Scores / 2)]), ticket);
        Task<LeaderboardResult> PageAt(int start) => http.CallAsync(new GetLeaderboardRequest(Board, start, 100), ticket);
        Task<LeaderboardResult> Lookup() => http.CallAsync(new GetLeaderboardAroundPlayerRequest(Board, 1), ticket);

        var medians = new List<double>();
        var met = await LatencyAsync("a page at the top", PageTarget, () => PageAt(0), medians.Add)
            & await LatencyAsync("a page in the middle", PageTarget, () => PageAt(Players / 2), medians.Add)
            & await LatencyAsync("the last page", PageTarget, () => PageAt(Players - 100), medians.Add)
            & await LatencyAsync("a page beyond the board", PageTarget, () => PageAt(BeyondTheBoard), medians.Add)
            & await LatencyAsync("a rank lookup", served.AroundTarget, Lookup);

        // A deep page should cost about what the first does, wherever it starts: a few times as much at most, as it adds up the bands.
        var (first, slowest) = (medians[0], medians.Skip(1).Max());
        met &= BenchCommand.Report("the slowest page to the first", $"{slowest / first:F1} times", $"{DeepPageRatio} times and {DeepPageAllowance} ms",
            slowest <= DeepPageRatio * first + DeepPageAllowance);

        // Half of the readers ask for the last page and half for a start far beyond it, each on a connection of its own.
        var (answered, errors) = (0, 0);
        using var stop = new CancellationTokenSource();
        var clock = Stopwatch.StartNew();
        var readers = Enumerable.Range(0, Readers).Select(reader => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    await PageAt(reader % 2 == 0 ? Players - 100 : BeyondTheBoard);
                    Interlocked.Increment(ref answered);
                }
                catch (BackendException)
                {
                    Interlocked.Increment(ref errors);
                }
            }
        })).ToList();
        met &= await LatencyAsync($"a rank lookup, {Readers} reading deep", served.AroundTarget, Lookup);
        await stop.CancelAsync();
        await Task.WhenAll(readers);
        var perSecond = answered / clock.Elapsed.TotalSeconds;
        return BenchCommand.Report($"{Readers} readers of deep pages", $"{perSecond:N0} pages a second, {errors} errors", "no error", errors == 0)
            & met;
    }
}
