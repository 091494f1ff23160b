/*
 * Checks what the lobby does with the backend's answers after signing in: credit for time away,
 * maintenance, bans, minimum version, coupons, news and malformed data. Tests on title data go
 * through Publish, which writes the entries, broadcasts a login so that the lobby fetches them,
 * and waits for the replies. The outcome is then read from ServerData, the current scene or the
 * notice popup.
 */
using System.Text.Json.Nodes;

namespace Orvane.Game.Tests;

public class ServerSyncTests
{
    [Fact]
    public void Time_away_is_credited_once_and_a_first_visit_gets_none()
    {
        using var game = GameDriver.InLobby(save => save.pvp_ticket = 99).Sync();
        Assert.InRange(game.Player.total_time, 0, 5);
        var before = Clocks();
        game.Restart(away: TimeSpan.FromHours(1)).Sync();
        // Entering the lobby a second time must not credit the hour again, which would bring the
        // differences to about 7200.
        QuillDefines.Go(SceneName.SceneLobby);
        game.Step(2).Reach(SceneName.SceneLobby).Sync();
        // The two starts take a few seconds, in which no clock runs either.
        Assert.All(Clocks().Zip(before), clock => Assert.InRange(clock.First - clock.Second, 3600, 3615));
        // Play time counts only the seconds in the game, not the hour away.
        Assert.InRange(game.Player.play_time, 0, 15);

        // Countdowns are negated, so that all seven clocks rise by the same 3600 when an hour is
        // credited.
        double[] Clocks() => game.Player is var p
            ? [p.total_time, p.package_time, p.interstitial_time, -p.video_time, -p.raid_remain_time, -p.mssion_remain_time, -p.pvp_charge_time]
            : [];
    }

    [Fact]
    public void A_server_clock_behind_the_save_changes_nothing()
    {
        // The saved time lies far ahead of the server's, so the difference is negative and must
        // neither be credited nor pull server_time back.
        using var game = GameDriver.InLobby(save => save.server_time = 9e10).Sync();
        Assert.InRange(game.Player.total_time, 0, 5);
        Assert.InRange(game.Player.server_time, 9e10, 9e10 + 5);
    }

    [Fact]
    public void The_backend_learns_the_local_name()
    {
        using var game = GameDriver.InLobby().Sync();
        Assert.Equal("Wren", PlayFabBase.Instance.display_name);
    }

    [Fact]
    public void Maintenance_says_so_on_the_blank_scene_and_later_keys_still_count()
    {
        using var game = GameDriver.InLobby().Sync();
        // PVP is published next to Service, and its text "true" has to end as is_pvp false even
        // though maintenance already moves the game to the blank scene.
        Publish(game, ("Service", "0"), ("PVP", "true")).Reach(SceneName.SceneBlank).ExpectMessage(CSV.Base_Server_Wait).Tap("buttonOk").Pass(10);
        Assert.Equal((SceneName.SceneBlank, false, false), (game.Scene, ServerData.is_pvp, Audio.Music?.IsPlaying == true));
    }

    [Fact]
    public void A_listed_player_is_told_once_on_the_title_and_stays_there()
    {
        using var game = GameDriver.InLobby().Sync();
        // A list with only someone else's id goes first, to show that a list alone bans nobody.
        Assert.False(Publish(game, ("BanList", """{"playFabIds":["someone else"]}""")).Player.is_ban);
        Publish(game, ("BanList", $$"""{"playFabIds":["{{PlayFabBase.Instance.PlayFabId}}"]}"""));
        // The twenty seconds leave time for a second message or a change of scene, and neither may
        // come.
        game.Reach(SceneName.SceneTitle).ExpectMessage(CSV.Lobby_Player_Ban).Tap("buttonOk").Pass(20);
        Assert.Equal((SceneName.SceneTitle, 1, false), (game.Scene, game.Shell.Opened.Count, NoticePopup.IsActive));
    }

    [Fact]
    public void Only_a_client_below_the_minimum_version_is_sent_to_update()
    {
        using var game = GameDriver.InLobby().Sync();
        // Version 3 meets a minimum of 3, so equal is enough, and the higher Desktop number
        // doesn't concern this client. A minimum of 4 then sends it to update.
        Quill_Common.Instance.client_version = 3;
        Publish(game, ("minVersion", """{"Android":3,"Desktop":9}"""));
        Assert.False(NoticePopup.IsActive);
        Publish(game, ("minVersion", """{"Android":4}""")).ExpectMessage(CSV.Lobby_TitleNews_Update).Tap("buttonOk").Reach(SceneName.SceneTitle);
        Assert.Single(game.Shell.Opened);
    }

    /// <summary>
    /// Coupons need the Coupon entry, and on an iPhone also a client version other than the one in
    /// review. A null stands for the client's own version, so the third case withholds them
    /// although they are listed.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, true, "1", true)]
    [InlineData(Platform.Android, false, "999", false)]
    [InlineData(Platform.IPhonePlayer, true, null, false)]
    [InlineData(Platform.IPhonePlayer, true, "999", true)]
    public void The_title_data_decides_whether_coupons_are_offered(Platform platform, bool listed, string? versionInReview, bool offered)
    {
        using var game = GameDriver.InLobby(new Setup
        {
            Platform = platform,
            Before = game => game.Backend.EditTitle(title =>
            {
                title["TitleData"]!["AppleReviewVersion"] = versionInReview ?? $"{AppSettings.Current.ClientVersion}";
                if (!listed)
                    title["TitleData"]!.AsObject().Remove("Coupon");
            }),
        });
        Assert.Equal(offered, game.Sync().Open(POPUP_LIST.Popup_GemShop).Shows("btn_coupon"));
    }

    [Fact]
    public void Malformed_title_data_and_news_leave_the_last_good_values_and_the_lobby_running()
    {
        using var game = GameDriver.InLobby().Sync();
        // Sets the good values that the junk below must not displace: an empty video list and the
        // event "feast".
        Publish(game, ("Video", """{"kind":[]}"""), ("SpecialShop", """{"event_id":"feast"}"""));
        string[] keys = ["Video", "Coupon", "minVersion", "BanList", "AppleReviewVersion", "SpecialShop", "CPI"];
        // Broken JSON, an array, a number, and an object whose known fields have the wrong types
        // fail at different depths of reading.
        foreach (var junk in new[] { "{", "[1]", "7", """{"kind":7,"playFabIds":7,"event_id":7,"list":7,"Android":"x"}""" })
        {
            Publish(game, [.. keys.Select(key => (key, junk))]);
            Assert.Equal((true, "feast", 0), (ServerData.coupon.ContainsKey("VEXO"), ServerData.special_shop?.event_id, ServerData.video.Count));
        }
        // The newer item has a title that can't be parsed, so the older one has to be shown
        // instead of nothing.
        game.Backend.EditTitle(title => title["News"] = JsonNode.Parse("""
            [{ "NewsId": "a", "Timestamp": "2026-01-02T00:00:00Z", "Title": "{not json", "Body": "Unreadable" },
             { "NewsId": "b", "Timestamp": "2026-01-01T00:00:00Z", "Title": {}, "Body": "Lanterns are lit" }]
            """));
        Publish(game, [.. keys.Select(key => (key, "null"))]);
        Assert.Equal("Lanterns are lit", NoticePopup.Instance!.noticeInfo?.msg);
        // The tap comes first in the tuple, so IsActive is read after the notice was closed.
        Assert.Equal((SceneName.SceneLobby, false), (game.Tap("buttonOk").Step(3).Scene, NoticePopup.IsActive));
    }

    /// <summary>Edits the title data and signs in again, which makes the lobby ask for it.</summary>
    static GameDriver Publish(GameDriver game, params (string Key, string Value)[] entries)
    {
        // All entries are in place before the login is broadcast, so one fetch sees them together.
        foreach (var (key, value) in entries)
            game.Backend.SetTitleData(key, value);
        EventManager.Broadcast(PlayFabBase.RESPONSE_EVENT.Login);
        return game.Sync();
    }
}
