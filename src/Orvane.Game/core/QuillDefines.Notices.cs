using Orvane.Device;
using Orvane.Protocol;

namespace Orvane.Game;

// Reminders, the backend's news and the player's rank.
public static partial class QuillDefines
{
    public enum NotificationKind { ClearAll, Lobby_Notification_Mission, Lobby_Notification_Coupon }

    const int ShortestMissionReminder = 10;

    static readonly TimeSpan CouponReminderTime = new(23, 30, 0);
    static readonly string[] BuiltInCoupons = ["MAPLY", "VEXO", "ZULQ", "738K", "KRAMSY", "7368"];

    /// <summary>Replaces the scheduled reminders: one for the next missions, and one tonight for a coupon not yet used.</summary>
    public static void AddNotification()
    {
        if (!HaveManager)
            return;
        var (player, now) = (UserData.Instance, Time.Now);
        Quill_Common.Instance.CancelAllLocalNotifications();
        if (!player.is_notification)
            return;
        if (player.mssion_remain_time > ShortestMissionReminder)
            Remind(NotificationKind.Lobby_Notification_Mission, GetLocalization(CSV.Lobby_Notification_Mission), player.mssion_remain_time);
        var untilTonight = (CouponReminderTime - new TimeSpan(now.Hour, now.Minute, 0)).TotalSeconds;
        if (untilTonight >= 0 && isActiveCoupon && BuiltInCoupons.Except(player.use_coupon).FirstOrDefault() is { } code)
            Remind(NotificationKind.Lobby_Notification_Coupon, string.Format(GetLocalization(CSV.Lobby_Notification_Coupon), code), untilTonight);
    }

    /// <summary>Shows a news item that is meant for this player and has not been seen.</summary>
    public static void ShowTitleNews(TitleNewsItem item)
    {
        if (!DataJson.TryRead(item.Title, DataJson.Default.PlayfabTitleNews, out var news) || news == null)
            return;
        if (!IsForPlayer(news) || !ShowGameNotice(item.NewsId, daily: news.Show == 0))
            return;
        if (string.IsNullOrEmpty(news.URL))
            Popup(NoticePopup.TYPE.Confirm, item.Body);
        else if (Popup(NoticePopup.TYPE.YesOrNo, item.Body) is { } question)
            (question.yesObj, question.YesFunction) = (news.URL, GoNoticeURL);
    }

    /// <summary>Marks a news item as seen, today or for good, and says whether it was new.</summary>
    public static bool ShowGameNotice(string newsId, bool daily)
    {
        var key = daily ? $"{Time.Now:MM/dd/yyyy}_{newsId}" : newsId;
        // A news id such as "REAL_SAVE" must not overwrite what the store keeps under that name.
        if (SettingsStore.Current.HasKey(key))
            return false;
        SettingsStore.Current.SetInt(key, 1);
        return true;
    }

    public static void GoNoticeURL(object? url)
    {
        if (url?.ToString() is { } address)
            Handset.Current.Apps.Browse(address);
    }

    /// <summary>From the first row of the page around the player, counted from 1; -1 without one.</summary>
    public static int GetMyRank(LEADER_BOARD board) =>
        PlayFabCenter.Find(board.ToString(), LeaderBoardEntryData.KIND.GLOBAL_AROUND)?.list is [var first, ..] ? first.Position + 1 : -1;

    public static string GetMyRankToString(LEADER_BOARD board) => GetMyRank(board) switch
    {
        <= 0 => "-",
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        var rank => $"{rank}th",
    };

    static bool IsForPlayer(PlayfabTitleNews news) => (news.UserId != "" && news.UserId == PlayFabBase.Instance.PlayFabId)
        || ((news.Platform == PlayfabTitleNews.Everyone || news.Platform == App.Platform.ToString())
            && (news.Locale == PlayfabTitleNews.Everyone || news.Locale == App.SystemLanguage));

    static void Remind(NotificationKind kind, string message, double seconds) =>
        Quill_Common.Instance.ScheduleLocalNotification((int)kind, GetLocalization(CSV.Title_GameName), message, (int)seconds);
}
