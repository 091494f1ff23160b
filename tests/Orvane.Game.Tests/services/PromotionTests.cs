/*
 * Checks the cross-promotion popup from the published list to the paid reward. A loopback
 * PartnerSite serves icons and the partner's list, and the settings are pointed at it for the
 * length of each test. Promote publishes a list, Until waits in real time for the downloads, and
 * OpenPromotion shows the rows to tap. Installing an app is played by adding its package to the
 * settings.
 */
using System.Text;
using Orvane.Device;
using static Orvane.Game.Quill_CPI.KIND;
using static Orvane.Game.Tests.PartnerSite;

namespace Orvane.Game.Tests;

public sealed class PromotionTests : IDisposable
{
    const string PartnerList = "GetList.php";

    readonly PartnerSite web = new();
    readonly AppSettings shipped = AppSettings.Current;

    /// <summary>
    /// Field initialisers run first, so the site is already listening and the former settings are
    /// kept before they are replaced. InstalledApps is a new dictionary, which keeps a test's
    /// additions out of the shipped settings. The space and ampersand in the bundle identifier are
    /// there to test escaping.
    /// </summary>
    public PromotionTests() =>
        AppSettings.Current = shipped with { PartnerServiceUrl = web.Root, BundleIdentifier = "our game&more", InstalledApps = [] };

    static Dictionary<string, string> Installed => AppSettings.Current.InstalledApps;

    public void Dispose()
    {
        // The settings are static and would otherwise carry this site's address into later tests.
        AppSettings.Current = shipped;
        web.Dispose();
    }

    [Fact]
    public void An_app_leads_to_its_store_page_pays_once_when_installed_and_then_starts()
    {
        using var game = GameDriver.InLobby();
        web.Promote(game, [web.App("first"), web.App("second")]);
        game.Until(() => Arrived(CPI, 2)).OpenPromotion("CPI").Tap("cpi_0_0/btn_get");
        Assert.Equal(("?id=first", 0), (Assert.Single(game.Shell.Opened).Query, game.Player.gem));

        Installed["first"] = "first-game";
        // The same button now finds the app installed and pays its 1200, but does not start it;
        // that takes the play button shown after reopening.
        game.Tap("cpi_0_0/btn_get").CollectReward(Reward.KIND.GEM, 1200);
        Assert.Empty(game.Shell.Started);
        game.Back().OpenPromotion("CPI").Tap("btn_play");
        Assert.Equal(["cpi_0_1", "cpi_1_0"], game.All<CPIItem>().Select(row => row.Node.Name));
        Assert.Equal(("first-game", 1200, "first"), (Assert.Single(game.Shell.Started), game.Saved.gem, Assert.Single(game.Saved.cpi_list)));
    }

    [Fact]
    public void A_row_that_is_no_longer_on_show_does_not_answer_for_the_app_it_had()
    {
        using var game = GameDriver.InLobby();
        web.Promote(game, [web.App("gone"), web.App("stays")]);
        game.Until(() => Arrived(CPI, 2)).OpenPromotion("CPI").Back();
        web.Promote(game, [web.App("stays")]);
        game.OpenPromotion("CPI").Tap("btn_get");
        // A row left over from the first list that still listened would open a second page.
        Assert.Single(game.Shell.Opened);
    }

    [Fact]
    public void Only_active_apps_of_this_language_with_a_sound_icon_are_listed_and_a_failed_icon_is_tried_again()
    {
        using var game = GameDriver.InLobby();
        (web.Pages["junk"], web.Pages["wide"], web.Pages["heavy"]) = ("<html>"u8.ToArray(), Png(1100), [.. Png(96), .. new byte[3 << 20]]);
        // Seven entries lead to a request: four bad or hanging icons, and the good icon for
        // retired, abroad and good. The null, the file address and the missing package lead to
        // none.
        object?[] apps =
        [
            null, new { package_id = "local file", icon_url = "file:///etc/passwd", locale = new[] { "Global" } }, new { package_id = (string?)null },
            web.App("junk", icon: "junk"), web.App("wide", icon: "wide"), web.App("heavy", icon: "heavy"), web.App("slow", icon: "hangs"),
            web.App("retired", isActive: false), web.App("abroad", locale: "Japanese"), web.App("good", locale: "English"),
        ];
        web.Promote(game, apps);
        game.Until(() => Soon(Quill_CPI.Instance.icon_texture_dic.Count >= 3 && web.Requests.Count == 7));
        web.Pages["junk"] = web.Pages["icon"];
        web.Promote(game, apps);
        game.Until(() => Arrived(CPI, 2));
        Assert.Equal(["junk", "good"], Quill_CPI.Instance.GetActiveList(CPI).Select(app => app.package_id));
        // Still three after the second publishing: icons that arrived are kept, and only those
        // that failed are asked for again.
        Assert.Equal(3, web.Requests.Count(path => path == "icon"));
        Assert.Empty(game.OpenPromotion("neither").All<CPIItem>());
    }

    [Fact]
    public void The_partner_s_apps_pay_the_list_s_reward_and_installs_are_reported_with_escaped_values()
    {
        using var game = GameDriver.InLobby(language: Korean);
        // Of the three entries only the last has a package, so one app is listed. Its name
        // contains the characters that separate query values.
        web.Pages[PartnerList] = Encoding.UTF8.GetBytes($$"""{"list":[null,{"AppName":"Nameless"},{"Package":"a&b=c","Icon":"{{web.Root}}icon"}]}""");
        web.Promote(game, [], alliance: true);
        Installed["a&b=c"] = "partner-game";
        game.Until(() => Arrived(TOC, 1)).OpenPromotion("TOC").Tap("btn_get").CollectReward(Reward.KIND.GEM, 30);
        var caller = $"ID=larkfield&MyPackage=our%20game%26more&User={PlayFabBase.Instance.PlayFabId}";
        string[] expected = [$"{PartnerList}?Type=GetList_V2&{caller}", "icon", $"{PartnerList}?Type=SetPoint&{caller}&Package=a%26b%3Dc"];
        game.Until(() => Soon(web.Requests.Count == 3));
        Assert.Equal(expected, web.Requests);
        Assert.Contains("CPI/a&b=c//-1", Handset.Current.Analytics.Hits);

        // A request for an unknown path is left hanging. Without an answer the earlier list stays,
        // whereas the unreadable answer further down empties it.
        web.Pages.Remove(PartnerList, out _);
        web.Promote(game, [], alliance: true);
        game.Until(() => Soon(web.Requests.Count == 4)).Pass(1);
        Assert.Single(Quill_CPI.Instance.GetActiveList(TOC));
        web.Pages[PartnerList] = "<html>"u8.ToArray();
        web.Promote(game, [], alliance: true);
        game.Until(() => Arrived(TOC, 0));
    }
}
