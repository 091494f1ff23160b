/*
 * Builds the backend requests and hands them to Send, which drops them unless IsLogin is set, so a
 * caller who is signed out hears nothing. A reply is either handled in a lambda beside its request
 * or goes through a protected virtual Response method, which PlayFabManager can override to store
 * the data before the event goes out. A request without an error callback of its own ends on
 * failure in RESPONSE_EVENT.OnError, which does not tell which request failed.
 */
using Orvane.Protocol;
using static Orvane.Game.EventManager;

namespace Orvane.Game;

// The requests of a signed-in player, and the event and payload with which each is answered.
public abstract partial class PlayFabBase
{
    const int ShortestName = 3, LongestName = 25;

    public void RequestGetAccountInfo() => Send(new GetAccountInfoRequest(), result =>
    {
        (accountInfo, display_name) = (result.AccountInfo, result.AccountInfo.TitleInfo.DisplayName ?? "");
        Broadcast(RESPONSE_EVENT.GetAccountInfo);
    });

    /// <summary>The current name and one that is too short get no answer at all; one that is too long is cut.</summary>
    public void RequestUpdateUserTitleDisplayName(string? DisplayName)
    {
        // Until the backend has reported a name, display_name is null and equals no candidate, so
        // length alone decides.
        if (DisplayName is not { Length: >= ShortestName } name || name == display_name)
            return;
        // Cuts to 25 UTF-16 units without splitting a surrogate pair. Of 30 units the first 25
        // stay; but if the unit at index 25 is a low surrogate, its other half sits at index 24,
        // and only 24 stay.
        if (name.Length > LongestName)
            name = name[..(char.IsLowSurrogate(name[LongestName]) ? LongestName - 1 : LongestName)];
        Send(new UpdateUserTitleDisplayNameRequest(name), result =>
        {
            (display_name, NameRefusal) = (result.DisplayName, null);
            Broadcast(RESPONSE_EVENT.UpdateDisplayNameSuccess);
        }, error =>
        {
            // An outage says nothing about the name itself, so it leaves NameRefusal null. The
            // value is set before the broadcast, so listeners of the fail event can read it to
            // choose their message.
            NameRefusal = error.Error is ErrorCode.ServiceUnavailable or ErrorCode.TimedOut ? null : error.Error;
            Broadcast(RESPONSE_EVENT.UpdateDisplayNameFail);
        });
    }

    /// <summary>Why the backend refused the last name asked for; null when it took it, or when no answer came from it.</summary>
    public ErrorCode? NameRefusal { get; private set; }

    public void RequestUpdateAvatarUrl(string url)
    {
        // Success is announced by no event; a failure still ends in OnError.
        if (!string.IsNullOrEmpty(url))
            Send(new UpdateAvatarUrlRequest(url), Ignore);
    }

    public void RequestUpdateUserData(PlayFabUserData data)
    {
        // Empty data is dropped, so a stored value cannot be blanked by this path; that takes
        // RequestClearUserData.
        if (!string.IsNullOrEmpty(data.data))
            WriteUserData(data, data.data);
    }

    /// <summary>
    /// Stores an empty text under the key instead of removing the key, and is answered by the same
    /// UpdateUserData event as an ordinary write.
    /// </summary>
    public void RequestClearUserData(PlayFabUserData data) => WriteUserData(data, "");

    /// <summary>
    /// The data object travels along as customData, because PlayFabManager.GetUserData reads from
    /// it which key was wanted and whether the reply serves a load or a save.
    /// </summary>
    public void RequestGetUserData(PlayFabUserData data) =>
        Send(new GetUserDataRequest(), result => Broadcast(RESPONSE_EVENT.GetUserData, result), customData: data);

    /// <summary>
    /// The event puts the player's id before the result, so listeners can tell the replies for
    /// different players apart.
    /// </summary>
    public void RequestGetUserDataForID(string playfab_id, string key) => Send(new GetUserDataRequest(playfab_id, [key]),
        result => Broadcast(RESPONSE_EVENT.GetUserDataForID, playfab_id, result), customData: playfab_id);

    /// <summary>
    /// Listeners get back the object that was submitted, not anything out of the reply.
    /// </summary>
    public void RequestUpdatePlayerStatistics(PlayFabPlayerStatistics data) =>
        Send(new UpdatePlayerStatisticsRequest([new(data.key, data.score)]), _ => Broadcast(RESPONSE_EVENT.UpdatePlayerStatistics, data));

    public void RequestGetLeaderboard(string StatisticName, int StartPosition, int MaxResultsCount) =>
        Send(new GetLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount), ResponseGetLeaderboard);

    /// <summary>
    /// Has a handler of its own, which passes the whole result to the listeners. PlayFabManager
    /// does not file it, so a page of a chosen version leaves the one in PlayFabCenter alone.
    /// </summary>
    public void RequestGetLeaderboardForVersion(string StatisticName, int StartPosition, int MaxResultsCount, int Version) =>
        Send(new GetLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount, Version), ResponseGetLeaderboardForVersion);

    public void RequestGetLeaderboardAroundPlayer(string StatisticName, int MaxResultsCount) =>
        Send(new GetLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount), ResponseGetLeaderboardAroundPlayer);

    public void RequestGetLeaderboardAroundPlayerForVersion(string StatisticName, int MaxResultsCount, int Version) =>
        Send(new GetLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount, Version), ResponseGetLeaderboardAroundPlayerForVersion);

    public void RequestGetFriendLeaderboard(string StatisticName, int StartPosition, int MaxResultsCount) =>
        Send(new GetFriendLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount), ResponseGetFriendLeaderboard);

    /// <summary>
    /// Both ways of adding a friend share one request type: here the id is filled in, below it is
    /// null and the name is given instead.
    /// </summary>
    public void RequestAddFriend(string playfabId) => AddFriend(new(FriendPlayFabId: playfabId));
    public void RequestAddFriendForDisplayName(string FriendTitleDisplayName) => AddFriend(new(null, FriendTitleDisplayName));
    public void RequestRemoveFriend(string playfabId) => Send(new RemoveFriendRequest(playfabId), Announce(RESPONSE_EVENT.RemoveFriend));
    public void RequestGetFriendsList() => Send(new GetFriendsListRequest(), ResponseGetFriendsList);

    /// <summary>
    /// Success and failure broadcast the same event, so a listener learns that the request has
    /// ended but not how.
    /// </summary>
    public void RequestSetFriendTags(string playfabId, string tag) =>
        Send(new SetFriendTagsRequest(playfabId, [tag]), Announce(RESPONSE_EVENT.SetFriendTags), Announce(RESPONSE_EVENT.SetFriendTags));

    public void RequestGetTitleNews(int Count) => Send(new GetTitleNewsRequest(Count), ResponseGetTitleNews);

    /// <param name="Keys">Null for all of them.</param>
    public void RequestGetTitleData(List<string>? Keys) => Send(new GetTitleDataRequest(Keys), ResponseGetTitleData);

    public void RequestRedeemCoupon(string CouponCode) => Send(new RedeemCouponRequest(CouponCode), result =>
    {
        // Only the first granted item is named in the event, and a reply that grants none
        // broadcasts nothing.
        if (result.GrantedItems is [var first, ..])
            Broadcast(RESPONSE_EVENT.RedeemCouponSuccess, first.ItemId);
    }, error => Broadcast(RESPONSE_EVENT.RedeemCouponFail, error.Error.ToString()));

    public void RequestCloudScript(string FunctionName) => Send(new ExecuteCloudScriptRequest(FunctionName), ResponseCloudScript);
    public void RequestGetContentDownloadUrl(string Key) => Send(new GetContentDownloadUrlRequest(Key), ResponseGetContentDownloadUrl);
    public void RequestWriteTitleEvent(string EventName) => Send(new WriteTitleEventRequest(EventName), ResponseWriteTitleEvent);
    public void RequestGetTime() => Send(new GetTimeRequest(), ResponseGetTime);

    /// <summary>
    /// PlayFabManager replaces this without calling it, and its event carries the statistic's name;
    /// this one has no payload.
    /// </summary>
    protected virtual void ResponseGetLeaderboard(LeaderboardResult result) => Broadcast(RESPONSE_EVENT.GetLeaderBoard);

    protected virtual void ResponseGetLeaderboardForVersion(LeaderboardResult result) =>
        Broadcast(RESPONSE_EVENT.GetLeaderBoardForVersion, result);

    protected virtual void ResponseGetLeaderboardAroundPlayer(LeaderboardResult result) => Broadcast(RESPONSE_EVENT.GetLeaderBoardAround);

    protected virtual void ResponseGetLeaderboardAroundPlayerForVersion(LeaderboardResult result) =>
        Broadcast(RESPONSE_EVENT.GetLeaderBoardAroundForVersion, result);

    /// <summary>
    /// An override that stores the result must do so before it calls the base, since the base
    /// broadcasts and listeners may read the stored data at once.
    /// </summary>
    protected virtual void ResponseGetTitleNews(GetTitleNewsResult result) => Broadcast(RESPONSE_EVENT.GetTitleNews);
    protected virtual void ResponseGetTitleData(GetTitleDataResult result) => Broadcast(RESPONSE_EVENT.GetTitleData);
    protected virtual void ResponseGetFriendsList(GetFriendsListResult result) => Broadcast(RESPONSE_EVENT.GetFriendsList);
    protected virtual void ResponseGetFriendLeaderboard(LeaderboardResult result) => Broadcast(RESPONSE_EVENT.GetFriendLeaderBoard);

    protected virtual void ResponseCloudScript(ExecuteCloudScriptResult result) =>
        Broadcast(RESPONSE_EVENT.CloudScript, result.FunctionName, (object?)result.FunctionResult);

    /// <summary>
    /// The key is taken from the request that the result refers to, so that listeners can match the
    /// address to what they asked for. The cast holds only for replies to this one kind of request.
    /// </summary>
    protected virtual void ResponseGetContentDownloadUrl(GetContentDownloadUrlResult result) =>
        Broadcast(RESPONSE_EVENT.GetContentDownloadUrl, ((GetContentDownloadUrlRequest)result.Request!).Key, result.URL);

    protected virtual void ResponseWriteTitleEvent(EmptyResult result) { }
    protected virtual void ResponseGetTime(GetTimeResult result) => Broadcast(RESPONSE_EVENT.GetTime, result.Time);

    /// <summary>A callback that broadcasts an event without a payload, whatever the reply held.</summary>
    static Action<object> Announce(RESPONSE_EVENT reply) => _ => Broadcast(reply);

    void AddFriend(AddFriendRequest request) => Send(request, Announce(RESPONSE_EVENT.AddFriendSuccess), Announce(RESPONSE_EVENT.AddFriendFail));

    void WriteUserData(PlayFabUserData data, string value)
    {
        if (string.IsNullOrEmpty(data.key))
            return;
        // Public permission lets other players read the value, as RequestGetUserDataForID does
        // with another player's id.
        var request = new UpdateUserDataRequest(new() { [data.key] = value }, UserDataPermission.Public);
        // The event carries the same data object that was passed in, which lets
        // PlayFabManager.Confirmed match the write to its claim.
        Send(request, _ => Broadcast(RESPONSE_EVENT.UpdateUserData, data));
    }
}
