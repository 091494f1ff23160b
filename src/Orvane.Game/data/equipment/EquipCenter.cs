namespace Orvane.Game;

/// <summary>The rules of equipment; an item's slot is its kind, and the forms that take lists work on any player's save.</summary>
public static class EquipCenter
{
    static UserData Player => UserData.Instance;
    static GearBag<Equip> Bag => new(Player.equip_inventory, Player.equip_list);

    /// <summary>A new view of an item. One that the table does not know has no stats and no picture; an unknown level adds nothing.</summary>
    public static EquipData GetStats(Equip item)
    {
        var view = new EquipData(item.index, item.unique_no) { level = item.level };
        if (CSVData.FindEquipment(item.index) is not { } row)
            return view;
        (view.kind, view.grade_kind, view.image) = (row.GetKind(), row.GetGradeKind(), row.Image);
        view.SetStats(row, CSVData.FindEquipmentLevel(item.level)?.AddRate ?? 0);
        return view;
    }

    /// <summary>A new item of level 0, not yet owned.</summary>
    public static EquipData MakeItem(int index) => GetStats(new Equip(index, Player.GetUniqueNo()));

    public static EquipData MakeItem(int kind, int grade) =>
        MakeItem(EquipmentsTable.GetPickIndex((EquipmentsTable.KIND)kind, (EquipmentsTable.GRADE_KIND)grade));

    /// <summary>The item arrives at level 0. The caller minds the bag's capacity, and saves.</summary>
    public static void AddInventory(EquipData item) => Player.equip_inventory.Add(new Equip(item.index, item.unique_no));

    public static void RemoveInventory(int unique_no) => Bag.Remove(unique_no);
    public static void Release(int unique_no) => Bag.Release(unique_no);
    public static bool IsEquip(int unique_no) => Player.equip_list.Contains(unique_no);

    /// <summary>Fills or empties a slot and saves.</summary>
    public static void SetSlot(int kind, int unique_no) => Bag.Wear(kind, unique_no);

    public static EquipData? GetSlot(int kind) => View(Bag.InSlot(kind));
    public static EquipData? GetSlot(List<Equip> items, List<int> slots, int kind) => View(new GearBag<Equip>(items, slots).InSlot(kind));
    public static EquipData? GetInventoryFromUniqueNo(int unique_no) => View(Bag.Find(unique_no));
    public static EquipData? GetInventoryFromUniqueNo(List<Equip> items, int unique_no) => View(new GearBag<Equip>(items, []).Find(unique_no));
    public static EquipData GetInventoryFromIndex(int position) => GetInventoryFromIndex(Player.equip_inventory, position);
    public static EquipData GetInventoryFromIndex(List<Equip> items, int position) => GetStats(items[position]);
    public static EquipData GetMyEquipTotal() => GetEquipTotal(Player.equip_inventory, Player.equip_list);
    public static EquipData GetEquipTotal(List<Equip> items, List<int> slots) =>
        EquipData.Sum(new GearBag<Equip>(items, slots).Worn.Select(GetStats));

    static EquipData? View(Equip? item) => item == null ? null : GetStats(item);
}
