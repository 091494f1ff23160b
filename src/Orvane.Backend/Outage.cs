namespace Orvane.Backend;

/// <summary>
/// Tells the operator of failing requests, such as those of a database that has stopped answering: once as they begin, with a count
/// every half minute while they go on, and once as they end, however many fail meanwhile.
/// </summary>
/// <remarks>
/// They have ended when the database answers some seconds after the last failure, so that a store that fails now and then is one
/// outage and not two lines for each failure.
/// </remarks>
sealed class Outage(TimeProvider clock, Action<string> report)
{
    static readonly TimeSpan CountEvery = TimeSpan.FromSeconds(30);
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    readonly Lock gate = new();
    volatile bool failing;
    DateTimeOffset began, counted, last;
    long failures;

    /// <param name="what">What failed, as the first line of an outage says it.</param>
    public void Failed(string what, Exception failure)
    {
        string line;
        lock (gate)
        {
            last = clock.GetUtcNow();
            failures++;
            if (!failing)
            {
                (failing, began, counted) = (true, last, last);
                line = $"{what}: {failure.GetType().Name}: {failure.Message.TrimEnd('.')}. Further failures are counted until it recovers.";
            }
            else if (last - counted >= CountEvery)
            {
                counted = last;
                line = $"The backend is still failing after {Seconds(last - began)}: {failures:N0} requests have failed.";
            }
            else
                return;
        }
        report(line);
    }

    /// <summary>Hears that the database has answered.</summary>
    public void Answered()
    {
        if (!failing)
            return;
        string line;
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (!failing || now - last < Settle)
                return;
            line = $"The backend has recovered after {Seconds(last - began)}; {failures:N0} requests failed meanwhile.";
            (failing, failures) = (false, 0);
        }
        report(line);
    }

    static string Seconds(TimeSpan time) => $"{time.TotalSeconds:N0} s";
}
