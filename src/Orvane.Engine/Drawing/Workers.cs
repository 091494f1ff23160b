namespace Orvane.Engine;

/// <summary>Background threads for decoding. What is on screen goes first, newest first; preloading has one thread to itself.</summary>
static class Workers
{
    static readonly Jobs Urgent = new(newestFirst: true), Later = new(newestFirst: false);

    static Workers()
    {
        foreach (var jobs in new[] { Urgent, Urgent, Urgent, Later })
            new Thread(() => Work(jobs)) { IsBackground = true, Name = "Decoder" }.Start();
    }

    public static void Add(Action job, bool urgent) => (urgent ? Urgent : Later).Add(job);

    static void Work(Jobs jobs)
    {
        while (true)
            Stage.Guard(jobs.Take(), static job => job());
    }

    /// <summary>Jobs waiting for a thread. A thread with none to do sleeps until one comes, without spinning first.</summary>
    sealed class Jobs(bool newestFirst)
    {
        readonly LinkedList<Action> waiting = [];

        public void Add(Action job)
        {
            lock (waiting)
            {
                waiting.AddLast(job);
                Monitor.Pulse(waiting);
            }
        }

        public Action Take()
        {
            lock (waiting)
            {
                while (waiting.Count == 0)
                    Monitor.Wait(waiting);
                var next = newestFirst ? waiting.Last! : waiting.First!;
                waiting.Remove(next);
                return next.Value;
            }
        }
    }
}
