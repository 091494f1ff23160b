namespace Orvane.Game;

/// <summary>A team of another player with that player's equipment and their summed stats, to look at only.</summary>
public abstract class TeamCard : PopupBase
{
    protected readonly List<UnitSlot> unit_slots = [];

    readonly List<EquipSlot> equip_slots = [];
    readonly StatsUI stats_ui = new() { ShowsCritical = true };
    Button btn_close = null!;
    Label lb_nickname = null!;

    public void SetUserData(UserData? other, List<int> team)
    {
        if (other == null)
            return;
        lb_nickname.Text = other.display_name;
        foreach (var (index, slot) in unit_slots.Index())
        {
            slot.SetSlotIndex(index);
            slot.SetSlotUnit(UnitCenter.GetHeroSlot(other.unit_inventory, team, index));
        }
        foreach (var (part, slot) in equip_slots.Index())
        {
            slot.SetSlotKind(part);
            slot.SetSlotItem(EquipCenter.GetSlot(other.equip_inventory, other.equip_list, part), is_mine: false);
        }
        stats_ui.SetUnit(PVPConfig.GetTeamTotal(other, team));
    }

    /// <summary>Lays out the <see cref="unit_slots"/>, in 720 units of width.</summary>
    protected abstract Node Heroes();

    protected override void OnFirstFrame() => btn_close.OnClick = ClickClose;

    protected sealed override Node Layout() => Window(lb_nickname = PlayerName(Text.Title).Wide(440), width: 1160, out btn_close,
        Row(Space.L, Heroes().Wide(720), stats_ui.Grow()).Padded(0, Space.S),
        Well(
            Caption("Home_Equipment", Text.Quiet),
            Row(Space.L, Repeat(PlayerRecord.EquipmentSlots, equip_slots, _ => new EquipSlot(116) { ActionClick = ShowDetail }))));

    static void ShowDetail(EquipSlot slot) => slot.equip_ui.ShowDetail();
}
