/*
 * Runs each request as a coroutine that polls a background download every tenth of a second and
 * reports through the shared ActionResponse. Requests that overlap therefore answer to the same
 * callback, without saying which address they were for.
 */
namespace Orvane.Game;

/// <summary>Fetches a text from the web, and stops waiting for it after a while.</summary>
public sealed class Quill_WWW : Component
{
    public enum RESULT_KIND { SUCCESS, ERROR, TIME_OUT }

    const float PollSeconds = 0.1f;

    static readonly Lazy<HttpClient> Http = new();

    /// <summary>Hears the text, or what went wrong.</summary>
    public Action<RESULT_KIND, string>? ActionResponse;

    public float timeout = 3;

    public static Quill_WWW Instance { get; private set; } = null!;

    public void Request(string url) => Run(IE_Request(url));

    protected override void OnCreate() => Instance = this;

    IEnumerable<Wait> IE_Request(string url)
    {
        // The fetch starts a frame later, so ActionResponse can still be set right after Request.
        yield return Wait.Frame;
        var reply = Task.Run(() => Http.Value.GetStringAsync(url));
        for (var waited = PollSeconds; !reply.IsCompleted; waited += PollSeconds)
        {
            // Counts the pauses rather than a clock. The download itself is not cancelled; its
            // late reply goes unheard.
            if (waited > timeout)
            {
                ActionResponse?.Invoke(RESULT_KIND.TIME_OUT, "timeout");
                yield break;
            }
            yield return Wait.Seconds(PollSeconds);
        }
        // A failed task wraps its error, hence InnerException; a cancelled one has none and
        // reports "cancelled".
        if (reply.IsCompletedSuccessfully)
            ActionResponse?.Invoke(RESULT_KIND.SUCCESS, reply.Result);
        else
            ActionResponse?.Invoke(RESULT_KIND.ERROR, reply.Exception?.InnerException?.Message ?? "cancelled");
    }
}
