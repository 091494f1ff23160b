/*
 * Carries an answer as an HTTP status and a JSON body. The Of overloads encode a result or an
 * error, and Unwrap turns the pair back into the result or a thrown BackendException. The status
 * only tells success from failure there; the precise ErrorCode comes from the body.
 */
using System.Net;
using System.Text.Json;

namespace Orvane.Protocol;

/// <summary>An answer as it travels: a result with status 200, or an error with any other.</summary>
public sealed record WireReply(HttpStatusCode Status, byte[] Body)
{
    public static WireReply Of(Result result) => new(HttpStatusCode.OK, Wire.Write(result));

    public static WireReply Of(BackendError error) => new(StatusOf(error.Error), Wire.Write(error));

    /// <exception cref="BackendException">The answer is an error, or cannot be read.</exception>
    public TResult Unwrap<TResult>() where TResult : Result
    {
        try
        {
            if (Status == HttpStatusCode.OK)
                return (TResult)Wire.Read(Body, typeof(TResult));
            var error = (BackendError)Wire.Read(Body, typeof(BackendError));
            throw new BackendException(error.Error, error.Message);
        }
        catch (JsonException)
        {
            // A body that is not the expected JSON, such as a proxy's HTML page with status 502,
            // is reported as ServiceUnavailable with "HTTP 502" in the message.
            throw new BackendException(ErrorCode.ServiceUnavailable, $"The server's answer (HTTP {(int)Status}) could not be read.");
        }
    }

    /// <summary>
    /// Several codes share a status. One without an arm, such as MalformedRequest, becomes 400;
    /// none may map to 200, which Unwrap would read as a result.
    /// </summary>
    static HttpStatusCode StatusOf(ErrorCode error) => error switch
    {
        ErrorCode.NotAuthenticated => HttpStatusCode.Unauthorized,
        ErrorCode.WrongLoginKey => HttpStatusCode.Forbidden,
        ErrorCode.UnknownOperation or ErrorCode.AccountNotFound or ErrorCode.NotFriends or ErrorCode.CouponCodeNotFound
            or ErrorCode.FunctionNotFound or ErrorCode.ContentNotFound => HttpStatusCode.NotFound,
        ErrorCode.IdAlreadyLinked or ErrorCode.NameTaken or ErrorCode.AlreadyFriends or ErrorCode.CouponAlreadyRedeemed
            => HttpStatusCode.Conflict,
        ErrorCode.RequestTooLarge => HttpStatusCode.RequestEntityTooLarge,
        ErrorCode.UnsupportedContentType => HttpStatusCode.UnsupportedMediaType,
        ErrorCode.ServiceUnavailable => HttpStatusCode.ServiceUnavailable,
        ErrorCode.TooManyRequests => HttpStatusCode.TooManyRequests,
        _ => HttpStatusCode.BadRequest,
    };
}
