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
}

[JsonSerializable(typeof(WindowPlace))]
sealed partial class WindowJson : JsonSerializerContext;
