namespace Orvane.Protocol;

/// <summary>Why a request failed; it travels by name.</summary>
public enum ErrorCode
{
    MalformedRequest,
    RequestTooLarge,
    UnsupportedContentType,
    UnknownOperation,
    InvalidField,
    NotAuthenticated,
    WrongLoginKey,
    AccountNotFound,
    IdAlreadyLinked,
    InvalidName,
    NameTaken,
    LimitReached,
    AlreadyFriends,
    NotFriends,
    CouponCodeNotFound,
    CouponAlreadyRedeemed,
    FunctionNotFound,
    ContentNotFound,

    /// <summary>This address or player has asked too often; the request was not carried out and may be made again later.</summary>
    TooManyRequests,

    /// <summary>The backend could not be reached, could not use its database, or gave an answer that is not ours.</summary>
    ServiceUnavailable,

    /// <summary>No answer came in time; the request may or may not have been carried out.</summary>
    TimedOut,
}

/// <summary>The answer to a request that failed.</summary>
public sealed record BackendError(ErrorCode Error, string Message)
{
    public static readonly BackendError TooLarge = new(ErrorCode.RequestTooLarge, $"A request holds at most {Wire.MaxRequestBytes} bytes.");
}
