/*
 * Turns the text of the title file into checked, ready-to-serve content. Parse reads the JSON into
 * a TitleDocument, whose sections may be missing, runs the checks on it, and only then converts it
 * into a TitleContent. The conversions rely on those checks, for instance that no key occurs
 * twice. Anything refused surfaces as a JsonException, which TitleFile catches to keep its last
 * good content.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Backend;

/// <summary>One checked reading of the title file; docs/server.md describes its format.</summary>
sealed record TitleContent(
    Dictionary<string, string> Data,
    List<TitleNewsItem> News,
    Dictionary<string, List<string>> Coupons,
    Dictionary<string, string> Content,
    HouseRivals Rivals,
    HashSet<string> Statistics)
{
    /// <summary>Before a title file has been read: no boards, and nothing to serve.</summary>
    public static readonly TitleContent Empty = new([], [], [], [], new HouseRivals([]), []);

    /// <summary>
    /// Stored codes have this form, so a lookup must pass through here too: " Gift-5 " becomes
    /// "GIFT-5".
    /// </summary>
    public static string CouponKey(string code) => code.Trim().ToUpperInvariant();

    /// <exception cref="JsonException">The text is not a valid title file.</exception>
    public static TitleContent Parse(string json)
    {
        var file = JsonSerializer.Deserialize(json, TitleJson.Default.TitleDocument) ?? throw new JsonException("The file is null.");
        // A section left out counts as empty and passes its checks. Statistics stays null here
        // because a missing list is allowed but an empty one is not.
        var (news, coupons, content, rivals) = (file.News ?? [], file.Coupons ?? [], file.Content ?? [], file.HouseRivals ?? []);
        // A null in the JSON list gives a null key, which AreDistinct refuses, so the conversion
        // below can use each item directly.
        Check(AreDistinct(news.Select(item => item?.NewsId)), "Every news item needs a NewsId of its own.");
        // Without this, "a" and "A" would make ToDictionary throw an ArgumentException, which
        // TitleFile does not catch.
        Check(AreDistinct(coupons.Keys.Select(CouponKey)), "Coupon codes must not be blank or differ only by case.");
        Check(coupons.Values.All(items => items is [_, ..] && !items.Any(string.IsNullOrEmpty)), "Every coupon needs at least one item.");
        Check(content.Values.All(WebAddress.IsValid), "Content addresses must be http or https.");
        Check(AreDistinct(rivals.Select(rival => PlayerName.KeyOf(rival?.Name ?? ""))), "Every house rival needs a name of its own.");
        Check(file.Statistics is null || (file.Statistics is [_, ..] && AreDistinct(file.Statistics)), "Statistics must list distinct names, at least one.");
        return new TitleContent(
            TextsOf(file.TitleData),
            [.. news.Select(item => new TitleNewsItem(item.NewsId, InUtc(item.Timestamp), TextOf(item.Title), item.Body))],
            coupons.ToDictionary(coupon => CouponKey(coupon.Key), coupon => coupon.Value),
            content,
            new HouseRivals([.. rivals.Select(rival => new HouseRival(rival.Name, rival.Scores, TextsOf(rival.Data)))]),
            [.. file.Statistics ?? []]);
    }

    static void Check(bool holds, string message)
    {
        if (!holds)
            throw new JsonException(message);
    }

    static bool AreDistinct(IEnumerable<string?> keys)
    {
        var seen = new HashSet<string>();
        // Add returns false for a key already seen. The comparison is exact, so callers that
        // ignore case must fold their keys first.
        return keys.All(key => !string.IsNullOrEmpty(key) && seen.Add(key));
    }

    /// <summary>
    /// The JSON reader marks a time with an offset as local, so 12:00+02:00 becomes 10:00 UTC. One
    /// without an offset is taken as UTC already, whatever the server's time zone.
    /// </summary>
    static DateTime InUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    /// <summary>Players are served texts, but the operator may write JSON in place instead of escaping it into a string.</summary>
    static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : JsonSerializer.Serialize(value, TitleJson.Default.JsonElement);

    static Dictionary<string, string> TextsOf(Dictionary<string, JsonElement>? values) =>
        values?.ToDictionary(entry => entry.Key, entry => TextOf(entry.Value)) ?? [];
}

sealed record TitleDocument(
    Dictionary<string, JsonElement>? TitleData = null,
    List<TitleDocument.NewsItem>? News = null,
    Dictionary<string, List<string>>? Coupons = null,
    Dictionary<string, string>? Content = null,
    List<TitleDocument.Rival>? HouseRivals = null,
    List<string>? Statistics = null)
{
    /// <summary>
    /// These parameters have no defaults, so the serializer options make an entry that omits one
    /// fail to load.
    /// </summary>
    public sealed record NewsItem(string NewsId, DateTime Timestamp, JsonElement Title, string Body);

    public sealed record Rival(string Name, Dictionary<string, int> Scores, Dictionary<string, JsonElement> Data);
}

[JsonSourceGenerationOptions(
    AllowTrailingCommas = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(TitleDocument))]
sealed partial class TitleJson : JsonSerializerContext;
