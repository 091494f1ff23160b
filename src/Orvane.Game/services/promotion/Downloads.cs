using System.Text;

namespace Orvane.Game;

/// <summary>Fetches from addresses that the game does not control: off the main thread, bounded in time and size, and null on any failure.</summary>
static class Downloads
{
    const int MostBytes = 2 << 20, LargestIconSide = 1024;

    static readonly Lazy<HttpClient> Http = new(() => new() { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = MostBytes });

    public static Task<string?> Text(string address) => Fetch(address, body => Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
    public static Task<Texture?> Icon(string address) => Fetch(address, body => Texture.Decode(body, LargestIconSide));

    static Task<T?> Fetch<T>(string address, Func<byte[], T?> read) where T : class => Task.Run(async () =>
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return null;
        try
        {
            return read(await Http.Value.GetByteArrayAsync(uri));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    });
}
