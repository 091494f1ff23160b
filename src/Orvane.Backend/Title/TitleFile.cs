using System.Text.Json;

namespace Orvane.Backend;

/// <summary>The operator's file, read again whenever it has changed; a broken edit is reported once and the last good content stays.</summary>
sealed class TitleFile(string path, Action<string> report)
{
    readonly Lock gate = new();
    (DateTime Written, long Length)? seen;
    TitleContent? good;

    public TitleContent Current => Refresh() ?? TitleContent.Empty;

    /// <summary>The last good content, or null when there has never been any.</summary>
    public TitleContent? Refresh()
    {
        var file = new FileInfo(path);
        var stamp = file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
        lock (gate)
        {
            if (stamp == seen)
                return good;
            seen = stamp;
            try
            {
                good = TitleContent.Parse(File.ReadAllText(path));
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                report($"The title file {path} was not loaded: {failure.Message}");
            }
            return good;
        }
    }
}
