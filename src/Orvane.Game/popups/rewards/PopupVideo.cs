/*
 * Offers a video for gems and spaces the offers out with Player.video_time, which picks the
 * visible button on every frame. ClickVideo starts a video if one is available, and FinishVideo
 * then counts it, sets the next wait and grants the gems. The videos left are kept in
 * SettingsStore, while the wait and the running total belong to UserData.
 */
namespace Orvane.Game;

/// <summary>Pays a few gems for a video watched to its end: twelve videos, minutes apart, and then a day's wait.</summary>
public sealed class PopupVideo : PopupBase
{
    public const int daily_max = 12, FewestGems = 5, MostGems = 10;

    const string AllowanceKey = "DailyVideo";
    const double AllowanceWait = 86400;

    Button btn_close = null!, btn_video = null!, btn_regen = null!;
    TimeLabel lb_regen_time = null!;

    /// <summary>The videos left in this allowance.</summary>
    public static int daily_count
    {
        // With nothing stored yet, this reads as a full allowance of 12.
        get => SettingsStore.Current.GetInt(AllowanceKey, daily_max);
        set => SettingsStore.Current.SetInt(AllowanceKey, value);
    }

    static UserData Player => UserData.Instance;

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_video.OnClick, btn_regen.OnClick) = (ClickLeave, ClickVideo, ClickWait);

    protected override void OnFrame()
    {
        // The two conditions are opposites, so one button shows at a time; a wait of exactly 0
        // already offers the video.
        btn_regen.SetActive(Player.video_time > 0);
        btn_video.SetActive(Player.video_time <= 0);
        lb_regen_time.Show(Player.video_time);
    }

    protected override Node Layout() => Window(CSV.Base_FreeShop, width: 660, out btn_close,
        Row(Space.L,
            Icon("hub_video", 150).Bobbing(),
            Icon("ui_right", 44),
            Column(0,
                Stack(Rays(Palette.Magic, 280), Icon("shop_gem_1", 140).Bobbing()),
                Label(Text.BigValue, $"{FewestGems} – {MostGems}"))).Tall(200),
        Well(Paragraph("Video_Offer", Text.Body)),
        Stack(
            btn_video = GoldButton("Video_Watch", "ui_play"),
            btn_regen = Button(Skins.PlainButton, Amount("ui_clock", lb_regen_time = new(Text.Value, WaitLeft)))).Wide(320).Align(Anchor.Center));

    /// <summary>
    /// An hour or more is shown as a clock, and anything shorter as a countdown in seconds.
    /// </summary>
    static string WaitLeft(TimeSpan left) => left.TotalHours >= 1 ? TimeLabel.Clock(left) : Defines.Countdown(left.TotalSeconds);

    static void ClickWait()
    {
        QuillDefines.PlaySFX(SFX_NAME.Error);
        // A wait longer than the usual gap is taken to mean that the allowance is spent. Once no
        // more than that gap is left, only the error sound answers.
        if (Player.video_time > LobbyConfig.shop_video_time)
            QuillDefines.Tell(CSV.Lobby_Video_Limit);
    }

    static void ClickVideo()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        if (Quill_Common.Instance.IsAVailVideo())
            Quill_Common.Instance.PlayVideo(FinishVideo);
        else
            QuillDefines.Tell(CSV.Lobby_Video_Fail);
    }

    /// <summary>
    /// A video that was not watched to its end changes nothing. The first takes the count from 12
    /// to 11 and the eleventh from 2 to 1, each setting the short wait; the twelfth finds 1,
    /// refills to 12 and sets 86400 seconds. The allowance is therefore refilled when the long wait
    /// begins, not when it ends.
    /// </summary>
    static void FinishVideo(bool watched)
    {
        if (!watched)
            return;
        (daily_count, Player.video_time) = daily_count > 1 ? (daily_count - 1, LobbyConfig.shop_video_time) : (daily_max, AllowanceWait);
        Player.video_count++;
        LobbyManager.Grant(Reward.KIND.GEM, Draw.Between(FewestGems, MostGems), "Show Video");
    }

    void ClickLeave()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ClosePopup();
    }
}
