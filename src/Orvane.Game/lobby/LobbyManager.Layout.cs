/*
 * Builds the lobby's tree once: effects, backdrop, banner place, then one stack with the menus and
 * one with the popups. Each screen is tagged with its member of MENU_LIST or POPUP_LIST, and the
 * controller later asks for it by that member or, for popups, by class. The helper methods only
 * group the screens by theme, and their results are joined in Build.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

public sealed partial class LobbyManager
{
    /// <summary>
    /// Kept in a field because OnCreate must call its Listen before the first menu opens.
    /// </summary>
    readonly Background background = new();

    /// <summary>
    /// MENU and POPUP are assigned in the middle of the expression, so both are set only once the
    /// tree has been built.
    /// </summary>
    protected override Node Build() => Stack(
        new EffectManager(),
        background,
        new BannerPos(),
        MENU = Stack([.. MainRoadMenus(), .. GrowthMenus(), .. ContestMenus()]),
        POPUP = Stack([.. MainRoadPopups(), .. GrowthPopups(), .. ShopPopups(), .. SettingsPopups(), .. ContestPopups()]));

    /// <summary>
    /// A member for which GetMenu finds no menu makes OpenMenu return without a word, so a menu
    /// left out of these lists simply fails to open.
    /// </summary>
    static MenuBase[] MainRoadMenus() =>
    [
        new LobbyMenu_Main().Named(Menu_Main),
        new LobbyMenu_Tower().Named(Menu_Tower),
    ];

    static MenuBase[] GrowthMenus() =>
    [
        new LobbyMenu_Hero().Named(Menu_Hero),
        new LobbyMenu_Equipments().Named(Menu_Equipments),
        new LobbyMenu_Summon().Named(Menu_Summon),
        new LobbyMenu_Card().Named(Menu_Card),
    ];

    /// <summary>
    /// Menu_PVPSelect is built like its neighbours, but BackMenu refuses it as a destination.
    /// </summary>
    static MenuBase[] ContestMenus() =>
    [
        new LobbyMenu_Raid().Named(Menu_Raid),
        new LobbyMenu_Ranking().Named(Menu_Ranking),
        new LobbyMenu_PVP().Named(Menu_PVP),
        new LobbyMenu_PVPSelect().Named(Menu_PVPSelect),
    ];

    static PopupBase[] MainRoadPopups() =>
    [
        new PopupTeamFormation().Named(Popup_TeamFormation),
        new PopupSelectHero().Named(Popup_SelectHero),
        new PopupSelectHeroName().Named(Popup_SelectHeroName),
        new PopupIntro().Named(Popup_Intro),
        new PopupSenarioNewWorld().Named(Popup_SenarioNewWorld),
        new PopupProfile().Named(Popup_Profile),
        new PopupChangeName().Named(Popup_ChangeName),
    ];

    /// <summary>
    /// Popup_Summon also serves store packages, which use it to reveal their hero.
    /// </summary>
    static PopupBase[] GrowthPopups() =>
    [
        new PopupLevelUpHero().Named(Popup_LevelUpHero),
        new PopupEvolutionHero().Named(Popup_EvolutionHero),
        new PopupEvolution().Named(Popup_Evolution),
        new PopupReturnHero().Named(Popup_ReturnHero),
        new PopupSellHero().Named(Popup_SellHero),
        new PopupEquipmentsInfo().Named(Popup_EquipmentsInfo),
        new PopupEquipmentsUpgrade().Named(Popup_EquipmentsUpgrade),
        new PopupEquipmentsUpgradeReact().Named(Popup_EquipmentsUpgradeReact),
        new PopupSellEquipments().Named(Popup_SellEquipments),
        new PopupSummon().Named(Popup_Summon),
        new PopupPickEquipments().Named(Popup_PickEquipments),
        new PopupCollectionBook().Named(Popup_CollectionBook),
    ];

    /// <summary>
    /// There is one PopupReward for the whole lobby, so consecutive rewards reuse it and a close
    /// handler set for one must be cleared before the next. Seven of these popups are also named in
    /// Overlapping; a new one that needs the isOverlap flag has to be added there as well.
    /// </summary>
    static PopupBase[] ShopPopups() =>
    [
        new PopupReward().Named(Popup_Reward),
        new PopupUpgradeBag().Named(Popup_UpgradeBag),
        new PopupGoldShop().Named(Popup_GoldShop),
        new PopupStoneShop().Named(Popup_StoneShop),
        new PopupGemShop().Named(Popup_GemShop),
        new PopupVIPPackage().Named(Popup_VIPPackage),
        new PopupVVIPPackage().Named(Popup_VVIPPackage),
        new PopupDailyBonus().Named(Popup_DailyBonus),
        new PopupMission().Named(Popup_Mission),
        new PopupCoupon().Named(Popup_Coupon),
        new PopupVideo().Named(Popup_Video),
        new PopupCPI().Named(Popup_CPI),
    ];

    static PopupBase[] SettingsPopups() =>
    [
        new PopupOption().Named(Popup_Option),
        new PopupLanguage().Named(Popup_Language),
        new PopupRateUs().Named(Popup_RateUs),
        new PopupPrivacy().Named(Popup_Privacy),
    ];

    static PopupBase[] ContestPopups() =>
    [
        new PopupRaidReset().Named(Popup_RaidReset),
        new PopupRaidTeamInfo().Named(Popup_RaidTeamInfo),
        new PopupUserInfo().Named(Popup_UserInfo),
        new PopupRankingReward().Named(Popup_RankingReward),
        new PopupPVPGradeUp().Named(Popup_PVPGradeUp),
    ];
}
