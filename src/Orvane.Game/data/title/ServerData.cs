using System.Text.Json.Serialization.Metadata;

namespace Orvane.Game;

/// <summary>What the backend's title data said last; an empty text clears a value and a malformed one leaves it as it was.</summary>
public static class ServerData
{
    /// <summary>The lowest client version allowed on this platform.</summary>
    public static int version;

    /// <summary>Gems by coupon code.</summary>
    public static Dictionary<string, int> coupon = [];

    /// <summary>The lowest client version by platform name.</summary>
    public static Dictionary<string, int> min_version = [];

    /// <summary>The providers of rewarded videos, in the order to try them.</summary>
    public static List<QuillVideo.KIND> video = [];

    public static UserBanList? ban_list;
    public static SpeicalShopItem? special_shop;
    public static bool is_pvp;

    public static void InitVideo()
    {
        if (video.Count == 0)
            video = [QuillVideo.KIND.VistaAds];
    }

    public static void SetVideo(string? text)
    {
        if (string.IsNullOrEmpty(text))
            video = [QuillVideo.KIND.VistaAds];
        else if (Read(text, DataJson.Default.QuillVideo, null) is { } record)
            video = record.kind ?? [];
    }

    public static void SetCoupon(string? text) => coupon = ReadMap(text, coupon);

    public static void SetMinVersion(string? text)
    {
        min_version = ReadMap(text, min_version);
        version = min_version.GetValueOrDefault(App.Platform.ToString(), version);
    }

    public static void SetBanList(string? text)
    {
        ban_list = Read(text, DataJson.Default.UserBanList, ban_list);
        ban_list?.playFabIds ??= [];
    }

    public static void SetSpecialShop(string? text) => special_shop = Read(text, DataJson.Default.SpeicalShopItem, special_shop);

    internal static void ResetRun()
    {
        (version, is_pvp) = (0, false);
        (coupon, min_version, video) = ([], [], []);
        (ban_list, special_shop) = (null, null);
    }

    static Dictionary<string, int> ReadMap(string? text, Dictionary<string, int> previous) =>
        string.IsNullOrEmpty(text) ? [] : Read(text, DataJson.Default.DictionaryStringInt32, previous) ?? previous;

    static T? Read<T>(string? text, JsonTypeInfo<T> form, T? previous) where T : class =>
        string.IsNullOrEmpty(text) ? null : DataJson.TryRead(text, form, out var value) ? value : previous;
}
