namespace Orvane.Desktop;

/// <summary>
/// Threads that share out the jobs of a frame, such as its bands. Each takes the next job not yet taken until none is left. A job
/// that throws ends only itself: the frame goes on, and whoever waits for it is told what failed.
/// </summary>
sealed class Painters : IDisposable
{
    /// <summary>Where the painters wait for a frame; a new one is announced by its round.</summary>
    readonly object work = new();

    /// <summary>Where the thread that started the frame waits for its jobs to be done.</summary>
    readonly object done = new();

    Action<int> job = _ => { };
    Exception? failure;
    int round, jobs, next, finished;

    /// <summary>How many jobs must be done before the waiting thread is woken; none waits while it is the largest int.</summary>
    int wanted = int.MaxValue;
    bool isDisposed;

    public Painters(int threads)
    {
        Threads = threads;
        for (var thread = 0; thread < threads; thread++)
            new Thread(Paint) { IsBackground = true, Name = "Painter" }.Start();
    }

    public int Threads { get; }

    /// <summary>Sets the painters on jobs 0 to <paramref name="count"/> - 1, the last frame's having all finished.</summary>
    public void Start(int count, Action<int> job)
    {
        (this.job, jobs, failure) = (job, count, null);
        Volatile.Write(ref finished, 0);
        // Last, and fenced, so that a painter that takes a job sees the frame that it belongs to.
        Interlocked.Exchange(ref next, 0);
        lock (work)
        {
            round++;
            Monitor.PulseAll(work);
        }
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
        lock (work)
        {
            isDisposed = true;
            Monitor.PulseAll(work);
        }
    }

    void Paint()
    {
        for (var seen = 0; ;)
        {
            lock (work)
            {
                while (round == seen && !isDisposed)
                    Monitor.Wait(work);
                if (isDisposed)
                    return;
                seen = round;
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
