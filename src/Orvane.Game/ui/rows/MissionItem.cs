/*
 * Shows one mission beside its table row and offers the reward when it can be claimed. SetMission
 * stores both and calls UpdateItem, which redraws from them. The item keeps the Mission object
 * itself, so after its count or reward state changes, UpdateItem alone brings the view up to date.
 * A claim is only reported, through ActionReward.
 */
namespace Orvane.Game;

/// <summary>A daily mission with its progress and its reward.</summary>
public sealed class MissionItem : Component
{
    public Action<MissionItem>? ActionReward;

    Button btn_success = null!;
    Node btn_complete = null!, btn_progress = null!;
    Label lb_title = null!, lb_count = null!, lb_reward = null!;
    Sprite icon_reward = null!, icon_task = null!;
    Bar progress = null!;

    public Mission? mission_data { get; private set; }
    public MissionTable? mission_table { get; private set; }

    public void SetMission(Mission? mission)
    {
        (mission_data, mission_table) = (mission, mission == null ? null : CSVData.FindMission(mission.index));
        // A null mission, or one whose index has no table row, hides the item; UpdateItem then
        // returns early and leaves the old contents in place.
        SetActive(mission_table != null);
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (mission_data is not { } mission || mission_table is not { } row)
            return;
        icon_task.Picture = QuillDefines.GetResourceSprite(TaskIcon(row.GetKind()));
        icon_reward.Picture = QuillDefines.GetResourceSprite(IconOf(row.GetRewardKind()));
        lb_reward.Text = Defines.ReplacePrice(row.Reward_Count);
        lb_count.Text = row.GetCase2Kind() == MissionTable.Case2Kind.Count ? $"{mission.count} / {mission.value}" : $"{mission.value}";
        // The cast comes before the division, so 3 of 4 fills the bar to 0.75 and is not cut down
        // to a whole number.
        progress.Value = (float)mission.count / mission.value;
        btn_complete.SetActive(mission.is_reward);
        btn_success.SetActive(mission.IsClaimable);
        btn_progress.SetActive(!mission.IsDone && !mission.is_reward);
        // Reads the button state set just above, so it has to stay after those calls.
        Node.Skin = btn_success.Active ? Skins.ChosenTile : Skins.Tile;
        OnLocalize();
    }

    /// <summary>Binds the title to its key, after which it follows the language by itself.</summary>
    public void OnLocalize() => QuillDefines.LocalizeLabel(lb_title, mission_table?.LocalizationKey ?? "");

    /// <summary>
    /// The claim button, the underway note and the claimed mark share one fixed 190 by 56 space, so
    /// a change of state does not shift the row.
    /// </summary>
    protected override Node Build() => Row(Space.L,
        icon_task = Icon(null, 88),
        Column(Space.S,
            Row(Space.M, lb_title = Label(Text.Heading).Left().Grow(), lb_count = Label(Text.Value)),
            progress = Meter(Skins.GoldFill, 22)).Grow(),
        Column(0, icon_reward = Icon(null, 52), lb_reward = Label(Text.Value).Colored(Palette.Gold)).Wide(110),
        Stack(
            btn_success = GoldButton("Gift_Claim"),
            btn_progress = Stack(Caption("Mission_Underway", Text.Quiet)).Padded(Space.S, 0).Skinned(Skins.Well),
            btn_complete = Amount("ui_check", Caption("Mission_Claimed", Text.Strong).Colored(Palette.Good))).Sized(190, 56).Align(Anchor.Center))
        .Padded(Space.L, Space.M).Tall(120);

    protected override void OnFirstFrame() => btn_success.OnClick = () => ActionReward?.Invoke(this);

    static string TaskIcon(MissionTable.KIND kind) => kind switch
    {
        MissionTable.KIND.Floor => "hub_tower",
        MissionTable.KIND.Summon => "hub_summon",
        MissionTable.KIND.Card => "hub_card",
        MissionTable.KIND.TowerKill => "hub_arena",
        _ => "hub_raid",
    };
}
