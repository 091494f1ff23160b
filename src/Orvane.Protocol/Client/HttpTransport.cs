/*
 * Posts an operation's JSON bytes over one shared client and returns the status and body
 * uninterpreted, so a refusal by the server comes back as a reply, not an exception.
 */
using System.Net.Http.Headers;

namespace Orvane.Protocol;

/// <summary>Carries requests to a server as <c>POST v1/&lt;Operation&gt;</c> below its address.</summary>
public sealed class HttpTransport(Uri server) : ITransport
{
    const int MaxReplyBytes = 64 << 20;

    /// <summary>
    /// Drops any query and ends in a slash, without which the operation would replace "v1": a path
    /// of /game/ gives /game/v1/.
    /// </summary>
    readonly Uri root = new(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/v1/");

    // A redirect would hand the login key to whichever host it names.
    readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public async Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, CancellationToken cancel = default)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(root, Uri.EscapeDataString(operation)));
        request.Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
        if (ticket != null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        try
        {
            // Buffers the whole body before returning; one above 64 MiB throws
            // HttpRequestException and so ends as ServiceUnavailable.
            using var response = await http.SendAsync(request, cancel);
            return new WireReply(response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancel));
        }
        catch (HttpRequestException failure)
        {
            // Cancellation is not caught here, so BackendClient can report it as TimedOut.
            throw new BackendException(ErrorCode.ServiceUnavailable, $"The server cannot be reached: {failure.Message}");
        }
    }

    public void Dispose() => http.Dispose();
}
