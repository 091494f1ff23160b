using System.Diagnostics;

namespace Orvane.Protocol;

/// <summary>
/// Runs requests off the main thread, one at a time in the order made, and ends each in exactly one callback from <see cref="Pump"/>.
/// </summary>
/// <remarks>Every member belongs to the main thread. The client owns its transport.</remarks>
public sealed class BackendClient(ITransport transport, string loginKey) : IDisposable
{
    readonly Queue<(Task<Action> Callback, long SentAtPump)> pending = new();
    Task last = Task.CompletedTask;
    long pumps;

    // Only the running request touches this.
    (LoginRequest Login, string Ticket)? session;

    /// <summary>Real time allowed for one request once its turn has come; below the ten seconds that the loading wall waits.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>Whether every request made so far has had its callback.</summary>
    public bool IsIdle => pending.Count == 0;

    public void Send<TResult>(Request<TResult> request, Action<TResult> onResult, Action<BackendError> onError, object? customData = null)
        where TResult : Result
    {
        var callback = last.ContinueWith(_ => RunAsync(), TaskScheduler.Default).Unwrap();
        pending.Enqueue((callback, pumps));
        last = callback;

        async Task<Action> RunAsync()
        {
            using var timeout = new CancellationTokenSource(Timeout);
            try
            {
                var result = await CallAsync(request, timeout.Token);
                result.Request = request;
                result.CustomData = customData;
                return () => onResult(result);
            }
            catch (Exception failure)
            {
                var error = failure switch
                {
                    BackendException refusal => refusal.Error,
                    OperationCanceledException => new BackendError(ErrorCode.TimedOut, "The backend did not answer in time."),
                    _ => new BackendError(ErrorCode.ServiceUnavailable, failure.Message),
                };
                return () => onError(error);
            }
        }
    }

    /// <summary>Runs the callbacks of finished requests; call it once a frame.</summary>
    /// <remarks>
    /// A request sits out the first pump that follows it. One made by a click is therefore never answered in the click's own frame,
    /// and after <see cref="WaitForReplies"/> the frame of each answer does not depend on how the threads ran.
    /// </remarks>
    public void Pump()
    {
        var previous = pumps++;
        while (pending.TryPeek(out var next) && next.SentAtPump < previous && next.Callback.IsCompleted)
            pending.Dequeue().Callback.Result();
    }

    /// <summary>Blocks until every request has its answer ready, without running a callback: for a test to call before each frame.</summary>
    public void WaitForReplies() => last.Wait();

    /// <summary>At quit: finishes the requests under way and those that their callbacks make; false when the time ran out first.</summary>
    public bool Drain(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (pending.TryPeek(out var next))
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero || !next.Callback.Wait(left))
                return false;
            pending.Dequeue().Callback.Result();
        }
        return true;
    }

    public void Dispose() => transport.Dispose();

    async Task<TResult> CallAsync<TResult>(Request<TResult> request, CancellationToken cancel) where TResult : Result
    {
        if (request is LoginRequest login)
            return (TResult)(Result)await LoginAsync(login, cancel);
        try
        {
            return await transport.CallAsync(request, session?.Ticket, cancel).WaitAsync(cancel);
        }
        catch (BackendException refusal) when (refusal.Error.Error == ErrorCode.NotAuthenticated && session is { } expired)
        {
            var renewed = await LoginAsync(expired.Login, cancel);
            return await transport.CallAsync(request, renewed.SessionTicket, cancel).WaitAsync(cancel);
        }
    }

    async Task<LoginResult> LoginAsync(LoginRequest login, CancellationToken cancel)
    {
        var result = await transport.CallAsync(login with { LoginKey = loginKey }, null, cancel).WaitAsync(cancel);
        session = (login, result.SessionTicket);
        return result;
    }
}
