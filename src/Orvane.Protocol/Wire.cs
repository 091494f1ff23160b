using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Protocol;

/// <summary>How requests and their answers are written, the same in-process as over HTTP.</summary>
public static class Wire
{
    public const int MaxRequestBytes = 1 << 20;

    // A save is JSON inside a string: the default encoder would spend six bytes on each of its quotes.
    static readonly JsonSerializerOptions Options = new(WireJson.Default.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The request type of every operation, by the operation's name.</summary>
    public static IReadOnlyDictionary<string, Type> Operations { get; } = typeof(Request).Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Request)) && !type.IsAbstract)
        .ToDictionary(OperationOf);

    public static string OperationOf(Type request) => request.Name[..^nameof(Request).Length];

    public static byte[] Write(object message) => JsonSerializer.SerializeToUtf8Bytes(message, Options.GetTypeInfo(message.GetType()));

    /// <exception cref="JsonException">The body is not a message of this type.</exception>
    public static object Read(ReadOnlySpan<byte> body, Type type) =>
        JsonSerializer.Deserialize(body, Options.GetTypeInfo(type)) ?? throw new JsonException("The body is null.");
}
