using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Game;

/// <summary>The addresses, ids and version of this build, from <c>assets/appsettings.json</c>.</summary>
public sealed record AppSettings
{
    public static AppSettings Current
    {
        get => field ??= JsonSerializer.Deserialize(Assets.ReadText("appsettings", ".json") ?? "{}", AppSettingsJson.Default.AppSettings)!;
        set;
    }

    public required float ClientVersion { get; init; }
    public required string MoreGamesUrl { get; init; }
    public required string SocialUrl { get; init; }
    public required string ForumUrl { get; init; }
    public required string PrivacyUrl { get; init; }
    public required string PrivacyUrlKorean { get; init; }
    public required string BundleIdentifier { get; init; }
    public required string StorePageUrl { get; init; }
    public required string SupportMail { get; init; }

    /// <summary>The root of the cross-promotion partner's service, with its closing slash.</summary>
    public required string PartnerServiceUrl { get; init; }

    /// <summary>The program of each app that counts as installed, by package id.</summary>
    public required Dictionary<string, string> InstalledApps { get; init; }

    public required string SecretPassPhrase { get; init; }
}

[JsonSerializable(typeof(AppSettings))]
partial class AppSettingsJson : JsonSerializerContext;
