using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvane.Game;

/// <summary>The JSON forms of the save and the title data, generated at build time to spare the start their reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(QuillVideo))]
[JsonSerializable(typeof(PlayfabTitleNews))]
[JsonSerializable(typeof(UserBanList))]
[JsonSerializable(typeof(SpeicalShopItem))]
[JsonSerializable(typeof(CPIAppList))]
[JsonSerializable(typeof(TOCList))]
[JsonSerializable(typeof(Dictionary<string, int>))]
sealed partial class DataJson : JsonSerializerContext
{
    /// <summary>False for a malformed text. The JSON null is well formed, and gives null.</summary>
    public static bool TryRead<T>(string text, JsonTypeInfo<T> form, out T? value) where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize(text, form);
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            value = null;
            return false;
        }
    }
}
