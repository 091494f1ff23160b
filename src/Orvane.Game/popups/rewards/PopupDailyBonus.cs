namespace Orvane.Game;

/// <summary>The calendar of daily gifts: the first at once, and each later one 24 hours after the last was claimed.</summary>
public sealed class PopupDailyBonus : PopupBase
{
    /// <summary>Redraws the calendar.</summary>
    public enum EVENT { UPDATE }

    const int Days = 28, Week = 7;

    readonly List<DailyItem> items = [];
    Button btn_close = null!, btn_get = null!;
    Node btn_wait = null!;
    Label lb_note = null!;
    TimeLabel lb_remain_time = null!;

    static UserData Player => UserData.Instance;

    protected override void OnFirstFrame()
    {
        (btn_close.OnClick, btn_get.OnClick) = (ClickClose, ClickGet);
        foreach (var item in items)
        {
            if (GiftOf(item.day) is { } gift)
                item.SetItem(gift);
        }
        UpdateUI();
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
    }

    protected override void OnFrame()
    {
        var wait = LobbyConfig.UntilDailyBonus;
        btn_get.SetActive(LobbyConfig.HasDailyBonusLeft && wait <= 0);
        btn_wait.SetActive(LobbyConfig.HasDailyBonusLeft && wait > 0);
        // A play clock behind the last claim, as after playing on with an older save, would read more than a day; the label
        // keeps what it last said (dashes, when it has said nothing yet) until the clock has caught up.
        if (Player.total_time >= Player.daily_get_time)
            lb_remain_time.Show(wait);
    }

    protected override Node Layout() => Window("Home_Daily", width: 1180, out btn_close,
        Row(Space.L,
            Column(Space.M,
                Stack(Rays(Palette.Gold, 340), Icon("hub_daily", 200).Bobbing(), Sparkles(Palette.Gold, 200, 200)).Grow(),
                lb_note = Paragraph(Text.Body).Tall(112),
                btn_get = GoldButton("Gift_Claim").Tall(72),
                btn_wait = Column(0,
                    Caption("Gift_Next", Text.Quiet),
                    Amount("ui_clock", lb_remain_time = new(Text.Timer, TimeLabel.Clock) { Text = "--:--:--" }, 26))
                    .Padded(Space.S, 0).Tall(72).Skinned(Skins.Well)).Wide(250),
            Grid(Week, Space.S, Repeat(Days, items, index => new DailyItem(day: index + 1))).Grow()))
        .UnderCurrencies(CSVData.DailyBonusList.Select(row => row.GetKind()));

    static DailyBonusTable? GiftOf(int day) => CSVData.DailyBonusList.Find(row => row.Index == day);

    void UpdateUI()
    {
        items.ForEach(item => item.UpdateUI());
        lb_note.Key = LobbyConfig.HasDailyBonusLeft ? "Gift_Note" : "Gift_AllClaimed";
    }

    void ClickGet()
    {
        if (!LobbyConfig.IsActiveDailyBonus() || GiftOf(Player.daily_get_day) is not { } gift)
            return;
        Player.daily_get_day++;
        Player.daily_get_time = Player.total_time;
        UpdateUI();
        LobbyManager.Grant(gift.GetKind(), gift.Reward, "Daily Reward");
    }
}
