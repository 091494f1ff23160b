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
sealed class DeviceMemory
{
    readonly JsonFile<DeviceState> file;
    readonly WriteRetry retry = new();
    bool changed;

    public DeviceMemory(string profile)
    {
        file = new(Path.Combine(profile, "device.json"), DeviceJson.Default.DeviceState);
        var stored = file.Read();
        State = stored ?? new() { DeviceId = Identity.NewId(16) };
        if (stored == null)
            file.Write(State);
    }

    public DeviceState State { get; }

    /// <summary>The state, to be changed; it is written within a frame.</summary>
    public DeviceState Edit()
    {
        changed = true;
        return State;
    }

    /// <summary>False when the disk refused; it is tried again with the next change, or after a pause without one.</summary>
    public bool SaveChanges()
    {
        if (!changed && !retry.IsDue)
            return !retry.IsFailing;
        changed = false;
        try
        {
            file.Write(State);
            retry.Succeeded();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!retry.IsFailing)
                Console.Error.WriteLine($"The device's state cannot be written: {error.Message}");
            retry.Failed();
            return false;
        }
    }
}
