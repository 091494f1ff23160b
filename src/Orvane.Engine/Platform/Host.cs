namespace Orvane.Engine;

/// <summary>What the engine takes from the program around it: the window passes the real things, a test its own.</summary>
public sealed record Host
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();
    public SettingsStore Settings { get; init; } = new();
    public ISystemShell? Shell { get; init; }
    public Platform Platform { get; init; }
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Whether drawing waits for a picture instead of leaving it to the workers: screenshots want that, a window does not.</summary>
    public bool WaitsForPictures { get; init; } = true;

    /// <summary>Gives back to the system what native libraries have freed, which their allocator may otherwise keep.</summary>
    public Action? ReturnFreedMemory { get; init; }

    /// <summary>Hears of an exception in a hook, a sequence or a click handler.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;

    /// <summary>Hears of a picture, sound or text key that was asked for and does not exist.</summary>
    public Action<string> OnMissing { get; init; } = what => Console.Error.WriteLine($"Missing {what}");
}
