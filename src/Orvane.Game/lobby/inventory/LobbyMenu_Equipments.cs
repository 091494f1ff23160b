/*
 * Shows the worn equipment and the bag, and lets the player swap items. The selected slot steers
 * everything: it filters the list, changes the advice text and decides whether a click on an item
 * wears it or shows its details. Changes made here or announced through EVENT.UPDATE go through
 * UpdateEquipments, which redraws the slots before the list and keeps the list's place where it
 * can.
 */
namespace Orvane.Game;

/// <summary>The forge: the seven things that every team wears, and the bag. With a slot selected a click wears an item; otherwise it shows it.</summary>
public sealed partial class LobbyMenu_Equipments() : InventoryMenu<EquipData, EquipItem>(PopupUpgradeBag.KIND.EQUIPMENT, shortList: 13, () => new())
{
    /// <summary>Sent by a popup that has changed the items or what is worn.</summary>
    public enum EVENT { UPDATE }

    /// <summary>
    /// ClickSort steps through these with Next. LAST comes first and is therefore the order on
    /// creation.
    /// </summary>
    public enum SORT_KIND { LAST, GRADE, HP, ATK, SPD, DEF }

    readonly List<EquipSlot> slots = [];
    StatsUI statsUI = null!;
    Label lb_kind = null!, lb_advice = null!;
    /// <summary>
    /// Null means that no slot is selected and the bag shows every kind.
    /// </summary>
    EquipSlot? select_slot;
    SORT_KIND sort_kind;

    public override Background.KIND Place => Background.KIND.L_WEAPON;

    protected override (int Used, int Size) Bag => (Player.equip_inventory.Count, Player.equipment_bag);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (kind, slot) in slots.Index())
        {
            // The position in the list becomes the slot's kind, which UpdateSlot later uses to
            // look up the worn item.
            slot.SetSlotKind(kind);
            slot.ActionClick = OnSelectSlot;
        }
        EventManager.AddListener(EVENT.UPDATE, UpdateEquipments);
    }

    /// <summary>
    /// The selected slot is kept, so its filter still applies when the screen comes back.
    /// </summary>
    protected override void OnReveal()
    {
        UpdateSlot();
        SettingScroll(only_refresh: false);
    }

    protected override List<EquipData> UpdateSort()
    {
        lb_sort.Key = ListOrder.KeyOf(sort_kind);
        QuillDefines.LocalizeLabel(lb_kind, select_slot == null ? CSV.Lobby_Sort_ShowAll : EquipUI.NameOf(select_slot.slot_kind));
        lb_advice.Key = select_slot == null ? "Equipment_ChooseSlot" : "Equipment_ChooseItem";
        return Player.equip_inventory.Select(EquipCenter.GetStats).Where(item => select_slot == null || item.kind == select_slot.slot_kind).Sorted(sort_kind);
    }

    /// <summary>
    /// Cells are reused for other entries while scrolling, so each mark is set to true or false
    /// every time; one left alone would carry over from the previous item.
    /// </summary>
    protected override void OnUpdateItem(int index, EquipItem cell)
    {
        cell.SetItem(list_data[index]);
        cell.SetCompareUI(select_slot != null);
        cell.SetSelectUI(EquipCenter.IsEquip(list_data[index].unique_no));
        cell.ActionClick = OnEquipItem;
    }

    protected override void ClickSellAll() => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_SellEquipments);

    void UpdateEquipments()
    {
        UpdateSlot();
        SettingScroll(only_refresh: true);
    }

    void UpdateSlot()
    {
        foreach (var slot in slots)
            slot.SetSlotItem(EquipCenter.GetSlot((int)slot.slot_kind));
        statsUI.SetEquip(EquipCenter.GetMyEquipTotal());
    }

    void OnSelectSlot(EquipSlot? slot)
    {
        // The old slot is unmarked before the new one is marked, so clicking the selected slot
        // again leaves it selected. Only ClickShowAll, which passes null, clears the selection.
        select_slot?.SetSelectUI(false);
        (select_slot = slot)?.SetSelectUI(true);
        SettingScroll(only_refresh: false);
    }

    void ClickShowAll() => OnSelectSlot(null);

    void ClickSort()
    {
        sort_kind = sort_kind.Next();
        SettingScroll(only_refresh: false);
    }

    void OnEquipItem(EquipItem cell)
    {
        if (select_slot == null || cell.equip_data is not { } item)
        {
            cell.ShowDetail();
            return;
        }
        // With a slot selected the list holds only items of its kind, so the item's own kind names
        // the selected slot.
        EquipCenter.SetSlot((int)item.kind, item.unique_no);
        QuillDefines.PlaySFX(SFX_NAME.BlessUP);
        select_slot.equip_ui.Punch(0.3f, 0.2f);
        UpdateEquipments();
    }
}
