namespace Orvane.Desktop;

/// <summary>
/// Threads that share out the jobs of a frame, such as its bands. Each takes the next job not yet taken until none is left. A job
/// that throws ends only itself: the frame goes on, and whoever waits for it is told what failed.
/// </summary>
sealed class Painters : IDisposable
{
    /// <summary>Where each painter waits for a frame, on its own, so that the painters woken for one do not queue for a shared lock.</summary>
    readonly object[] work;

    /// <summary>Where the thread that started the frame waits for its jobs to be done.</summary>
    readonly object done = new();

    Action<int> job = _ => { };
    Exception? failure;
    int round, jobs, next, finished;

    /// <summary>How many jobs must be done before the waiting thread is woken; none waits while it is the largest int.</summary>
    int wanted = int.MaxValue;
    volatile bool isDisposed;

    public Painters(int threads)
    {
        Threads = threads;
        work = [.. Enumerable.Range(0, threads).Select(_ => new object())];
        foreach (var gate in work)
            new Thread(() => Paint(gate)) { IsBackground = true, Name = "Painter" }.Start();
    }

    public int Threads { get; }

    /// <summary>Sets the painters on jobs 0 to <paramref name="count"/> - 1, the last frame's having all finished.</summary>
    public void Start(int count, Action<int> job)
    {
        (this.job, jobs, failure) = (job, count, null);
        Volatile.Write(ref finished, 0);
        // Last, and fenced, so that a painter that takes a job sees the frame that it belongs to.
        Interlocked.Exchange(ref next, 0);
        Interlocked.Increment(ref round);
        WakePainters();
    }

    /// <summary>How many of the frame's jobs are done, once more than <paramref name="seen"/> are, or all.</summary>
    public int AwaitMore(int seen) => Await(Math.Min(seen + 1, jobs));

    /// <summary>Takes a share of the frame's jobs here, then waits for the painters to finish theirs.</summary>
    /// <returns>The first exception that a job threw, if any did.</returns>
    public Exception? Finish()
    {
        TakeJobs();
        Await(jobs);
        return Failure;
    }

    /// <summary>The first exception that a job of this frame threw, once all are done.</summary>
    public Exception? Failure => Volatile.Read(ref failure);

    /// <summary>Sleeps until so many jobs are done, woken once by the job that makes them so.</summary>
    int Await(int count)
    {
        if (Volatile.Read(ref finished) is var already && already >= count)
            return already;
        lock (done)
        {
            // Fenced: either the job that reaches the count sees that it is wanted, or this thread sees it reached.
            Interlocked.Exchange(ref wanted, count);
            while (Volatile.Read(ref finished) < count)
                Monitor.Wait(done);
            wanted = int.MaxValue;
            return Volatile.Read(ref finished);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        WakePainters();
    }

    /// <summary>A painter looks at the round and the end under its own lock before it waits, so that it cannot miss either.</summary>
    void WakePainters()
    {
        foreach (var gate in work)
            lock (gate)
                Monitor.Pulse(gate);
    }

    void Paint(object gate)
    {
        for (var seen = 0; ;)
        {
            lock (gate)
            {
                while (Volatile.Read(ref round) == seen && !isDisposed)
                    Monitor.Wait(gate);
                if (isDisposed)
                    return;
                seen = Volatile.Read(ref round);
            }
            TakeJobs();
        }
    }

    void TakeJobs()
    {
        for (int taken; (taken = Interlocked.Increment(ref next) - 1) < Volatile.Read(ref jobs);)
        {
            Exception? thrown = null;
            try
            {
                job(taken);
            }
            catch (Exception error)
            {
                thrown = error;
            }
            if (thrown != null)
                Interlocked.CompareExchange(ref failure, thrown, null);
            if (Interlocked.Increment(ref finished) >= Volatile.Read(ref wanted))
                lock (done)
                    Monitor.Pulse(done);
        }
    }
}
