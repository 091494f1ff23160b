using System.Text.Json.Serialization;

namespace Orvane.Protocol;

/// <summary>The answer to a request that succeeded.</summary>
public abstract record Result
{
    /// <summary>The request that this answers; the client fills it in.</summary>
    [JsonIgnore]
    public Request? Request { get; set; }

    /// <summary>Whatever the caller passed along with the request; it never leaves the process.</summary>
    [JsonIgnore]
    public object? CustomData { get; set; }
}

/// <summary>The answer of an operation that has nothing to tell but its success.</summary>
public sealed record EmptyResult : Result;
