/*
 * Checks the limits that the server sets on requests, logins, new accounts and what one player may
 * store. The address tests start a server over HTTP with small ServerLimits and post to it with a
 * bare HttpClient, so that the status, the error code and the Retry-After header can be seen
 * through Post and PostTo. The last two tests go through the ordinary player calls on each way of
 * running the backend and look at the stored rows with Dump. A limit fills up over a test, so the
 * order of the calls decides which one is refused.
 */
using System.Net;
using System.Text.Json;
using Orvane.Server;

namespace Orvane.Backend.Tests;

/// <summary>What keeps one client from filling the database or wearing the server out.</summary>
public sealed class LimitTests(SharedPostgres postgres) : BackendTest(postgres)
{
    [Fact]
    public async Task Each_address_is_refused_past_its_limits_with_429_and_when_to_try_again()
    {
        // A limit of 0 switches that limit off, which keeps the count of requests from interfering
        // with the two under test.
        await Start(Way.HttpSqlite, new ServerLimits { RequestsPerMinute = 0, LoginsPerMinute = 4, AccountsPerHour = 2 });
        var http = Keep(new HttpClient { BaseAddress = ServerAddress });
        var login = (string id) => Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest(id, CreateAccount: true, Key));

        // Two new accounts an hour, and then logins to those that exist still go through.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], [(await login("ann")).Status, (await login("bob")).Status]);
        var refused = await login("cat");
        Assert.Equal((HttpStatusCode.TooManyRequests, ErrorCode.TooManyRequests), (refused.Status, refused.Error));
        // Two accounts an hour means one every 1800 seconds, less the little time the test has
        // taken so far.
        Assert.InRange(refused.RetryAfter, 1700, 1800);
        Assert.Equal(HttpStatusCode.OK, (await login("ann")).Status);

        // The fifth login in a minute is refused, while other requests go on.
        refused = await login("ann");
        Assert.Equal((HttpStatusCode.TooManyRequests, ErrorCode.TooManyRequests), (refused.Status, refused.Error));
        Assert.InRange(refused.RetryAfter, 1, 15);
        // Without a session the answer is Unauthorized and not TooManyRequests, which shows that
        // the request got past the limits.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(http, "GetTime", new GetTimeRequest())).Status);

        // Every request counts, whatever its answer.
        await Start(Way.HttpSqlite, new ServerLimits { RequestsPerMinute = 3 });
        http = Keep(new HttpClient { BaseAddress = ServerAddress });
        var answers = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
            answers.Add((refused = await Post(http, "GetTime", new GetTimeRequest())).Status);
        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], answers);
        // The loop leaves the fourth, refused answer in this variable; three requests a minute
        // make one every 20 seconds.
        Assert.InRange(refused.RetryAfter, 1, 20);

        // The game's own client hears it as any other refusal.
        using var client = new HttpTransport(ServerAddress);
        await Refused(ErrorCode.TooManyRequests, client.CallAsync(new GetTimeRequest()));
    }

    [Fact]
    public async Task A_login_is_counted_however_its_address_is_written()
    {
        await Start(Way.HttpSqlite, new ServerLimits { RequestsPerMinute = 0, LoginsPerMinute = 1, AccountsPerHour = 0 });
        using var http = new HttpClient { BaseAddress = ServerAddress };
        var login = new LoginWithCustomIDRequest("ann", CreateAccount: true, Key);
        Assert.Equal(HttpStatusCode.OK, (await Post(http, "LoginWithCustomID", login)).Status);
        // Other letter case, a closing slash and %57 for W reach the same operation, so a limit
        // that compared the raw path would miss them. The path is part of both tuples so that a
        // failure names the spelling.
        foreach (var path in new[] { "V1/LoginWithCustomID", "v1/LoginWithCustomID/", "v1/Login%57ithCustomID", "v1/LoginWithCustomID" })
            Assert.Equal((path, HttpStatusCode.TooManyRequests), (path, (await PostTo(http, path, login)).Status));
    }

    [Fact]
    public async Task Once_no_more_accounts_may_be_made_a_taken_id_is_refused_as_a_free_one_is()
    {
        await Start(Way.HttpSqlite, new ServerLimits { AccountsPerHour = 1 });
        using var http = new HttpClient { BaseAddress = ServerAddress };
        Assert.Equal(HttpStatusCode.OK, (await Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest("ann", CreateAccount: true, Key))).Status);

        // Both guesses carry a wrong key, one for an id that is free and one for an id that
        // exists. If the answers differed, a caller could learn which ids are taken.
        var free = await Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest("bob", CreateAccount: true, "some-guess"));
        var taken = await Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest("ann", CreateAccount: true, "some-guess"));
        Assert.Equal((HttpStatusCode.TooManyRequests, ErrorCode.TooManyRequests), (free.Status, free.Error));
        // The waiting time may differ by a second between two calls, so it is set to zero on both
        // sides before they are compared.
        Assert.Equal(free with { RetryAfter = 0 }, taken with { RetryAfter = 0 });
        Assert.Equal(HttpStatusCode.OK, (await Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest("ann", CreateAccount: true, Key))).Status);
    }

    [Theory, InlineData(false), InlineData(true)]
    public async Task The_forwarded_address_counts_only_from_a_trusted_proxy(bool trusted)
    {
        // The test's own client connects over loopback, so trusting that address makes it play the
        // part of the proxy.
        var proxies = trusted ? new[] { IPAddress.Loopback } : [];
        await Start(Way.HttpSqlite, new ServerLimits { AccountsPerHour = 1, TrustedProxies = proxies });
        using var http = new HttpClient { BaseAddress = ServerAddress };
        async Task<HttpStatusCode> Create(string id, string from)
        {
            // Add appends to a header that is already there, so the old value has to go first or
            // the requests would carry a growing list.
            http.DefaultRequestHeaders.Remove("X-Forwarded-For");
            http.DefaultRequestHeaders.Add("X-Forwarded-For", from);
            return (await Post(http, "LoginWithCustomID", new LoginWithCustomIDRequest(id, CreateAccount: true, Key))).Status;
        }

        Assert.Equal(HttpStatusCode.OK, await Create("ann", "203.0.113.1"));
        // Without a trusted proxy both requests count for the loopback address, whose one account
        // went to ann; with one, bob has an address of his own.
        Assert.Equal(trusted ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests, await Create("bob", "203.0.113.2"));
        // A client cannot pass for another by writing the header itself: the proxy's own entry comes last and is the one taken.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Create("cat", "203.0.113.3, 203.0.113.1"));
    }

    [Fact]
    public async Task An_ipv6_client_is_counted_by_its_network_and_an_ipv4_client_by_its_address()
    {
        await Start(Way.HttpSqlite, new ServerLimits { AccountsPerHour = 1, TrustedProxies = [IPAddress.Loopback] });
        using var http = new HttpClient { BaseAddress = ServerAddress };
        var created = 0;
        foreach (var (from, allowed) in new[]
        {
            // One machine holds a whole /64 and may take any address in it for each request.
            ("2001:db8:1:2::1", true), ("2001:db8:1:2::2", false), ("2001:db8:1:2:ffff:1:2:3", false), ("2001:db8:1:3::1", true),
            // An IPv4 client that a dual-stack socket shows in IPv6 form is still one address of its own.
            ("::ffff:203.0.113.1", true), ("::ffff:203.0.113.2", true), ("203.0.113.2", false),
        })
        {
            http.DefaultRequestHeaders.Remove("X-Forwarded-For");
            http.DefaultRequestHeaders.Add("X-Forwarded-For", from);
            // A new id each time makes every request ask for a new account, so only the address
            // decides whether it is allowed. The last case is refused because its plain IPv4
            // address was counted just before in IPv6 form.
            var login = new LoginWithCustomIDRequest($"player{created++}", CreateAccount: true, Key);
            var expected = allowed ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests;
            Assert.Equal((from, expected), (from, (await Post(http, "LoginWithCustomID", login)).Status));
        }
    }

    [Theory, EveryWay]
    public async Task Only_the_titles_statistics_are_kept(Way way)
    {
        var player = await Login(await Start(way), "ann");
        await player.Score("N_TopTower2", 5);
        // One unknown name refuses the whole request, and N_TopFloor must not be stored either;
        // its absence from the dump further down shows that.
        await Refused(ErrorCode.InvalidField, player.Call(new UpdatePlayerStatisticsRequest([new("N_TopFloor", 3), new("N_Made_Up", 4)])));

        // The title file changes while the server runs, and the next calls already go by the new
        // list.
        WriteTitle("""{ "Statistics": ["N_Festival"] }""");
        await player.Score("N_Festival", 6);
        await Refused(ErrorCode.InvalidField, player.Score("N_TopFloor", 3));
        // N_TopTower2 is no longer listed, yet what was stored for it earlier stays.
        Assert.Equal(["N_Festival", "N_TopTower2"], (await Dump()).Where(row => row.StartsWith("score_bands")).Select(StatisticOf).Order());

        // The backend knows no boards of its own: those of the game come with the shipped title file.
        WriteTitle("""{ "Statistics": null }""");
        await Refused(ErrorCode.InvalidField, player.Score("N_TopFloor", 3));
    }

    [Theory, EveryWay]
    public async Task What_one_player_writes_is_bounded(Way way)
    {
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));

        // Events: the latest hundred of each player, even when many come in the same second.
        for (var i = 0; i < 130; i++)
        {
            // At 300 milliseconds apart, three or four events share a second, so a time in whole
            // seconds could not tell which of them is older.
            await ann.Call(new WriteTitleEventRequest($"event{i}"));
            Clock.Advance(TimeSpan.FromMilliseconds(300));
        }
        await bob.Call(new WriteTitleEventRequest("bobs"));
        var events = (await Dump()).Where(row => row.StartsWith("events")).ToList();
        // Of event0 to event129 the last hundred, from event30 on, stay, and Bob's one makes 101:
        // the bound holds for each player apart.
        Assert.Equal(101, events.Count);
        Assert.Contains(events, row => row.Contains("\"event129\""));
        Assert.Contains(events, row => row.Contains("\"event30\""));
        Assert.DoesNotContain(events, row => row.Contains("\"event29\""));

        // Ids that sign in to one account: the first and nine more.
        for (var i = 0; i < 9; i++)
            await ann.Call(new LinkCustomIDRequest($"device{i}"));
        // Ann now has ten ids, "ann" and device0 to device8. Linking one she already has adds
        // nothing, so it passes at the limit, while an eleventh is refused.
        await ann.Call(new LinkCustomIDRequest("device8"));
        await Refused(ErrorCode.LimitReached, ann.Call(new LinkCustomIDRequest("one-more")));
        Assert.Equal(ann.Id, (await Login(backend, "device8")).Id);
    }

    /// <summary>
    /// A dumped row is the table's name, a space and then JSON, so the text after the first space
    /// is parsed.
    /// </summary>
    static string StatisticOf(string row) => JsonDocument.Parse(row[(row.IndexOf(' ') + 1)..]).RootElement.GetProperty("statistic").GetString()!;

    static Task<(HttpStatusCode Status, ErrorCode? Error, int RetryAfter)> Post(HttpClient http, string operation, object request) =>
        PostTo(http, $"v1/{operation}", request);

    static async Task<(HttpStatusCode Status, ErrorCode? Error, int RetryAfter)> PostTo(HttpClient http, string path, object request)
    {
        using var reply = await http.PostAsync(path, new ByteArrayContent(Wire.Write(request)) { Headers = { ContentType = new("application/json") } });
        // Only a failed reply has an error to read; a success gives null, so callers can compare
        // status and error together.
        var error = reply.IsSuccessStatusCode ? null
            : (ErrorCode?)((BackendError)Wire.Read(await reply.Content.ReadAsByteArrayAsync(), typeof(BackendError))).Error;
        // A reply without Retry-After, or with one given as a date, has no Delta and counts as 0.
        return (reply.StatusCode, error, (int?)reply.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0);
    }
}
