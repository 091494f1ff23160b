namespace Orvane.Desktop;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class StartupException : Exception
{
    /// <summary>A reason in words of its own, told as it stands.</summary>
    public StartupException(string reason) : base(reason) { }

    /// <summary>A reason by the key of its text, told in the player's language, with the values that the text names.</summary>
    public StartupException(string key, object value, params object[] more) : base($"{key}: {string.Join(", ", [value, .. more])}") =>
        (Key, Values) = (key, [value, .. more]);

    public string? Key { get; }
    public object[] Values { get; } = [];
}
