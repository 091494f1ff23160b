using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Desktop;

/// <summary>Where the player last left the window, kept in the profile: its place and size out of full screen, and whether it was full screen.</summary>
sealed record WindowPlace(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>Nothing, when there is no file yet or it cannot be read: the window then opens as on a first start.</summary>
    public static WindowPlace? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), WindowJson.Default.WindowPlace) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>A place that cannot be written costs only that the next start opens as a first one does.</summary>
    public void Write(string path)
    {
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowJson.Default.WindowPlace));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's place could not be kept: {error.Message}");
        }
    }

    /// <summary>Follows the window as it moves, grows and goes to or leaves full screen, and writes its place down once it stays put.</summary>
    /// <remarks>A window dragged across the desktop moves many times a second; the file is written once at the end.</remarks>
    public sealed class Keeper(string path, WindowPlace first, TimeProvider clock)
    {
        /// <summary>How long the window must have stayed put before its place is written down.</summary>
        public static readonly TimeSpan Settled = TimeSpan.FromSeconds(1);

        long movedAt;
        bool isKept = true;

        /// <summary>The last place out of full screen, and whether the window is, or is on its way to, full screen.</summary>
        public WindowPlace Place { get; private set; } = first;

        /// <summary>Full screen as asked for, which the window reaches a moment later.</summary>
        public bool WantsFullScreen => Place.FullScreen;

        /// <summary>Notes a change: a new place out of full screen, or nothing but a step to or from full screen.</summary>
        public void Note(WindowPlace? windowed = null, bool? fullScreen = null) =>
            (Place, movedAt, isKept) = ((windowed ?? Place) with { FullScreen = fullScreen ?? WantsFullScreen }, clock.GetTimestamp(), false);

        /// <summary>Writes the place down if it has changed and since stayed put long enough.</summary>
        public void KeepOnceSettled()
        {
            if (!isKept && clock.GetElapsedTime(movedAt) > Settled)
                Keep();
        }

        /// <summary>Writes the place down if it has changed, as the window closes.</summary>
        public void Keep()
        {
            if (!isKept)
                Place.Write(path);
            isKept = true;
        }
    }
}

[JsonSerializable(typeof(WindowPlace))]
sealed partial class WindowJson : JsonSerializerContext;
