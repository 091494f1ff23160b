using System.Collections.Concurrent;

namespace Orvane.Engine;

/// <summary>Background threads for decoding. What is on screen goes first, newest first; preloading has one thread to itself.</summary>
static class Workers
{
    static readonly BlockingCollection<Action> Urgent = new(new ConcurrentStack<Action>()), Later = [];

    static Workers()
    {
        foreach (var jobs in new[] { Urgent, Urgent, Urgent, Later })
            new Thread(() => Work(jobs)) { IsBackground = true, Name = "Decoder" }.Start();
    }

    public static void Add(Action job, bool urgent) => (urgent ? Urgent : Later).Add(job);

    static void Work(BlockingCollection<Action> jobs)
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            Stage.Guard(job, static job => job());
    }
}
