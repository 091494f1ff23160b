namespace Orvane.Protocol;

/// <summary>Ends a request with a named error.</summary>
public sealed class BackendException(ErrorCode code, string message) : Exception(message)
{
    public BackendError Error { get; } = new(code, message);
}
