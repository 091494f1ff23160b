/*
 * Turns saved jewels into views with stats, and edits the player's jewel slots and inventory.
 * Lookups go through a GearBag, and what it finds passes through View to GetStats, which joins the
 * jewel's row with its level's row. Adding, removing and releasing change only the lists; SetSlot
 * also saves.
 */
namespace Orvane.Game;

/// <summary>The rules of jewels, which mirror those of equipment. Dormant: the save keeps jewels, but no screen offers any.</summary>
public static class JewelCenter
{
    static UserData Player => UserData.Instance;
    static GearBag<Jewel> Bag => new(Player.jewel_inventory, Player.jewel_list);

    public static JewelData GetStats(Jewel jewel)
    {
        var view = new JewelData(jewel.index, jewel.unique_no) { level = jewel.level };
        // An unknown index gives a view with just the index, unique number and level.
        if (CSVData.JewelList.Find(row => row.Index == jewel.index) is not { } row)
            return view;
        // A level without a row gets a blank one, so the grade and rate below can be read without
        // a null check.
        var level = CSVData.JewelLevelList.Find(level => level.Level == jewel.level) ?? new();
        (view.kind, view.image) = (row.GetKind(), $"{row.Image}_{level.Grade}");
        // With an AddRate of 50, an HP of 40 becomes 40 + 20 = 60.
        view.SetStats(row, level.AddRate);
        return view;
    }

    /// <summary>A new jewel, not yet owned. It starts at level 0 whatever <paramref name="level"/> says.</summary>
    public static JewelData MakeItem(int kind, int level) =>
        GetStats(new Jewel(CSVData.JewelList.Find(row => (int)row.GetKind() == kind)?.Index ?? 0, Player.GetUniqueNo()));

    /// <summary>
    /// Copies just the index and unique number, so the jewel is stored at level 0 whatever level
    /// the view has.
    /// </summary>
    public static void AddInventory(JewelData jewel) => Player.jewel_inventory.Add(new Jewel(jewel.index, jewel.unique_no));
    public static void RemoveInventory(int unique_no) => Bag.Remove(unique_no);
    public static void Release(int unique_no) => Bag.Release(unique_no);
    public static bool IsEquip(int unique_no) => Player.jewel_list.Contains(unique_no);
    public static void SetSlot(int slot, int unique_no) => Bag.Wear(slot, unique_no);
    public static JewelData? GetSlot(int slot) => View(Bag.InSlot(slot));
    public static JewelData? GetSlot(List<Jewel> jewels, List<int> slots, int slot) => View(new GearBag<Jewel>(jewels, slots).InSlot(slot));
    public static JewelData? GetInventoryFromUniqueNo(int unique_no) => View(Bag.Find(unique_no));
    public static JewelData? GetInventoryFromUniqueNo(List<Jewel> jewels, int unique_no) =>
        View(new GearBag<Jewel>(jewels, []).Find(unique_no));
    public static JewelData GetMyJewelTotal() => GetJewelTotal(Player.jewel_inventory, Player.jewel_list);
    public static JewelData GetJewelTotal(List<Jewel> jewels, List<int> slots) =>
        JewelData.Sum(new GearBag<Jewel>(jewels, slots).Worn.Select(GetStats));

    static JewelData? View(Jewel? jewel) => jewel == null ? null : GetStats(jewel);
}
