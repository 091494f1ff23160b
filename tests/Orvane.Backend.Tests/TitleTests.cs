using System.Text.Json;

namespace Orvane.Backend.Tests;

public sealed class TitleTests(SharedPostgres postgres) : BackendTest(postgres)
{
    [Theory, EveryWay]
    public async Task Players_are_served_what_the_operator_wrote(Way way)
    {
        WriteTitle("""
            {
              "TitleData": { "Service": "1", "Coupon": { "ABC": 5 } },
              "News": [
                { "NewsId": "old", "Timestamp": "2024-01-01T00:00:00Z", "Title": "plain", "Body": "Old" },
                { "NewsId": "new", "Timestamp": "2024-01-02T03:00:00+02:00", "Title": { "Show": 1 }, "Body": "New" }
              ],
              "Coupons": { "Gift-1": ["GOLD5000", "GEM5"] },
              "Content": { "map": "https://example.org/map.png" }
            }
            """);
        var ann = await Login(await Start(way), "ann");

        Assert.Equal(new() { ["Service"] = "1", ["Coupon"] = """{"ABC":5}""" }, (await ann.Call(new GetTitleDataRequest())).Data);
        Assert.Equal(["Service"], (await ann.Call(new GetTitleDataRequest(["Service", "Missing"]))).Data.Keys);
        Assert.Equal([new("new", new DateTime(2024, 1, 2, 1, 0, 0), """{"Show":1}""", "New")], (await ann.Call(new GetTitleNewsRequest(1))).News);
        Assert.Equal("https://example.org/map.png", (await ann.Call(new GetContentDownloadUrlRequest("map"))).URL);
        await Refused(ErrorCode.ContentNotFound, ann.Call(new GetContentDownloadUrlRequest("other")));
        await Refused(ErrorCode.FunctionNotFound, ann.Call(new ExecuteCloudScriptRequest("anything")));

        Assert.Equal([new("GOLD5000"), new("GEM5")], (await ann.Call(new RedeemCouponRequest(" gift-1"))).GrantedItems);
        await Refused(ErrorCode.CouponAlreadyRedeemed, ann.Call(new RedeemCouponRequest("GIFT-1")));
        await Refused(ErrorCode.CouponCodeNotFound, ann.Call(new RedeemCouponRequest("ABC")));

        await ann.Call(new WriteTitleEventRequest("tutorial_done"));
        Assert.Single(await Dump(), row => row.StartsWith("events") && row.Contains("tutorial_done") && row.Contains(ann.Id));
        var time = (await ann.Call(new GetTimeRequest())).Time;
        Assert.Equal((Clock.GetUtcNow().UtcDateTime, DateTimeKind.Utc), (time, time.Kind));
    }

    [Fact]
    public async Task An_edit_applies_at_once_and_a_broken_one_is_reported_once_and_ignored()
    {
        var ann = await Login(await Start(Way.InProcess), "ann");
        async Task<string> Service() => (await ann.Call(new GetTitleDataRequest())).Data["Service"];
        WriteTitle("""{ "TitleData": { "Service": "1" } }""");
        Assert.Equal("1", await Service());

        string[] broken =
        [
            "", "null", """{ "TitleData": { """,
            """{ "TitelData": {} }""",
            """{ "TitleData": { "Service": "\ud800" } }""",
            """{ "News": [null] }""",
            """{ "News": [{ "NewsId": "a" }] }""",
            """{ "Coupons": { "a": ["GEM1"], "A": ["GEM2"] } }""",
            """{ "Coupons": { "a": null } }""",
            """{ "Content": { "a": "file:///etc/passwd" } }""",
            """{ "HouseRivals": [null] }""",
            """{ "HouseRivals": [{ "Name": "Imp", "Scores": {}, "Data": {} }, { "Name": "IMP", "Scores": {}, "Data": {} }] }""",
        ];
        foreach (var edit in broken)
        {
            Reports.Clear();
            WriteTitle(edit);
            Assert.Equal(("1", "1"), (await Service(), await Service()));
            Assert.Contains(TitlePath, Assert.Single(Reports));
        }
        File.Delete(TitlePath);
        Assert.Equal("1", await Service());

        WriteTitle("""{ "TitleData": { "Service": "0" } }""");
        Assert.Equal("0", await Service());
    }

    [Fact]
    public async Task The_shipped_file_opens_the_service_and_the_arena_and_holds_the_built_in_coupons()
    {
        WriteTitle(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped-title.json")));
        var ann = await Login(await Start(Way.InProcess), "ann");
        var data = (await ann.Call(new GetTitleDataRequest())).Data;
        Assert.Empty(Reports);
        Assert.Equal(("1", "1"), (data["Service"], data["PVP"]));
        Assert.Equal(["MAPLY", "VEXO", "ZULQ", "738K", "KRAMSY", "7368"], JsonSerializer.Deserialize<Dictionary<string, int>>(data["Coupon"])!.Keys);
    }
}
