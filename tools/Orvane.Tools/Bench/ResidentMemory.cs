namespace Orvane.Tools;

/// <summary>
/// This process's resident memory, read from the system all along on a thread of its own, so that the short peaks of a scene change or
/// of pictures rasterised at once are seen, and not only what is left after them.
/// </summary>
sealed class ResidentMemory : IDisposable
{
    public const long Megabyte = 1 << 20;

    readonly Thread reader;
    readonly TimeSpan period;
    readonly Action<long>? eachReading;
    readonly ManualResetEventSlim stop = new();
    long peak, highest;

    /// <param name="eachReading">Runs on the reading thread with each reading, in bytes.</param>
    public ResidentMemory(TimeSpan period, Action<long>? eachReading = null)
    {
        (this.period, this.eachReading) = (period, eachReading);
        reader = new(Read) { IsBackground = true, Name = "Resident memory" };
        reader.Start();
    }

    /// <summary>The most resident memory since the process began, in bytes, as the system counts it: the true peak.</summary>
    public static long HighWater => Field("VmHWM:");

    /// <summary>The resident memory now, in bytes.</summary>
    public static long Now => Field("VmRSS:");

    /// <summary>The true peak as far as it can be seen, in bytes: the system's own mark, or the highest reading if that was missed.</summary>
    /// <remarks>The system updates its mark only now and then, and so can miss pages that were given back in between.</remarks>
    public long Peak => Math.Max(HighWater, Math.Max(Volatile.Read(ref highest), Now));

    /// <summary>The highest reading since the last call, or since the start, in bytes; the next interval begins with the reading now.</summary>
    public long TakePeak()
    {
        var now = Now;
        return Math.Max(now, Interlocked.Exchange(ref peak, now));
    }

    public void Dispose()
    {
        stop.Set();
        reader.Join();
        stop.Dispose();
    }

    void Read()
    {
        do
        {
            var now = Now;
            Raise(ref peak, now);
            Raise(ref highest, now);
            eachReading?.Invoke(now);
        }
        while (!stop.Wait(period));
    }

    static void Raise(ref long mark, long reading)
    {
        for (var seen = Volatile.Read(ref mark); reading > seen && Interlocked.CompareExchange(ref mark, reading, seen) != seen;)
            seen = Volatile.Read(ref mark);
    }

    // A line such as "VmRSS:     301244 kB".
    static long Field(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(name, StringComparison.Ordinal))
                return long.Parse(line.AsSpan(name.Length).Trim().TrimEnd("kB").Trim()) * 1024;
        }
        throw new InvalidOperationException($"The system does not say {name}");
    }
}
