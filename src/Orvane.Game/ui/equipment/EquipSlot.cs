/*
 * Switches between an empty mark and an EquipUI, depending on whether an item is given.
 * SetSlotKind chooses the kind and the blank icon, SetSlotItem the content, and neither touches
 * the selection mark. A click plays a sound and then hands the slot to ActionClick.
 */
namespace Orvane.Game;

/// <summary>One of the seven places where an item is worn; an empty one shows what belongs there.</summary>
public sealed class EquipSlot(float size) : Component
{
    /// <summary>
    /// Indexed by the number of the slot's kind, so the order must follow EquipmentsTable.KIND.
    /// </summary>
    static readonly string[] BlankIcons = ["helmets", "armor", "sword", "shield", "boots", "rings", "necklace"];

    public Action<EquipSlot>? ActionClick;
    public readonly EquipUI equip_ui = new(size);

    Node go_empty = null!, go_select = null!;
    Sprite icon_blank = null!;
    Button btn_item = null!;

    public EquipmentsTable.KIND slot_kind { get; private set; }

    public void SetSlotKind(int part)
    {
        slot_kind = (EquipmentsTable.KIND)part;
        // A part outside 0 to 6 keeps the previous icon, though slot_kind has already changed.
        if (BlankIcons.ElementAtOrDefault(part) is { } icon)
            icon_blank.Picture = $"Images/Equipments/Slot/{icon}";
    }

    public void SetSlotItem(EquipData? item, bool is_mine = true)
    {
        go_empty.SetActive(item == null);
        equip_ui.SetActive(item != null);
        // Null makes equip_ui forget its item, so ShowDetail opens nothing for an emptied slot.
        equip_ui.ShowItem(item, is_mine || item == null);
        equip_ui.SetDetailUI(true);
    }

    public void SetSelectUI(bool shown) => go_select.SetActive(shown);

    /// <summary>
    /// The selection mark is 6 larger than the slot, which leaves 3 showing on each side.
    /// </summary>
    protected override Node Build() => btn_item = Clickable(
        go_select = Stack().Sized(size + 6).Skinned(Skins.Selection).At(0, 0).Hidden(),
        go_empty = Stack(icon_blank = Picture().Sized(size * 0.8f)).Skinned(Skins.EmptySlot),
        equip_ui.Hidden()).Sized(size);

    protected override void OnFirstFrame() => btn_item.OnClick = () =>
    {
        QuillDefines.PlaySFX(SFX_NAME.BlessUP);
        ActionClick?.Invoke(this);
    };
}
