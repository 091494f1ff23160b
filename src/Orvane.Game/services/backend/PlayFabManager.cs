/*
 * Overrides the reply handlers of PlayFabBase so that leaderboards, news, title data and friends
 * are stored in PlayFabCenter before their events go out; listeners can then read them from there.
 * OnCreate also ties the cloud save to the event bus: replies with user data, confirmed writes and
 * sign-ins lead to GetUserData, Confirmed and CatchUp. Each frame updates the stage label and
 * keeps a displaced device stopped.
 */
using Orvane.Protocol;
using static Orvane.Game.LeaderBoardEntryData.KIND;

namespace Orvane.Game;

/// <summary>The backend client that the game runs: it files replies in <see cref="PlayFabCenter"/> and keeps the cloud copy of the save.</summary>
public sealed partial class PlayFabManager(BackendClient client) : PlayFabBase(client)
{
    /// <summary>LoadGame carries the cloud copy of the save, or an empty text.</summary>
    public enum RESPONSE_EVENT_CUSTOM { ResponseUpdateUserDataForFriends, ResponseSendAddFriendRemove, LoadGame }

    const float SlowFrameRate = 30;

    Label lb_stage = null!;
    float fps, fps_min = 100;

    protected override Node Build() => Stack(lb_stage = Label(Text.Diagnostic).Pin(Anchor.BottomLeft, 0, 5).Hidden());

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(RESPONSE_EVENT.GetUserData, GetUserData);
        EventManager.AddListener(RESPONSE_EVENT.UpdateUserData, Confirmed);
        EventManager.AddListener(RESPONSE_EVENT.Login, CatchUp);
    }

    protected override void OnFrame()
    {
        ShowStage();
        HoldAfterConflict();
    }

    /// <summary>
    /// The statistic's name is read from the request attached to the result, so each override must
    /// cast to the request type that its own call sends.
    /// </summary>
    protected override void ResponseGetLeaderboard(LeaderboardResult result) =>
        File(result, ((GetLeaderboardRequest)result.Request!).StatisticName, GLOBAL, RESPONSE_EVENT.GetLeaderBoard);

    protected override void ResponseGetLeaderboardAroundPlayer(LeaderboardResult result) =>
        File(result, ((GetLeaderboardAroundPlayerRequest)result.Request!).StatisticName, GLOBAL_AROUND, RESPONSE_EVENT.GetLeaderBoardAround);

    protected override void ResponseGetFriendLeaderboard(LeaderboardResult result) =>
        File(result, ((GetFriendLeaderboardRequest)result.Request!).StatisticName, FRIENDS, RESPONSE_EVENT.GetFriendLeaderBoard);

    protected override void ResponseGetTitleNews(GetTitleNewsResult result)
    {
        // The reply is sorted by time here because readers of the list expect the oldest item
        // first.
        PlayFabCenter.titleNewsList = [.. result.News.OrderBy(item => item.Timestamp)];
        base.ResponseGetTitleNews(result);
    }

    protected override void ResponseGetTitleData(GetTitleDataResult result)
    {
        // The reply replaces the whole dictionary: after a request for a few keys, titles loaded
        // earlier under other keys are gone.
        PlayFabCenter.titleDataList = result.Data;
        base.ResponseGetTitleData(result);
    }

    protected override void ResponseGetFriendsList(GetFriendsListResult result)
    {
        // A friend without a display name sorts as an empty text, ahead of the named ones.
        PlayFabCenter.friendsList = [.. result.Friends.OrderBy(friend => friend.TitleDisplayName ?? "", StringComparer.CurrentCulture)];
        base.ResponseGetFriendsList(result);
    }

    static void File(LeaderboardResult result, string statistic, LeaderBoardEntryData.KIND kind, RESPONSE_EVENT reply)
    {
        // There is one board for each pair of statistic and kind. A known board is kept and
        // refilled, so references to it stay valid, while its list is replaced by the reply's.
        if (PlayFabCenter.Find(statistic, kind) is not { } board)
            PlayFabCenter.leaderboards.Add(board = new(statistic, kind, isUpdate: true));
        (board.list, board.version) = (result.Leaderboard, result.Version);
        // A new page raises the flag for the global kinds. A FRIENDS board starts with it raised,
        // and later pages leave it as the reader left it.
        board.isUpdate |= kind != FRIENDS;
        EventManager.Broadcast(reply, statistic);
    }

    void ShowStage()
    {
        lb_stage.SetActive(server != SERVER.REAL);
        if (server == SERVER.BETA)
            lb_stage.Text = "BETA";
        // Only ALPHA goes on to the frame rate; BETA has its fixed text by now, and on REAL the
        // label is hidden.
        if (server != SERVER.ALPHA)
            return;
        // Unscaled time keeps the reading independent of the game's time scale; a frame of 0.02
        // seconds gives about 50.
        fps = 1 / Time.UnscaledDelta;
        if (fps < SlowFrameRate)
            fps_min = fps;
        lb_stage.Text = $"ALPHA {Quill_Common.Instance.client_version} fps:{(int)fps}, min:{(int)fps_min}";
    }
}
