namespace Orvane.Protocol;

/// <summary>A way to the backend: the backend itself in this process, or <see cref="HttpTransport"/>.</summary>
public interface ITransport : IDisposable
{
    Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, CancellationToken cancel = default);
}

/// <summary>Typed calls over any transport.</summary>
public static class TransportExtensions
{
    /// <exception cref="BackendException">The backend refused the request or could not be reached.</exception>
    public static async Task<TResult> CallAsync<TResult>(
        this ITransport transport, Request<TResult> request, string? ticket = null, CancellationToken cancel = default)
        where TResult : Result
    {
        var reply = await transport.SendAsync(Wire.OperationOf(request.GetType()), Wire.Write(request), ticket, cancel);
        return reply.Unwrap<TResult>();
    }
}
