namespace Orvane.Device;

/// <summary>The content of <c>device.json</c>.</summary>
sealed class DeviceState
{
    public required string DeviceId { get; init; }
    public List<string> Achievements { get; set; } = [];
    public List<string> OwnedPurchases { get; set; } = [];
    public List<Notification> Notifications { get; set; } = [];
}

/// <summary>What the device remembers between runs.</summary>
/// <remarks>
/// A write replaces the whole file flushed, so a kill at any moment leaves the older content or the newer, whole. The frame's own
/// write is made on a thread of the pool, as its flush takes milliseconds that a frame full of light has not got; one write at a time,
/// each of the state as the main thread left it, and a new one only once the last is done, so that they land in the order made.
/// </remarks>
sealed class DeviceMemory
{
    readonly JsonFile<DeviceState> file;
    readonly WriteRetry retry = new();
    bool changed;

    /// <summary>The write made aside that has not been heard of yet. It gives null when it went well, or what it failed with.</summary>
    Task<Exception?>? aside;

    public DeviceMemory(string profile)
    {
        file = new(Path.Combine(profile, "device.json"), DeviceJson.Default.DeviceState);
        var stored = file.Read();
        State = stored ?? new() { DeviceId = Identity.NewId(16) };
        if (stored == null)
            file.Write(State);
    }

    public DeviceState State { get; }

    /// <summary>The state, to be changed; it is on disk by the next frame.</summary>
    public DeviceState Edit()
    {
        changed = true;
        return State;
    }

    /// <summary>Writes now, for what relies on the disk, after the write made aside, if one is under way. False when the disk refused.</summary>
    public bool SaveChanges()
    {
        Settle();
        if (!changed && !retry.IsDue)
            return !retry.IsFailing;
        changed = false;
        return Heard(Attempt(file, file.Content(State)));
    }

    /// <summary>
    /// The frame's write: what has changed is handed to a writer off the main thread, once the last such write is done, which it
    /// has had a frame for. The next call, or <see cref="SaveChanges"/>, hears how it went.
    /// </summary>
    public void SaveChangesAside()
    {
        Settle();
        if (!changed && !retry.IsDue)
            return;
        changed = false;
        // Taken now: the state belongs to the main thread, which goes on changing it.
        var (target, content) = (file, file.Content(State));
        aside = Task.Run(() => Attempt(target, content));
    }

    /// <summary>Waits for the write made aside, and takes in how it went.</summary>
    void Settle()
    {
        if (aside == null)
            return;
        var failure = aside.Result;
        aside = null;
        Heard(failure);
    }

    /// <summary>False when the disk refused; it is tried again with the next change, or after a pause without one.</summary>
    bool Heard(Exception? failure)
    {
        if (failure == null)
        {
            retry.Succeeded();
            return true;
        }
        if (!retry.IsFailing)
            Console.Error.WriteLine($"The device's state cannot be written: {failure.Message}");
        retry.Failed();
        return false;
    }

    static Exception? Attempt(JsonFile<DeviceState> file, byte[] content)
    {
        try
        {
            file.Write(content);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }
}
