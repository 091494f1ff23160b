/*
 * Names the lobby's bus messages, menus and popups. The controller listens for the messages, and
 * the layout tags its screens with the members of the two lists, so a new screen needs a member
 * here and an entry there.
 */
namespace Orvane.Game;

public sealed partial class LobbyManager
{
    /// <summary>
    /// The listener decides what a broadcast must carry: a menu for MENU_FADE_OPEN, seconds as a
    /// double for RECOMING_TIME.
    /// </summary>
    public enum EVENT
    {
        POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_FADE_OPEN, MENU_BACK, POPUP_OPEN_CUSTOM, RECOMING_TIME, REWARD, POPUP_CPI,
    }

    /// <summary>
    /// NONE is the zero value, which lastMenu and fade_menu hold until they are set.
    /// </summary>
    public enum MENU_LIST
    {
        NONE, Menu_Main, Menu_Tower, Menu_Hero, Menu_Ranking, Menu_Summon, Menu_Card, Menu_Raid, Menu_Equipments, Menu_PVP, Menu_PVPSelect,
    }

    public enum POPUP_LIST
    {
        Popup_CPI, Popup_Option, Popup_GoldShop, Popup_GemShop, Popup_StoneShop, Popup_Coupon, Popup_Video, Popup_Profile,
        Popup_Language, Popup_RateUs, Popup_Reward, Popup_ChangeName, Popup_DailyBonus, Popup_Mission, Popup_Privacy,
        Popup_SelectHero, Popup_SelectHeroName, Popup_TeamFormation, Popup_VIPPackage, Popup_VVIPPackage, Popup_EquipmentsInfo,
        Popup_EquipmentsUpgrade, Popup_EquipmentsUpgradeReact, Popup_UpgradeBag, Popup_ReturnHero, Popup_LevelUpHero,
        Popup_EvolutionHero, Popup_Evolution, Popup_Summon, Popup_RaidReset, Popup_Intro, Popup_UserInfo, Popup_RaidTeamInfo,
        Popup_CollectionBook, Popup_SenarioNewWorld, Popup_RankingReward, Popup_PickEquipments, Popup_PVPGradeUp, Popup_SellHero,
        Popup_SellEquipments,
    }
}
