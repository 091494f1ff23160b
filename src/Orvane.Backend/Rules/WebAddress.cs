namespace Orvane.Backend;

/// <summary>The addresses that the backend hands to other people's programs.</summary>
static class WebAddress
{
    public static bool IsValid(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        && !text.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));
}
