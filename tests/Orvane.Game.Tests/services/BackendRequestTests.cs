/*
 * Checks how the game's client turns calls into backend requests and the answers into events.
 * Heard collects the events, so it has to be set up before the requests are sent, and game.Sync
 * lets outstanding requests finish before anything is compared. Some tests look at the backend's
 * log of operations instead, to prove that a request was never sent. Other players, coupons and
 * content are put into the test backend directly.
 */
using System.Text.Json.Nodes;
using Orvane.Protocol;
using static Orvane.Game.PlayFabBase.RESPONSE_EVENT;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class BackendRequestTests
{
    static PlayFabBase Client => PlayFabBase.Instance;

    // Requests run on threads of their own; the driven game is only the same in every run when none of them can see the clock move.
    [Fact]
    public void A_request_reads_the_clock_of_the_frame_that_sent_it_however_the_threads_run()
    {
        using var game = GameDriver.InLobby().Sync();
        // The time is taken before sending. Waiting for the answers runs further frames, so an
        // answer that read the clock late would differ from it.
        var (sent, answers) = (game.Clock.GetUtcNow().UtcDateTime, new List<DateTime>());
        for (var request = 0; request < 20; request++)
            GameRun.Backend.Send(new GetTimeRequest(), result => answers.Add(result.Time), error => Assert.Fail(error.Message));
        game.Until(() => answers.Count == 20);
        Assert.All(answers, answer => Assert.Equal(sent, answer));
    }

    [Fact]
    public void A_name_is_cut_to_length_refused_when_taken_and_not_sent_when_short_or_unchanged()
    {
        using var game = GameDriver.InLobby().Sync();
        game.Backend.AddPlayer("Taken");
        var heard = Heard.Events(UpdateDisplayNameSuccess, UpdateDisplayNameFail);
        // Four names give two events. "ab" is too short to send, 26 letters are cut to 25 and
        // accepted, the same 25 letters are then unchanged and not sent, and "TAKEN" collides with
        // "Taken" because case is ignored.
        foreach (var name in new[] { "ab", new('x', 26), new('x', 25), "TAKEN" })
        {
            Client.RequestUpdateUserTitleDisplayName(name);
            // Each name must be settled before the next is tried, since the third is held back
            // only once the second has become the current one.
            game.Sync();
        }
        Assert.Equal([UpdateDisplayNameSuccess, UpdateDisplayNameFail], heard);
        Assert.Equal(new('x', 25), Client.display_name);
    }

    [Fact]
    public void Scores_go_up_only_from_a_player_in_good_standing_and_pages_are_cached_by_kind()
    {
        // The house rivals are removed before the game starts, so the board holds just the players
        // of this test and the rank can be foreseen.
        using var game = GameDriver.InLobby(new Setup { Before = game => game.Backend.RemoveHouseRivals() }).Sync();
        // int.MaxValue is 2,147,483,647, above the 2,000,000,000 at which the player's score is
        // capped below, so this player stays first.
        game.Backend.AddPlayer("Ahead", null, (N_TopGem, int.MaxValue));
        // Start-up has left its own operations in the log. From here on it must stay empty until
        // the first permitted score.
        game.Backend.Operations.Clear();
        game.Player.UploadScore(N_TopGem, 0);
        Refused(on => game.Player.is_ban = on);
        Refused(on => game.Player.is_privacy = !on);
        Refused(on => ServerData.version = on ? 1000 : 0);
        Refused(on => App.Platform = on ? Platform.Desktop : Platform.Android);
        Refused(on => Client.IsLogin = !on);
        Assert.Empty(game.Sync().Backend.Operations);

        // 3,000,000,000 does not fit into an int; the board is expected to hold 2,000,000,000.
        game.Player.UploadScore(N_TopGem, 3_000_000_000);
        var pages = Heard.Payloads<string>(GetLeaderBoard);
        Client.RequestGetLeaderboard("N_TopGem", 0, 1);
        game.Sync();
        // The page has a single row, taken by the player ahead, so the own rank is not on it and
        // comes back as -1.
        Assert.Equal(-1, PlayFabCenter.GetMyRank("N_TopGem"));
        Client.RequestGetLeaderboard("N_TopGem", 0, 1);
        Client.RequestGetLeaderboardAroundPlayer("N_TopGem", 1);
        game.Sync();
        Assert.Equal(["N_TopGem", "N_TopGem"], pages);
        // The top page and the page around the player are kept side by side, so asking for the top
        // again does not displace the one that holds the own rank.
        Assert.Equal(2, PlayFabCenter.leaderboards.Count);
        Assert.Equal(2_000_000_000, PlayFabCenter.GetMyRankEntry("N_TopGem")!.StatValue);
        Assert.Equal((2, "2nd"), (PlayFabCenter.GetMyRank("N_TopGem"), QuillDefines.GetMyRankToString(N_TopGem)));

        // Puts one obstacle in place, tries to upload and clears it again, so each condition has
        // to stop the score on its own.
        void Refused(Action<bool> obstacle)
        {
            obstacle(true);
            game.Player.UploadScore(N_TopGem, 5);
            obstacle(false);
        }
    }

    [Fact]
    public void The_shipped_server_takes_scores_on_every_board_of_the_game_and_on_no_other()
    {
        using var game = GameDriver.InLobby();
        // AddPlayer throws when the server refuses a score, as the next step shows, so getting
        // past this line means that each board in the enum was accepted.
        game.Backend.AddPlayer("Everywhere", null, [.. Enum.GetValues<QuillDefines.LEADER_BOARD>().Select(board => (board, 1))]);
        var refusal = Assert.Throws<BackendException>(() => game.Backend.AddPlayer("Elsewhere", null, ((QuillDefines.LEADER_BOARD)99, 1)));
        Assert.Equal(ErrorCode.InvalidField, refusal.Error.Error);
    }

    [Fact]
    public void Friends_coupons_and_content_answer_with_their_own_events()
    {
        using var game = GameDriver.InLobby().Sync();
        game.Backend.EditTitle(title =>
        {
            title["Coupons"] = new JsonObject { ["ONCE"] = new JsonArray("GOLD5000") };
            title["Content"] = new JsonObject { ["map"] = "https://example.org/map" };
        });
        var (zed, amy) = (game.Backend.AddPlayer("Zed", "{}"), game.Backend.AddPlayer("Amy"));
        // Seven of the requests below raise one of these events each, and the list must show them
        // in the order of sending. Coupon, content and save answers are gathered separately with
        // their payloads.
        var heard = Heard.Events(AddFriendSuccess, AddFriendFail, SetFriendTags, RemoveFriend, GetFriendsList, OnError);
        var (granted, refused) = (Heard.Payloads<string>(RedeemCouponSuccess), Heard.Payloads<string>(RedeemCouponFail));
        var (content, saves) = (Heard.Payloads<string, string>(GetContentDownloadUrl), Heard.Payloads<string, GetUserDataResult>(GetUserDataForID));

        Client.RequestAddFriend(zed);
        Client.RequestAddFriendForDisplayName("Amy");
        Client.RequestAddFriendForDisplayName("Nobody");
        Client.RequestSetFriendTags("stranger", "rival");
        Client.RequestGetFriendsList();
        Client.RequestRemoveFriend(amy);
        Client.RequestCloudScript("anything");
        Client.RequestRedeemCoupon("ONCE");
        Client.RequestRedeemCoupon("ONCE");
        Client.RequestGetContentDownloadUrl("map");
        Client.RequestGetUserDataForID(zed, QuillDefines.SaveKey);
        game.Sync();

        Assert.Equal([AddFriendSuccess, AddFriendSuccess, AddFriendFail, SetFriendTags, GetFriendsList, RemoveFriend, OnError], heard);
        // Amy is still listed because the list was fetched before she was removed, and removing
        // her does not touch the fetched copy. She comes before Zed although he was added first.
        Assert.Equal(["Amy", "Zed"], PlayFabCenter.friendsList!.Select(friend => friend.TitleDisplayName));
        // The same coupon is redeemed twice: the first answer carries its reward, the second the
        // reason for the refusal.
        Assert.Equal(["GOLD5000", "CouponAlreadyRedeemed"], [.. granted, .. refused]);
        Assert.Equal([("map", "https://example.org/map")], content);
        // The request used SaveKey but the answer is read by the literal name, so a changed key
        // would be noticed here.
        Assert.Equal((zed, "{}"), (saves.Single().Item1, saves.Single().Item2.Data["REAL_SAVE"].Value));
    }
}
