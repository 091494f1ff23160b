using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;

namespace Orvane.Server;

/// <summary>How often one client address may call, and which proxies may say whose requests they pass on.</summary>
/// <remarks>A limit of 0 is no limit. docs/server.md gives the reasons for the defaults.</remarks>
public sealed record ServerLimits
{
    public static readonly ServerLimits Default = new();

    /// <summary>For hosts that call from one address faster than any player would, such as tests and benchmarks.</summary>
    public static readonly ServerLimits None = new() { RequestsPerMinute = 0, LoginsPerMinute = 0, AccountsPerHour = 0 };

    public int RequestsPerMinute { get; init; } = 600;
    public int LoginsPerMinute { get; init; } = 30;
    public int AccountsPerHour { get; init; } = 10;

    /// <summary>Proxies whose <c>X-Forwarded-For</c> names the client; from anyone else the header is ignored.</summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];

    static readonly HashSet<string> Logins =
        [.. Wire.Operations.Where(operation => operation.Value.IsSubclassOf(typeof(LoginRequest))).Select(operation => operation.Key)];

    internal void AddTo(IServiceCollection services, Func<HttpContext, Task> refuse)
    {
        var (requests, logins) = (PerAddress(RequestsPerMinute, TimeSpan.FromMinutes(1)), PerAddress(LoginsPerMinute, TimeSpan.FromMinutes(1)));
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(context => requests(AddressOf(context))),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    IsLogin(context) ? logins(AddressOf(context)) : RateLimitPartition.GetNoLimiter("")));
            options.OnRejected = (rejected, _) =>
            {
                TellWhenToRetry(rejected.HttpContext, rejected.Lease);
                return new ValueTask(refuse(rejected.HttpContext));
            };
        });
    }

    internal void UseIn(WebApplication app)
    {
        if (TrustedProxies.Count > 0)
        {
            // Only the address that the trusted proxy itself appended is taken; whatever the client wrote before it is not.
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var proxy in TrustedProxies)
                forwarded.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarded);
        }
        app.UseRateLimiter();
    }

    /// <summary>Asks, when a login is about to make an account, whether this address may make another now.</summary>
    internal Func<HttpContext, Func<bool>> Creations()
    {
        var creations = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            PerAddress(AccountsPerHour, TimeSpan.FromHours(1))(AddressOf(context)));
        return context => () =>
        {
            using var lease = creations.AttemptAcquire(context);
            if (!lease.IsAcquired)
                TellWhenToRetry(context, lease);
            return lease.IsAcquired;
        };
    }

    // The operation as the route reads it and the backend looks it up, so that no other spelling of the path escapes the count.
    static bool IsLogin(HttpContext context) => context.Request.RouteValues["operation"] is string operation && Logins.Contains(operation);

    /// <summary>The client's address, or for IPv6 its /64: one machine is given a whole /64 and may send each request from another address in it.</summary>
    static string AddressOf(HttpContext context)
    {
        if (context.Connection.RemoteIpAddress is not { } address)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        Span<byte> network = stackalloc byte[16];
        address.TryWriteBytes(network, out _);
        network[8..].Clear();
        return new IPAddress(network).ToString() + "/64";
    }

    /// <summary>A bucket for each address that holds a whole period's calls and fills up again evenly over the period.</summary>
    static Func<string, RateLimitPartition<string>> PerAddress(int calls, TimeSpan period) => address => calls <= 0
        ? RateLimitPartition.GetNoLimiter(address)
        : RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = calls,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = period / calls,
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    static void TellWhenToRetry(HttpContext context, RateLimitLease lease)
    {
        var wait = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromSeconds(1);
        context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The command line's options for <see cref="ServerLimits"/>.</summary>
static class LimitOptions
{
    public const string Usage = "[--requests-per-minute N] [--logins-per-minute N] [--accounts-per-hour N] [--trusted-proxy ADDRESS]...";

    /// <summary>Adds the options, and gives what reads them from a parse.</summary>
    public static Func<ParseResult, ServerLimits> AddTo(Command command)
    {
        var defaults = ServerLimits.Default;
        Option<int> requests = Count("--requests-per-minute", "Requests from one address", defaults.RequestsPerMinute);
        Option<int> logins = Count("--logins-per-minute", "Logins from one address", defaults.LoginsPerMinute);
        Option<int> accounts = Count("--accounts-per-hour", "New accounts from one address", defaults.AccountsPerHour);
        Option<IPAddress[]> proxies = new("--trusted-proxy")
        {
            Description = "A proxy whose X-Forwarded-For names the client; may be given more than once. Default: none",
            CustomParser = given =>
            {
                var addresses = given.Tokens.Select(token => IPAddress.TryParse(token.Value, out var address) ? address : null).ToArray();
                if (addresses.Contains(null))
                    given.AddError("--trusted-proxy takes an IP address.");
                return [.. addresses.OfType<IPAddress>()];
            },
        };
        foreach (var option in new Option[] { requests, logins, accounts, proxies })
            command.Add(option);
        return given => new ServerLimits
        {
            RequestsPerMinute = given.GetValue(requests),
            LoginsPerMinute = given.GetValue(logins),
            AccountsPerHour = given.GetValue(accounts),
            TrustedProxies = given.GetValue(proxies) ?? [],
        };
    }

    static Option<int> Count(string name, string what, int fallback) => new(name)
    {
        Description = $"{what} at most; 0 is no limit",
        DefaultValueFactory = _ => fallback,
        Validators = { result => { if (result.GetValueOrDefault<int>() < 0) result.AddError($"{name} must not be negative."); } },
    };
}
