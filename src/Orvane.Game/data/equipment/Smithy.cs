namespace Orvane.Game;

/// <summary>Upgrading and extracting the player's items. The caller checks the purse, and saves.</summary>
public static class Smithy
{
    static UserData Player => UserData.Instance;

    public static EquipmentsUpgradeTable? RowOf(EquipData item) => CSVData.FindEquipmentUpgrade(item.kind, item.grade_kind);

    /// <summary>The chance in percent of reaching the next level; null at the top.</summary>
    public static int? UpgradeChance(EquipData item) =>
        CSVData.FindEquipmentLevel(item.level) is { } row && row.Index < CSVData.EquipmentsLevelList.Count ? row.Chance : null;

    /// <summary>Pays and rolls; a failure costs a level too. Says whether it succeeded.</summary>
    public static bool Upgrade(EquipData item, EquipmentsUpgradeTable price)
    {
        var success = Rng.Range(0, 100) < UpgradeChance(item);
        Player.stone -= price.Stone;
        Player.gold -= price.Price;
        Player.equip_inventory.Find(owned => owned.unique_no == item.unique_no)?.level = success ? item.level + 1 : Math.Max(0, item.level - 1);
        return success;
    }

    /// <summary>Breaks an item down, and gives the stones that came of it.</summary>
    public static int Extract(EquipData item)
    {
        var stones = RowOf(item) is { } row ? Draw.Between(row.ExtractionMin, row.ExtractionMax) : 0;
        EquipCenter.RemoveInventory(item.unique_no);
        Player.Grant(new(Reward.KIND.STONE, stones));
        return stones;
    }
}
