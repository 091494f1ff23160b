using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine;

/// <summary>How one named sound is played. Its file is <c>Audio/&lt;Category&gt;/&lt;name&gt;.ogg</c>.</summary>
/// <param name="Voices">How many may sound at once; another replaces the oldest.</param>
/// <param name="MinInterval">Seconds within which a repeat is dropped.</param>
public sealed record SoundItem(string Category, float Volume = 1, int Voices = 4, float PitchVariation = 0, float MinInterval = 0, bool Loop = false);

/// <summary>The sounds and playlists of <c>Audio/audio.json</c>.</summary>
public sealed record SoundBank(Dictionary<string, SoundItem> Items, Dictionary<string, string[]> Playlists)
{
    public static SoundBank Load() =>
        Assets.ReadText("Audio/audio", ".json") is { } json ? JsonSerializer.Deserialize(json, SoundBankJson.Default.SoundBank)! : new([], []);

    public string? FileOf(string name) => Items.TryGetValue(name, out var item) ? Assets.Find($"Audio/{item.Category}/{name}", ".ogg") : null;
}

[JsonSerializable(typeof(SoundBank))]
partial class SoundBankJson : JsonSerializerContext;
