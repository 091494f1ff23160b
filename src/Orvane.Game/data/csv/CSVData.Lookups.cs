namespace Orvane.Game;

// Each lookup gives the first matching row, or null: a save may name a row that a later table no longer has. A bad cell of
// one row fails only the lookups that no other row answers.
public static partial class CSVData
{
    static readonly TableIndex<int, HeroTable> Heroes = new(row => row.Index);
    static readonly TableIndex<(int, UnitData.CLASS_KIND), HeroStatTable> HeroStats = new(row => (row.Star, row.GetClassKind()));
    static readonly TableIndex<int, EquipmentsTable> Items = new(row => row.Index);
    static readonly TableIndex<int, EquipmentsLevelTable> ItemLevels = new(row => row.Level);
    static readonly TableIndex<int, CardTable> Cards = new(row => row.Index);

    /// <summary>
    /// Builds the indexes of the lookups by key while the tables load. The first list of heroes otherwise paid for them, and for
    /// compiling what reads their keys, in the frame that it opened: about 4 ms of its 6 ms of stats for a bag of 500.
    /// </summary>
    static void IndexAll()
    {
        Heroes.Index(HeroList);
        HeroStats.Index(HeroStatList);
        Items.Index(EquipmentsList);
        ItemLevels.Index(EquipmentsLevelList);
        Cards.Index(CardList);
    }

    public static HeroTable? FindHero(int index) => Heroes.Find(HeroList, index);
    public static HeroStatTable? FindHeroStat(int star, UnitData.CLASS_KIND kind) => HeroStats.Find(HeroStatList, (star, kind));
    public static EquipmentsTable? FindEquipment(int index) => Items.Find(EquipmentsList, index);
    public static EquipmentsLevelTable? FindEquipmentLevel(int level) => ItemLevels.Find(EquipmentsLevelList, level);
    public static CardTable? FindCard(int index) => Cards.Find(CardList, index);
    public static RaidTable? FindRaid(int index) => RaidList.Find(row => row.Index == index);
    public static MissionTable? FindMission(int index) => MissionList.Find(row => row.Index == index);
    public static ShopETCTable? FindShopETC(ShopETCTable.ID_KIND id) => ShopETCList.FirstReadable(row => row.GetID() == id);
    public static ShopCashTable? FindProduct(string sku) => ShopCashList.Find(row => row.GetSKU() == sku);
    public static ShopCashTable? FindProduct(ShopCashTable.ID_KIND? id) => ShopCashList.FirstReadable(row => row.GetID() == id);
    public static PackageTable? FindPackage(PackageTable.ID_KIND id) => PackageList.FirstReadable(row => row.GetID() == id);
    public static PackageTable? FindPackageSoldBy(ShopCashTable.ID_KIND id) => PackageList.FirstReadable(row => row.GetShopID() == id);

    public static ChanceTable FindChance(ChanceTable.KIND kind) => ChanceList.FirstReadable(row => row.GetKind() == kind)
        ?? throw new TableException($"{path}{KEY.Chance}.csv has no row of the Kind {kind}.");

    public static EquipmentsUpgradeTable? FindEquipmentUpgrade(EquipmentsTable.KIND kind, EquipmentsTable.GRADE_KIND grade) =>
        EquipmentsUpgradeList.FirstReadable(row => row.GetKind() == kind && row.GetGradeKind() == grade);
}
