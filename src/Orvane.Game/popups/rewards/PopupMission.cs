/*
 * Lists the player's missions in three rows, with a claimed count and a countdown. Opening the
 * popup checks the missions and draws them; after that, MissionData's UPDATE event redraws them,
 * while OnFrame keeps the countdown current and asks for a check once it has run out. Claim is
 * handed to each row as its reward action.
 */
namespace Orvane.Game;

/// <summary>The day's three missions, their rewards, and the time until new ones are drawn.</summary>
public sealed class PopupMission : PopupBase
{
    readonly List<MissionItem> mission_items = [];
    Button btn_close = null!;
    Label lb_complete_count = null!;
    TimeLabel lb_remain_time = null!;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        MissionData.CheckMission();
        // Draws directly, because the listener is added only on the first frame and may not be
        // there yet.
        ShowMissions();
    }

    // Whatever changes the missions while the popup is open shows at once: a claim, progress, or a new set when the time is up.
    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        EventManager.AddListener(MissionData.EVENT.UPDATE, ShowMissions);
    }

    protected override void OnFrame()
    {
        if (Player.mssion_remain_time <= 0)
            MissionData.CheckMission();
        lb_remain_time.Show(Player.mssion_remain_time);
    }

    protected override Node Layout() => Window("Home_Missions", width: 1140, out btn_close,
        Row(Space.M,
            Pill(Icon("hub_mission", 34), Caption("Mission_Claimed", Text.Quiet), lb_complete_count = Label(Text.Value)),
            Spacer(),
            Pill(Icon("ui_clock", 26), Caption("Mission_NewIn", Text.Quiet), lb_remain_time = new TimeLabel(Text.Timer, TimeLabel.Clock).Wide(92))),
        Column(Space.M, Repeat(3, mission_items, _ => new MissionItem { ActionReward = Claim })))
        .UnderCurrencies(CSVData.MissionList.Select(row => row.GetRewardKind()));

    static void Claim(MissionItem item)
    {
        // Lets a click pass without effect when the row has no mission, no table entry, or nothing
        // to claim.
        if (item is not { mission_data: { IsClaimable: true } mission, mission_table: { } row })
            return;
        // Set before the broadcast, since ShowMissions counts this flag for the claimed total.
        mission.is_reward = true;
        EventManager.Broadcast(MissionData.EVENT.UPDATE);
        LobbyManager.Grant(row.GetRewardKind(), row.Reward_Count, "RewardMission");
    }

    void ShowMissions()
    {
        // Rows beyond the list receive null: with two missions, the third row is given none. The
        // total below comes from the list, not from the rows.
        foreach (var (index, item) in mission_items.Index())
            item.SetMission(Player.mission_list.ElementAtOrDefault(index));
        lb_complete_count.Text = $"{Player.mission_list.Count(mission => mission.is_reward)} / {Player.mission_list.Count}";
    }
}
