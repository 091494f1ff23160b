namespace Orvane.Game;

/// <summary>Keeps a menu's slots and pooled stats in step with one of the player's teams, and lets the player change it.</summary>
/// <param name="changed">Runs after every redraw, for whatever else the menu says about the team.</param>
public sealed class TeamSlots(UnitCenter.TEAM_KIND kind, List<UnitSlot> slots, StatsUI statsUI, Action? changed = null)
{
    public int Count => UnitCenter.GetTeamSlotCount(kind);

    public void UpdateSlot()
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetSlotIndex(index);
            (slot.ActionEquip, slot.ActionRemove) = (EquipTeam, RemoveTeam);
            slot.SetSlotUnit(UnitCenter.GetHeroSlot(kind, index));
        }
        statsUI.SetUnit(UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(UnitCenter.GetTeam(kind)!)));
        changed?.Invoke();
    }

    void EquipTeam(UnitSlot slot)
    {
        var picker = LobbyManager.Popup<PopupTeamFormation>();
        picker.SetKind((PopupTeamFormation.KIND)kind, UnitCenter.GetHeroSlot(kind, slot.slot_num));
        picker.ActionSelect = unique_no => EquipSlot(slot, unique_no);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_TeamFormation);
    }

    void RemoveTeam(UnitSlot slot) => EquipSlot(slot, UserData.EmptySlot);

    void EquipSlot(UnitSlot slot, int unique_no)
    {
        UnitCenter.SetHeroSlot(kind, slot.slot_num, unique_no);
        UpdateSlot();
        slot.unit_ui.Punch(0.18f, 0.4f);
    }
}
