namespace Orvane.Desktop;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class StartupException : Exception
{
    /// <summary>A reason in words of its own, told as it stands.</summary>
    public StartupException(string reason) : base(reason) { }

    /// <summary>A reason by the key of its text, told in the player's language, with the values that the text names.</summary>
    public StartupException(string key, object value, params object[] more) : this(key, [value, .. more], detail: null) { }

    StartupException(string key, object[] values, string? detail) : base($"{key}: {string.Join(", ", values)}") =>
        (Key, Values, Detail) = (key, values, detail);

    public string? Key { get; }
    public object[] Values { get; } = [];

    /// <summary>What the system said of it, in its own words and language, for the log only.</summary>
    public string? Detail { get; }

    /// <summary>A reason by the key of its text, which names no value, and what the system said of it.</summary>
    public static StartupException Of(string key, string? detail) => new(key, [], detail);

    /// <summary>The profile cannot be written; the text says why in the player's words where the cause is a common one.</summary>
    public static StartupException Unwritable(string folder, Exception error) => new(error switch
    {
        UnauthorizedAccessException => "Start_ProfileDenied",
        // The disk is full: ENOSPC on Linux and macOS, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => "Start_ProfileFull",
        _ => "Start_ProfileUnwritable",
    }, [folder], error.Message);
}
