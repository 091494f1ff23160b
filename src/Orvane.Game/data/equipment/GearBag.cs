/*
 * Joins an inventory to slots that hold unique numbers, so wearing gear changes a number and
 * leaves the inventory as it is. It works on the caller's own lists, so edits show there at once.
 */
namespace Orvane.Game;

/// <summary>An inventory of items or jewels together with the slots in which they are worn.</summary>
readonly struct GearBag<TGear>(List<TGear> inventory, List<int> slots) where TGear : Gear<TGear>
{
    /// <summary>
    /// A number with no gear behind it resolves to null, which OfType drops.
    /// </summary>
    public IEnumerable<TGear> Worn => Enumerable.Range(0, slots.Count).Select(InSlot).OfType<TGear>();

    public TGear? Find(int unique_no) => inventory.Find(gear => gear.unique_no == unique_no);
    public TGear? InSlot(int slot) => slot < 0 || slot >= slots.Count || slots[slot] == UserData.EmptySlot ? null : Find(slots[slot]);

    public void Wear(int slot, int unique_no)
    {
        slots[slot] = unique_no;
        UserData.Instance.Save(UserData.LocalOnly);
    }

    public void Release(int unique_no)
    {
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] == unique_no)
                slots[slot] = UserData.EmptySlot;
        }
    }

    public void Remove(int unique_no)
    {
        if (Find(unique_no) is not { } gear)
            return;
        // Slots are emptied first, so none keeps the number of gear that is gone.
        Release(unique_no);
        inventory.Remove(gear);
    }
}
