/*
 * Feeds JSON text to the setters of the static ServerData and checks what survives. Text that
 * cannot be read leaves the earlier values, empty text resets them, and a JSON null yields empty
 * lists instead of null ones. SetAll sends one text through all five setters.
 */
namespace Orvane.Game.Tests;

public sealed class TitleDataTests : DataTest
{
    /// <summary>
    /// The cases are cut-off JSON, a wrong root type, and valid JSON whose members have the wrong
    /// types.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("""{"kind":"x","playFabIds":3,"end_time":"soon"}""")]
    public void Malformed_values_keep_the_previous_ones_and_empty_ones_clear_them(string malformed)
    {
        ServerData.SetCoupon("""{"OLD":1}""");
        // A second call replaces the whole set, so OLD must be gone when Assert.Single looks.
        ServerData.SetCoupon("""{"GIFT":50}""");
        ServerData.SetMinVersion("""{"Android":4,"IPhonePlayer":9}""");
        ServerData.SetBanList("""{"playFabIds":["A1"]}""");
        ServerData.SetSpecialShop("""{"shop_id":"spring","end_time":"2026-04-01T00:00:00"}""");
        ServerData.SetVideo("""{"kind":[0,"VistaAds"]}""");

        SetAll(malformed);
        Assert.Equal(new("GIFT", 50), Assert.Single(ServerData.coupon));
        Assert.Equal((4, "A1", "spring", 2),
            (ServerData.version, ServerData.ban_list!.playFabIds[0], ServerData.special_shop!.shop_id, ServerData.video.Count));

        SetAll("");
        // Two values do not fall to zero: version stays at 4 although min_version is emptied, and
        // video goes back to one entry.
        Assert.Equal((4, 0, 0, 1), (ServerData.version, ServerData.min_version.Count, ServerData.coupon.Count, ServerData.video.Count));
        Assert.Equal((null, null), (ServerData.ban_list, ServerData.special_shop));
    }

    [Fact]
    public void A_null_never_leaves_a_reader_without_its_list()
    {
        ServerData.SetCoupon("null");
        ServerData.SetMinVersion("null");
        ServerData.SetBanList("""{"playFabIds":null}""");
        ServerData.SetVideo("""{"kind":null}""");
        Assert.Equal(0,
            ServerData.coupon.Count + ServerData.min_version.Count + ServerData.ban_list!.playFabIds.Count + ServerData.video.Count);
    }

    static void SetAll(string text)
    {
        ServerData.SetVideo(text);
        ServerData.SetCoupon(text);
        ServerData.SetMinVersion(text);
        ServerData.SetBanList(text);
        ServerData.SetSpecialShop(text);
    }
}
