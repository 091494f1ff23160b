/*
 * Requests title data, news and the clock from the backend and applies each answer when it
 * arrives. InitPlayfab subscribes before it sends anything, and every later login repeats the
 * requests for data and news. Title data fills ServerData and can end the visit, through an
 * outdated client, a ban or maintenance. The server time is compared with the stored one, and the
 * gap travels as RECOMING_TIME to SyncPlayTime, which moves the player's timers.
 */
using static Orvane.Game.PlayFabBase;

namespace Orvane.Game;

// What the lobby learns from the backend at each visit: title data, news and the time spent away.
public sealed partial class LobbyManager
{
    const int NewsCount = 10;

    /// <summary>A stored server time up to this is only the play clock of a save that has never heard the real one.</summary>
    const double NoServerTime = 1_000_000;

    static PlayFabBase Backend => PlayFabBase.Instance;

    /// <summary>Opens the game's store page and leaves for the title.</summary>
    static void GoTitle(Action? arrived = null)
    {
        Quill_Common.Instance.OpenMarket();
        QuillDefines.Go(Quill_Scene.SceneName.SceneTitle, arrived);
    }

    static void ChangeDefaultDisplayName()
    {
        if (Backend.display_name != UserData.Instance.display_name)
            Backend.RequestUpdateUserTitleDisplayName(UserData.Instance.display_name);
    }

    static void CloseForMaintenance()
    {
        QuillDefines.Go(Quill_Scene.SceneName.SceneBlank, arrived: () => QuillDefines.Tell(CSV.Base_Server_Wait));
        QuillDefines.StopMusic();
    }

    /// <summary>The stored server time runs on while the game does, so whatever it lags behind is time spent away.</summary>
    static void SyncServerTime(double now)
    {
        var player = UserData.Instance;
        // A stored 5,000 is such a play clock: it is replaced by the present time, the check below
        // then finds no gap, and no centuries of absence are credited.
        if (player.server_time <= NoServerTime)
            player.server_time = now;
        // A clock that stands still or runs behind changes nothing; keeping the later stored time
        // prevents the same stretch from being counted twice.
        if (now <= player.server_time)
            return;
        EventManager.Broadcast(EVENT.RECOMING_TIME, now - player.server_time);
        player.server_time = now;
    }

    void InitPlayfab()
    {
        EventManager.AddListener(RESPONSE_EVENT.GetTitleData, ResponseTitleData);
        EventManager.AddListener(RESPONSE_EVENT.GetTitleNews, ResponseTitleNews);
        EventManager.AddListener(RESPONSE_EVENT.Login, PlayfabLoginResult);
        EventManager.AddListener(RESPONSE_EVENT.GetTime, GetServerTime);
        // Called by hand as well, since a login that finished before the lobby subscribed would
        // not be heard.
        PlayfabLoginResult();
        ChangeDefaultDisplayName();
        Backend.RequestGetTime();
    }

    void PlayfabLoginResult()
    {
        Backend.RequestGetTitleData(null);
        Backend.RequestGetTitleNews(NewsCount);
    }

    void ResponseTitleNews() => PlayFabCenter.titleNewsList?.ForEach(QuillDefines.ShowTitleNews);

    void ResponseTitleData()
    {
        // Each key below is optional, and a missing one leaves its setting untouched.
        if (PlayFabCenter.titleDataList is not { } data)
            return;
        var isIPhone = App.Platform == Platform.IPhonePlayer;
        if (data.TryGetValue("Video", out var text))
            ServerData.SetVideo(text);
        if (data.TryGetValue("Coupon", out text))
        {
            // The combined assignment can switch coupons on but never off, so an earlier true
            // survives later answers.
            QuillDefines.isActiveCoupon |= !isIPhone;
            ServerData.SetCoupon(text);
        }
        if (data.TryGetValue("minVersion", out text))
            ApplyMinVersion(text);
        if (data.TryGetValue("BanList", out text))
            ApplyBanList(text);
        // Only a value that is present and differs from "1" closes the game; a missing key keeps
        // it open.
        if (data.TryGetValue("Service", out text) && text != "1")
            CloseForMaintenance();
        if (data.TryGetValue("PVP", out text))
            ServerData.is_pvp = text == "1";
        if (isIPhone && data.TryGetValue("AppleReviewVersion", out text))
            QuillDefines.isActiveCoupon |= CSVData.ObjectToFloat(text) != Quill_Common.Instance.client_version;
        if (data.TryGetValue("SpecialShop", out text))
            ServerData.SetSpecialShop(text);
    }

    static void ApplyMinVersion(string text)
    {
        ServerData.SetMinVersion(text);
        // The lowest allowed version itself passes: with 110 required, 109 gets the notice and 110
        // does not.
        if (Quill_Common.Instance.client_version < ServerData.version)
            QuillDefines.Tell(CSV.Lobby_TitleNews_Update, () => GoTitle());
    }

    void ApplyBanList(string text)
    {
        ServerData.SetBanList(text);
        // Comparing with true covers both a missing list and an id that is not on it.
        if (ServerData.ban_list?.playFabIds.Contains(Backend.PlayFabId) != true)
            return;
        UserData.Instance.is_ban = true;
        IsPlayerBan();
    }

    /// <summary>
    /// Ticks count from the year 1, so a real time is above 60 billion seconds, far beyond
    /// NoServerTime.
    /// </summary>
    void GetServerTime(DateTime now) => SyncServerTime((double)now.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>
    /// The first four timers count up and the last three count down...
    /// </summary>
    void SyncPlayTime(double away)
    {
        var player = UserData.Instance;
        player.total_time += away;
        player.package_time += away;
        player.interstitial_time += (float)away;
        player.video_time -= away;
        player.raid_remain_time -= away;
        player.mssion_remain_time -= away;
        player.pvp_charge_time -= away;
    }
}
