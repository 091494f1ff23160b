using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvane.Device;

/// <summary>A file of the profile that holds one JSON object.</summary>
sealed class JsonFile<T>(string path, JsonTypeInfo<T> form, bool secret = false) where T : class
{
    /// <summary>Null when there is no file. A damaged one is set aside, never overwritten.</summary>
    public T? Read()
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), form) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            var aside = SafeFile.AsideName(path);
            File.Move(path, aside);
            Console.Error.WriteLine($"{Path.GetFileName(path)} is damaged and was set aside as {aside}.");
            return null;
        }
    }

    public void Write(T content) => Write(Content(content));

    /// <summary>What <see cref="Write(T)"/> would write, taken at once, to be written later or elsewhere.</summary>
    public byte[] Content(T content) => JsonSerializer.SerializeToUtf8Bytes(content, form);

    public void Write(byte[] content) => SafeFile.Write(path, content, secret: secret);
}

[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Identity))]
[JsonSerializable(typeof(DeviceState))]
sealed partial class DeviceJson : JsonSerializerContext;
