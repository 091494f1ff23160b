using System.Buffers;

namespace Orvane.Server;

/// <summary>Puts a backend behind HTTP: <c>POST /v1/&lt;Operation&gt;</c> and <c>GET /health</c>.</summary>
public static class BackendServer
{
    const string Bearer = "Bearer ";

    /// <param name="urls">Where to listen, separated by semicolons; port 0 takes a free one.</param>
    /// <param name="limits">By default <see cref="ServerLimits.Default"/>.</param>
    public static async Task<WebApplication> StartAsync(BackendService backend, string urls, ServerLimits? limits = null)
    {
        limits ??= ServerLimits.Default;
        // The empty builder reads no settings file or variable, so the arguments alone decide what is exposed.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false).UseUrls(urls);
        builder.Services.AddRoutingCore();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        limits.AddTo(builder.Services, context => WriteAsync(context, Refusal(ErrorCode.TooManyRequests, "Too many requests from this address.")));

        var app = builder.Build();
        limits.UseIn(app);
        var creations = limits.Creations();
        app.MapPost("/v1/{operation}", async context =>
        {
            if (await AnswerAsync(backend, context, creations(context)) is { } reply)
                await WriteAsync(context, reply);
        });
        app.MapGet("/health", async context => await WriteAsync(context, await backend.IsHealthyAsync()
            ? WireReply.Of(new EmptyResult())
            : Refusal(ErrorCode.ServiceUnavailable, "The backend cannot use its database.")));
        app.MapFallback("{*path}", context => WriteAsync(context, Refusal(ErrorCode.UnknownOperation, "Use POST /v1/<Operation>.")));
        await app.StartAsync();
        return app;
    }

    /// <summary>The reply, or null when the client has gone.</summary>
    static async Task<WireReply?> AnswerAsync(BackendService backend, HttpContext context, Func<bool> mayCreateAccount)
    {
        var request = context.Request;
        if (!request.HasJsonContentType())
            return Refusal(ErrorCode.UnsupportedContentType, "The body must be application/json.");
        byte[]? body;
        try
        {
            body = await ReadBodyAsync(request);
        }
        catch (BadHttpRequestException)
        {
            // The reader stays inside the broken body, so the connection can carry no further request.
            context.Response.Headers.Connection = "close";
            return Refusal(ErrorCode.MalformedRequest, "The body could not be read.");
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // The client went away in the middle of its body; there is no one to answer, and nothing was asked of the backend.
            context.Abort();
            return null;
        }
        if (body == null)
            return WireReply.Of(BackendError.TooLarge);
        var authorization = request.Headers.Authorization.ToString();
        var ticket = authorization.StartsWith(Bearer, StringComparison.OrdinalIgnoreCase) ? authorization[Bearer.Length..] : null;
        return await backend.SendAsync((string)request.RouteValues["operation"]!, body, ticket, mayCreateAccount);
    }

    /// <summary>The body, or null as soon as it is known to be too large.</summary>
    static async Task<byte[]?> ReadBodyAsync(HttpRequest request)
    {
        if (request.ContentLength > Wire.MaxRequestBytes)
            return null;
        var read = await request.BodyReader.ReadAtLeastAsync(Wire.MaxRequestBytes + 1);
        var body = read.Buffer.Length <= Wire.MaxRequestBytes ? read.Buffer.ToArray() : null;
        request.BodyReader.AdvanceTo(read.Buffer.End);
        return body;
    }

    static WireReply Refusal(ErrorCode error, string message) => WireReply.Of(new BackendError(error, message));

    static Task WriteAsync(HttpContext context, WireReply reply)
    {
        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = reply.Body.Length;
        return context.Response.Body.WriteAsync(reply.Body).AsTask();
    }
}
