/*
 * Sends the backend requests that it must turn down: broken JSON, values out of range, SQL and NUL
 * in text fields, and missing, forged or expired tickets. RefusalOf posts a raw body with a
 * player's ticket, insists on a 4xx status and returns the error code from the reply. The first
 * two tests take a Dump once their players are set up and compare it with another at the end, so a
 * refusal that still wrote something is found. The last test leaves out the client classes and
 * checks statuses and bodies over plain HTTP.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Backend.Tests;

public sealed class BadInputTests(SharedPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// Runs a table of bad bodies, each with the error code it must get. Some of them start with a
    /// valid part, such as a new SAVE before a bad second key, so the closing comparison also shows
    /// that a request is not carried out by halves.
    /// </summary>
    [Theory, EveryWay]
    public async Task A_bad_request_gets_a_named_refusal_and_changes_nothing(Way way)
    {
        var ann = await Login(await Start(way), "ann");
        // SAVE needs a value beforehand, so that a case which wrongly writes "new" changes the
        // dump.
        await ann.Store("SAVE", "kept");
        // The keys k0 to k15, written with single quotes like the other bodies. With the stored
        // SAVE they would make seventeen.
        var sixteenMore = string.Join(',', Enumerable.Range(0, 16).Select(i => $"'k{i}':''"));
        (string Operation, string Body, ErrorCode Error)[] cases =
        [
            ("DropEverything", "{}", ErrorCode.UnknownOperation),
            ("Login", "{}", ErrorCode.UnknownOperation),
            ("GetTime", "", ErrorCode.MalformedRequest),
            ("GetTime", "null", ErrorCode.MalformedRequest),
            ("GetTime", "[]", ErrorCode.MalformedRequest),
            ("GetTime", "{'a':" + new string('[', 10_000), ErrorCode.MalformedRequest),
            ("LoginWithCustomID", "{'CustomId':7}", ErrorCode.MalformedRequest),
            ("LoginWithCustomID", "{'CustomId':'new','CreateAccount':true}", ErrorCode.InvalidField),
            ("UpdateUserData", "{}", ErrorCode.MalformedRequest),
            ("UpdateUserData", "{'Data':null}", ErrorCode.MalformedRequest),
            ("UpdateUserData", "{'Data':{'SAVE':'cut", ErrorCode.MalformedRequest),
            ("UpdateUserData", @"{'Data':{'SAVE':'\ud800'}}", ErrorCode.MalformedRequest),
            ("UpdateUserData", @"{'Data':{'\ud800':''}}", ErrorCode.MalformedRequest),
            ("UpdateUserData", @"{'Data':{'SAVE':'new','Z':'\u0000'}}", ErrorCode.InvalidField),
            ("UpdateUserData", @"{'Data':{'SAVE':'new','Z\u0000':''}}", ErrorCode.InvalidField),
            ("UpdateUserData", "{'Data':{'SAVE':null}}", ErrorCode.InvalidField),
            ("UpdateUserData", "{'Data':{'SAVE':'new'},'Permission':7}", ErrorCode.InvalidField),
            ("UpdateUserData", "{'Data':{" + sixteenMore + "}}", ErrorCode.LimitReached),
            ("UpdateUserData", "{'Data':{'SAVE':'" + new string('x', 3 * Wire.MaxRequestBytes) + "'}}", ErrorCode.RequestTooLarge),
            ("UpdatePlayerStatistics", "{'Statistics':[{'StatisticName':'A','Value':2147483648}]}", ErrorCode.MalformedRequest),
            ("UpdatePlayerStatistics", "{'Statistics':[{'StatisticName':'A','Value':1},null]}", ErrorCode.InvalidField),
            ("GetLeaderboard", "{'StatisticName':'A','MaxResultsCount':0}", ErrorCode.InvalidField),
            ("GetLeaderboard", "{'StatisticName':'A','StartPosition':2147483647}", ErrorCode.InvalidField),
            ("GetLeaderboard", "{'StatisticName':'A','Version':-1}", ErrorCode.InvalidField),
            ("GetLeaderboardAroundPlayer", "{'StatisticName':'A','MaxResultsCount':101}", ErrorCode.InvalidField),
            ("GetFriendLeaderboard", "{'StatisticName':'A','StartPosition':-1}", ErrorCode.InvalidField),
            ("GetTitleNews", "{'Count':-1}", ErrorCode.InvalidField),
            ("GetUserData", "{'Keys':[null]}", ErrorCode.InvalidField),
            ("AddFriend", "{}", ErrorCode.InvalidField),
            ("UpdateAvatarUrl", "{'ImageUrl':'javascript:alert(1)'}", ErrorCode.InvalidField),
            ("UpdateUserTitleDisplayName", "{'DisplayName':'ab'}", ErrorCode.InvalidName),
            ("UpdateUserTitleDisplayName", "{'DisplayName':'    '}", ErrorCode.InvalidName),
            ("UpdateUserTitleDisplayName", "{'DisplayName':'abcdefghijklmnopqrstuvwxyz'}", ErrorCode.InvalidName),
        ];
        // Taken after the login and the first save, since those do change the store.
        var before = await Dump();
        // The bodies use single quotes to stay readable and get real JSON quotes here. The index
        // names the failing case. Numbers fail at two stages: 2147483648 does not fit an int and
        // is malformed, while 2147483647 as a start position can be read and is then refused as a
        // field.
        foreach (var (index, (operation, body, error)) in cases.Index())
            Assert.Equal((index, error), (index, await RefusalOf(ann, operation, body.Replace('\'', '"'))));
        Assert.Equal(before, await Dump());
    }

    /// <summary>
    /// Puts each bad text into one field at a time and leaves the others usable. RefusalOf accepts
    /// any 4xx answer, and its code is not compared here, because it depends on the field.
    /// </summary>
    [Theory, EveryWay]
    public async Task SQL_or_NUL_in_any_text_field_of_any_operation_is_refused(Way way)
    {
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        // Bob has to be a friend already, so that the request with a bad tag for him is refused
        // for the tag and not for a missing friendship.
        await ann.Call(new AddFriendRequest(bob.Id));
        var before = await Dump();
        foreach (var bad in new[] { "abc\0def", "'; DROP TABLE scores; --", "' OR '1'='1" })
        {
            // The logins ask for a new account, so an id or key that was wrongly accepted would
            // leave a row behind and change the dump.
            Request[] requests =
            [
                new LoginWithCustomIDRequest(bad, true, Key), new LoginWithCustomIDRequest("new", true, bad),
                new LoginWithAndroidDeviceIDRequest(bad, true, Key), new LoginWithGameCenterRequest(bad, true, Key),
                new LinkCustomIDRequest(bad), new UpdateUserTitleDisplayNameRequest(bad), new UpdateAvatarUrlRequest("https://example.org/" + bad),
                new UpdateUserDataRequest(new() { [bad] = "value" }), new GetUserDataRequest(bad), new GetUserDataRequest(Keys: [bad]),
                new UpdatePlayerStatisticsRequest([new(bad, 1)]), new GetLeaderboardRequest(bad),
                new GetLeaderboardAroundPlayerRequest(bad), new GetFriendLeaderboardRequest(bad),
                new AddFriendRequest(bad), new AddFriendRequest(FriendTitleDisplayName: bad), new RemoveFriendRequest(bad),
                new SetFriendTagsRequest(bad, []), new SetFriendTagsRequest(bob.Id, [bad]),
                new GetTitleDataRequest([bad]), new RedeemCouponRequest(bad), new ExecuteCloudScriptRequest(bad),
                new GetContentDownloadUrlRequest(bad), new WriteTitleEventRequest(bad),
            ];
            // The request is written by the same Wire code that a client uses, then passed on as
            // text because RefusalOf takes a body in that form.
            foreach (var request in requests)
                await RefusalOf(ann, Wire.OperationOf(request.GetType()), Encoding.UTF8.GetString(Wire.Write(request)));
        }
        Assert.Equal(before, await Dump());
    }

    /// <summary>
    /// Covers the three ways in which a ticket can fail: absent, altered or too old.
    /// </summary>
    [Theory, EveryWay]
    public async Task Only_a_login_is_served_without_a_genuine_ticket_that_has_not_expired(Way way)
    {
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        // The body "{}" is itself wrong for several of these operations, yet the answer is
        // NotAuthenticated, so the ticket must be checked before the body is judged.
        foreach (var operation in Wire.Operations.Keys.Where(name => !name.StartsWith("Login")))
            Assert.Equal(ErrorCode.NotAuthenticated, await RefusalOf(ann with { Ticket = null! }, operation, "{}"));

        // The second part of a ticket, between the dots, is its expiry.
        var expiry = ann.Ticket.Split('.')[1];
        // Besides plain nonsense, these are a genuine ticket cut by one character, one with Bob's
        // id in place of Ann's, and one with a digit added to its expiry.
        string[] forged = ["x", "..", ann.Ticket[..^1], ann.Ticket.Replace(ann.Id, bob.Id), ann.Ticket.Replace(expiry, expiry + "0")];
        foreach (var ticket in forged)
            await Refused(ErrorCode.NotAuthenticated, (ann with { Ticket = ticket }).Read());

        // After 23 hours the ticket still works. One more hour makes 24, at which it is already
        // expired, and the read in between has not prolonged it.
        Clock.Advance(TimeSpan.FromHours(23));
        await ann.Read();
        Clock.Advance(TimeSpan.FromHours(1));
        await Refused(ErrorCode.NotAuthenticated, ann.Read());
    }

    /// <summary>
    /// Talks to the server with a bare HttpClient, to pin down the statuses and JSON fields that a
    /// caller without this library would see.
    /// </summary>
    [Fact]
    public async Task Plain_HTTP_gets_the_documented_answers()
    {
        await Start(Way.HttpSqlite);
        using var http = new HttpClient { BaseAddress = ServerAddress };
        // Awaits one call and compares its status and one field of the JSON body. The expected
        // value is a regular expression, so a plain word matches anywhere in the field.
        async Task Expect(int status, string field, string value, Task<HttpResponseMessage> call)
        {
            using var response = await call;
            Assert.Equal(status, (int)response.StatusCode);
            Assert.Matches(value, (string?)JsonNode.Parse(await response.Content.ReadAsStringAsync())![field]);
        }

        // This content is sent in chunks, so the server does not learn its size in advance.
        static JsonContent Chunked(string id) =>
            JsonContent.Create(new { CustomId = id, CreateAccount = true, LoginKey = Key }, options: JsonSerializerOptions.Default);

        Assert.True((await http.GetAsync("health")).IsSuccessStatusCode);
        // Chunked passes the default serializer options because JsonContent would otherwise write
        // names in camel case, and the body would then say customId.
        await Expect(200, "PlayFabId", "^[0-9A-F]{16}$", http.PostAsync("v1/LoginWithCustomID", Chunked("ann")));
        await Expect(413, "Error", "RequestTooLarge", http.PostAsync("v1/LoginWithCustomID", Chunked(new string('x', 3 * Wire.MaxRequestBytes))));
        // StringContent is sent as text/plain, so the type is refused although the body is valid
        // JSON.
        await Expect(415, "Error", "UnsupportedContentType", http.PostAsync("v1/GetTime", new StringContent("{}")));
        // An operation asked for with GET gets the same answer as a path that does not exist.
        await Expect(404, "Error", "UnknownOperation", http.GetAsync("v1/GetTime"));
        await Expect(404, "Error", "UnknownOperation", http.GetAsync("title.json"));
    }

    /// <summary>
    /// Goes below the typed calls, so that bodies which no request class could produce can be sent.
    /// It fails the test on a success or a 5xx status, and otherwise returns the code from the
    /// reply.
    /// </summary>
    static async Task<ErrorCode> RefusalOf(Player player, string operation, string body)
    {
        var reply = await player.Backend.SendAsync(operation, Encoding.UTF8.GetBytes(body), player.Ticket);
        // The message quotes at most 100 characters, because some bodies are larger than the
        // request limit.
        Assert.True((int)reply.Status is >= 400 and < 500, $"{operation} {body[..Math.Min(body.Length, 100)]} gave {reply.Status}");
        return ((BackendError)Wire.Read(reply.Body, typeof(BackendError))).Error;
    }
}
