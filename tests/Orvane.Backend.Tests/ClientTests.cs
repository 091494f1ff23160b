/*
 * Checks how BackendClient queues requests, calls back, times out and recovers, and what a backend
 * reports during an outage. Tests hand requests to the client through Send, which notes "ok" or
 * the error's name in heard, and then let Pump or Drain run the callbacks. The order of heard is
 * therefore the order of the answers. Some tests use a real backend, while others use
 * ScriptedTransport, which hands out prepared replies to produce silence, a crash or a foreign
 * answer.
 */
using System.Net;

namespace Orvane.Backend.Tests;

public sealed class ClientTests(SharedPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// Long enough that no wait ends by its limit unless the test sets a shorter one or never
    /// answers.
    /// </summary>
    static readonly TimeSpan Ample = TimeSpan.FromMinutes(1);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty every time.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// Shows that waiting for replies runs no callbacks, that the first pump afterwards runs none
    /// either, and that the second runs them all.
    /// </summary>
    [Theory, EveryWay]
    public async Task Requests_run_in_order_and_are_answered_once_on_the_pumping_thread_in_a_later_frame(Way way)
    {
        var client = new BackendClient(await Start(way), Key) { Timeout = Ample };
        // The thread is noted after the last await. An await further down could continue on
        // another thread and break the comparison in the callback.
        var (thread, request, tag) = (Environment.CurrentManagedThreadId, new GetUserDataRequest(), new object());
        // Sent before the login and so refused, which also shows that an error does not hold up
        // the requests behind it.
        Send(client, new GetTimeRequest());
        Send(client, new LoginWithCustomIDRequest("ann", CreateAccount: true));
        for (var version = 1; version <= 20; version++)
            Send(client, new UpdateUserDataRequest(new() { ["SAVE"] = $"version {version}" }));
        client.Send(request, result =>
        {
            // If this fails, the line below does not run and "version 20" is missing from the
            // list.
            Assert.Equal((thread, request, tag), (Environment.CurrentManagedThreadId, result.Request, result.CustomData));
            heard.Add(result.Data["SAVE"].Value);
        }, Hear, tag);

        client.WaitForReplies();
        client.Pump();
        Assert.Empty(heard);
        client.Pump();
        Assert.True(client.IsIdle);
        // The 21 are one login and twenty saves. The read returns version 20 only if it ran after
        // the last save.
        Assert.Equal(["NotAuthenticated", .. Enumerable.Repeat("ok", 21), "version 20"], heard);
    }

    /// <summary>
    /// The client logs in again by itself when its ticket has run out. The caller hears two answers
    /// for two requests, and the save made with the old ticket is not lost.
    /// </summary>
    [Theory, EveryWay]
    public async Task An_expired_ticket_is_renewed_unnoticed(Way way)
    {
        var backend = await Start(way);
        var client = new BackendClient(backend, Key) { Timeout = Ample };
        Send(client, new LoginWithCustomIDRequest("ann", CreateAccount: true));
        // The login must be answered before the clock moves, or its ticket would be issued after
        // the three days and still be valid.
        client.WaitForReplies();
        Clock.Advance(TimeSpan.FromDays(3));
        Send(client, new UpdateUserDataRequest(new() { ["SAVE"] = "after three days" }));

        Assert.True(client.Drain(Ample));
        Assert.Equal(["ok", "ok"], heard);
        Assert.Equal("after three days", (await (await Login(backend, "ann")).Read())["SAVE"]);
    }

    /// <summary>
    /// The backend starts even though its database file is rubbish, and the fault shows at the
    /// login. The file must keep its content, and once it is deleted the same client and backend
    /// work without a restart.
    /// </summary>
    [Fact]
    public async Task A_database_that_cannot_be_opened_is_a_failed_login_and_is_left_as_it_is()
    {
        var file = DatabaseOf(Way.InProcess);
        var rubbish = new string('x', 4096);
        File.WriteAllText(file, rubbish);
        var client = new BackendClient(await Start(Way.InProcess), Key) { Timeout = Ample };
        Send(client, new LoginWithCustomIDRequest("ann", CreateAccount: true));
        client.Drain(Ample);
        Assert.Equal(rubbish, File.ReadAllText(file));
        Assert.Single(Reports);

        File.Delete(file);
        Send(client, new LoginWithCustomIDRequest("ann", CreateAccount: true));
        client.Drain(Ample);
        Assert.Equal(["ServiceUnavailable", "ok"], heard);
    }

    /// <summary>
    /// Three rounds of 50 failures at 0, 20 and 40 seconds must give one report at the start, one
    /// while the outage lasts and one at its end.
    /// </summary>
    [Fact]
    public async Task An_outage_is_told_as_it_begins_with_a_count_while_it_lasts_and_as_it_ends()
    {
        var file = DatabaseOf(Way.InProcess);
        File.WriteAllText(file, new string('x', 4096));
        var backend = await Start(Way.InProcess);
        for (var round = 0; round < 3; round++)
        {
            Clock.Advance(TimeSpan.FromSeconds(round == 0 ? 0 : 20));
            for (var i = 0; i < 50; i++)
                await Refused(ErrorCode.ServiceUnavailable, Login(backend, "ann"));
            if (round == 0)
                Assert.StartsWith("The backend failed at LoginWithCustomID: SqliteException", Assert.Single(Reports));
        }
        // The count of 101 is two rounds of 50 and the first failure of the third, so the report
        // is made at that request and not at the end of the round.
        Assert.Equal("The backend is still failing after 40 s: 101 requests have failed.", Reports.Last());

        // Answers soon after a failure do not end the outage, so that a store that fails now and then is not told of again and again.
        File.Delete(file);
        // The logins come 0, 3 and 6 seconds after the last failure. The recovery is told by the
        // third of them, yet its 40 s run only to the last failure.
        foreach (var wait in new[] { 0, 3, 3 })
        {
            Clock.Advance(TimeSpan.FromSeconds(wait));
            await Login(backend, "ann");
        }
        Assert.Equal(3, Reports.Count);
        Assert.Equal("The backend has recovered after 40 s; 150 requests failed meanwhile.", Reports.Last());
    }

    /// <summary>
    /// The replies stand for silence, a crash, a page from some other server, a success without the
    /// expected content, and a proper answer. The first ends by the short timeout, and the next
    /// three all become ServiceUnavailable.
    /// </summary>
    [Fact]
    public void Silence_a_crash_and_a_strangers_answer_each_end_in_one_error_and_the_queue_goes_on()
    {
        var transport = new ScriptedTransport(
            new TaskCompletionSource<WireReply>().Task,
            Task.FromException<WireReply>(new IOException()),
            Task.FromResult(new WireReply(HttpStatusCode.BadGateway, "<html>"u8.ToArray())),
            Task.FromResult(new WireReply(HttpStatusCode.OK, "{}"u8.ToArray())),
            Task.FromResult(WireReply.Of(new GetTimeResult(DateTime.UnixEpoch))));
        var client = new BackendClient(transport, Key) { Timeout = TimeSpan.FromMilliseconds(50) };
        for (var i = 0; i < 5; i++)
            Send(client, new GetTimeRequest());
        Assert.True(client.Drain(Ample));
        Assert.Equal(["TimedOut", "ServiceUnavailable", "ServiceUnavailable", "ServiceUnavailable", "ok"], heard);
    }

    [Fact]
    public void The_drain_at_quit_follows_up_on_callbacks_but_does_not_outwait_its_limit()
    {
        var answer = Task.FromResult(WireReply.Of(new GetTimeResult(DateTime.UnixEpoch)));
        var client = new BackendClient(new ScriptedTransport(answer, answer, new TaskCompletionSource<WireReply>().Task), Key) { Timeout = Ample };
        // The first callback sends a second request and notes nothing itself, so the single "ok"
        // proves that Drain waited for the follow-up too.
        client.Send(new GetTimeRequest(), _ => Send(client, new GetTimeRequest()), Hear);
        Assert.True(client.Drain(Ample));
        Assert.Equal(["ok"], heard);

        Send(client, new GetTimeRequest());
        // The client's own timeout is a minute, so what ends this wait is the limit given to
        // Drain.
        Assert.False(client.Drain(TimeSpan.FromMilliseconds(50)));
        // Two pumps, because callbacks may wait for a later one; the abandoned request must not be
        // heard in either.
        client.Pump();
        client.Pump();
        Assert.Equal(["ok"], heard);
    }

    void Send<T>(BackendClient client, Request<T> request) where T : Result => client.Send(request, _ => heard.Add("ok"), Hear);

    void Hear(BackendError error) => heard.Add(error.Error.ToString());

    /// <summary>
    /// Gives out its tasks in the order of the calls, whatever is asked, so a test must supply one
    /// for each request it sends; a further call would run past the end of the array.
    /// </summary>
    sealed class ScriptedTransport(params Task<WireReply>[] replies) : ITransport
    {
        int next;

        public Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, CancellationToken cancel) => replies[next++];

        public void Dispose() { }
    }
}
