using System.Text.Json;

namespace Orvane.Desktop;

/// <summary>
/// Tells the player why the game does not start: on standard error, and in a message box for a player who started it from an icon
/// and has no terminal to read. The box is shown only where there is a desktop to show it on, so a start without one never waits.
/// </summary>
static class Refusal
{
    const string Texts = "CSV/Localization/Core", Title = "Start_Refused";

    /// <param name="profile">The profile folder, whose chosen language the texts are in where it can be read.</param>
    public static int Tell(StartupException refusal, string profile) => Tell(Word(refusal, LanguageOf(profile)));

    /// <summary>Tells a reason that has no text of its own, such as the command line's or a broken table's, under the localised title.</summary>
    public static int Tell(string reason, string profile) => Tell(Word(new StartupException(reason), LanguageOf(profile)));

    static int Tell(Worded refusal)
    {
        Console.Error.WriteLine(refusal.Logged);
        if (HasDesktop(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable))
            Show(refusal.Title, refusal.Reason);
        return 1;
    }

    /// <summary>
    /// The title and the reason in a language, and the line for the log, which adds what the system said in its own words.
    /// </summary>
    internal static Worded Word(StartupException refusal, string language)
    {
        var texts = TextsIn(language);
        var title = texts.GetValueOrDefault(Title, "Orvane cannot start");
        var reason = refusal.Key == null ? refusal.Message
            : texts.TryGetValue(refusal.Key, out var text) ? string.Format(text, refusal.Values) : refusal.Message;
        var detail = refusal.Detail is { Length: > 0 } said ? $" ({said.ReplaceLineEndings(" ").Trim()})" : "";
        return new(title, reason, $"{title}: {reason.ReplaceLineEndings(" ")}{detail}");
    }

    /// <summary>
    /// Windows and macOS always have a desktop for a game started from an icon; elsewhere there is one only where a display is named.
    /// </summary>
    internal static bool HasDesktop(bool windows, bool macOS, Func<string, string?> environment) =>
        windows || macOS || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    static unsafe void Show(string title, string reason)
    {
        // It waits for the player's answer. It may fail too, with no one to tell: standard error has been told already.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, reason, null);
    }

    /// <summary>The language chosen in the profile, read without the store, which would set damage aside; or else the system's.</summary>
    static string LanguageOf(string profile)
    {
        if (profile == "")
            return SystemShell.Language();
        try
        {
            using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "settings.json")));
            if (settings.RootElement.TryGetProperty("Locale", out var locale) && locale.ValueKind == JsonValueKind.String)
                return locale.GetString()!;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException or InvalidOperationException)
        {
        }
        return SystemShell.Language();
    }

    internal readonly record struct Worded(string Title, string Reason, string Logged);

    /// <summary>The texts of one language by key, falling back to English; none where the table cannot be read.</summary>
    static Dictionary<string, string> TextsIn(string language)
    {
        try
        {
            if (Assets.ReadText(Texts) is not { } table)
                return [];
            var rows = Localization.Parse(table);
            var column = rows[0].IndexOf(language) is > 0 and var found ? found : rows[0].IndexOf("English");
            var texts = new Dictionary<string, string>();
            foreach (var row in rows.Skip(1).Where(row => row.Count > column))
                texts[row[0]] = row[column];
            return texts;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
