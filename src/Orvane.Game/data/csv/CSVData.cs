/*
 * Holds the rows of the design tables in static lists that the whole program shares. LoadDataAll
 * fills them one by one: each getter hands its KEY to Load, which reads the file through CSVReader
 * and converts its cells. IndexAll then prepares the lookups by key, and the Find methods search
 * these same lists. SceneTitle starts the load in OnCreate, before anything there needs a row.
 * Since callers get the shared row objects, a change to one would show everywhere.
 */
namespace Orvane.Game;

/// <summary>The design tables: loaded once at the start and read-only from then on.</summary>
public static partial class CSVData
{
    /// <summary>
    /// The names are part of the file names, so renaming a member changes which file is read.
    /// </summary>
    public enum KEY
    {
        ShopCash, ShopGold, ShopStone, ShopETC, DailyBonus, Tower, Tower_2, Hero, HeroStat, Summon, Package, Card,
        Equipments, EquipmentsUpgrade, EquipmentsLevel, Raid, Chance, Mission, PVP, Jewel, JewelLevel,
    }

    /// <summary>
    /// The KEY's name is appended to this, so KEY.Hero reads "CSV/Table/Orvane Table - Hero". The
    /// extension is not part of the name handed to the reader.
    /// </summary>
    public static string path = "CSV/Table/Orvane Table - ";
    /// <summary>
    /// Set as the first load begins, so it does not tell that the load has finished.
    /// </summary>
    public static bool isLoad;

    /// <summary>
    /// The lists start empty, not null, so a loop over one before the load simply finds no rows.
    /// LoadDataAll puts new list objects in their place, so a reference taken earlier keeps
    /// pointing at the empty one.
    /// </summary>
    public static List<ShopCashTable> ShopCashList = [];
    public static List<ShopGoldTable> ShopGoldList = [];
    public static List<ShopStoneTable> ShopStoneList = [];
    public static List<ShopETCTable> ShopETCList = [];
    public static List<DailyBonusTable> DailyBonusList = [];
    public static List<TowerTable> TowerList = [];
    /// <summary>
    /// Has the same row type as TowerList but comes from its own file, KEY.Tower_2.
    /// </summary>
    public static List<TowerTable> Tower2List = [];
    public static List<HeroTable> HeroList = [];
    public static List<HeroStatTable> HeroStatList = [];
    public static List<SummonTable> SummonList = [];
    public static List<PackageTable> PackageList = [];
    public static List<CardTable> CardList = [];
    public static List<EquipmentsTable> EquipmentsList = [];
    public static List<EquipmentsUpgradeTable> EquipmentsUpgradeList = [];
    public static List<EquipmentsLevelTable> EquipmentsLevelList = [];
    public static List<RaidTable> RaidList = [];
    public static List<ChanceTable> ChanceList = [];
    public static List<MissionTable> MissionList = [];
    public static List<PVPTable> PVPList = [];

    // Jewels are dormant: their tables are not shipped and these two stay empty.
    public static List<JewelTable> JewelList = [];
    public static List<JewelLevelTable> JewelLevelList = [];

    /// <summary>Loads every table, the first time it is called.</summary>
    /// <exception cref="TableException">A file, or a cell that a row needs, is missing.</exception>
    public static void LoadDataAll()
    {
        // The title calls this each time it is created; returning here keeps the rows that other
        // code already holds the same objects as those in the lists.
        if (isLoad)
            return;
        isLoad = true;
        ShopCashList = GetShopCashList();
        ShopGoldList = GetShopGoldList();
        ShopStoneList = GetShopStoneList();
        DailyBonusList = GetDailyBonusList();
        TowerList = GetTowerList(KEY.Tower);
        Tower2List = GetTowerList(KEY.Tower_2);
        HeroList = GetHeroList();
        HeroStatList = GetHeroStatList();
        SummonList = GetSummonList();
        PackageList = GetPackageList();
        CardList = GetCardList();
        EquipmentsList = GetEquipmentsList();
        EquipmentsUpgradeList = GetEquipmentsUpgradeList();
        EquipmentsLevelList = GetEquipmentsLevelList();
        RaidList = GetRaidList();
        ChanceList = GetChanceList();
        MissionList = GetMissionList();
        ShopETCList = GetShopETCList();
        PVPList = GetPVPList();
        // Must come after the hero, hero stat, equipment, equipment level and card lists are
        // assigned, since it is handed those list objects; earlier it would get the empty ones.
        IndexAll();
    }

    /// <summary>
    /// This getter and those below build new rows at each call and leave the static lists
    /// untouched. Code that wants the shared rows reads the lists or uses the Find methods.
    /// </summary>
    public static List<ShopCashTable> GetShopCashList() => Load<ShopCashTable>(KEY.ShopCash);
    public static List<ShopGoldTable> GetShopGoldList() => Load<ShopGoldTable>(KEY.ShopGold);
    public static List<ShopStoneTable> GetShopStoneList() => Load<ShopStoneTable>(KEY.ShopStone);
    public static List<ShopETCTable> GetShopETCList() => Load<ShopETCTable>(KEY.ShopETC);
    public static List<DailyBonusTable> GetDailyBonusList() => Load<DailyBonusTable>(KEY.DailyBonus);
    /// <summary>
    /// Takes the key as an argument because two tables share this row type.
    /// </summary>
    public static List<TowerTable> GetTowerList(KEY key) => Load<TowerTable>(key);
    public static List<HeroTable> GetHeroList() => Load<HeroTable>(KEY.Hero);
    public static List<HeroStatTable> GetHeroStatList() => Load<HeroStatTable>(KEY.HeroStat);
    public static List<SummonTable> GetSummonList() => Load<SummonTable>(KEY.Summon);
    public static List<PackageTable> GetPackageList() => Load<PackageTable>(KEY.Package);
    public static List<CardTable> GetCardList() => Load<CardTable>(KEY.Card);
    public static List<EquipmentsTable> GetEquipmentsList() => Load<EquipmentsTable>(KEY.Equipments);
    public static List<EquipmentsUpgradeTable> GetEquipmentsUpgradeList() => Load<EquipmentsUpgradeTable>(KEY.EquipmentsUpgrade);
    public static List<EquipmentsLevelTable> GetEquipmentsLevelList() => Load<EquipmentsLevelTable>(KEY.EquipmentsLevel);
    public static List<RaidTable> GetRaidList() => Load<RaidTable>(KEY.Raid);
    public static List<ChanceTable> GetChanceList() => Load<ChanceTable>(KEY.Chance);
    public static List<MissionTable> GetMissionList() => Load<MissionTable>(KEY.Mission);
    public static List<PVPTable> GetPVPList() => Load<PVPTable>(KEY.PVP);
    /// <summary>
    /// LoadDataAll does not call the two jewel getters: a missing file raises TableException, which
    /// would break off the load of the other tables.
    /// </summary>
    public static List<JewelTable> GetJewelList() => Load<JewelTable>(KEY.Jewel);
    public static List<JewelLevelTable> GetJewelLevelList() => Load<JewelLevelTable>(KEY.JewelLevel);
}
