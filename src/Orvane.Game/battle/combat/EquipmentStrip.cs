/*
 * Build makes one hidden icon per equipment kind, and Show then takes each icon's position in the
 * list as the slot number to look up; an empty slot hides its icon again.
 */
namespace Orvane.Game;

/// <summary>The items that a side wears, in the order of their slots.</summary>
public sealed class EquipmentStrip : Component
{
    readonly List<EquipUI> equipment_list = [];

    public void Show(UserData wearer)
    {
        foreach (var (slot, icon) in equipment_list.Index())
        {
            var item = EquipCenter.GetSlot(wearer.equip_inventory, wearer.equip_list, slot);
            icon.SetActive(item != null);
            icon.ShowItem(item);
        }
    }

    protected override Node Build() =>
        Row(Space.S, Repeat(Enum.GetValues<EquipmentsTable.KIND>().Length, equipment_list, _ => new EquipUI(56).Hidden()));
}
