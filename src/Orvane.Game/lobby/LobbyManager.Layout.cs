using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

public sealed partial class LobbyManager
{
    readonly Background background = new();

    protected override Node Build() => Stack(
        new EffectManager(),
        background,
        MENU = Stack([.. MainRoadMenus(), .. GrowthMenus(), .. ContestMenus()]),
        POPUP = Stack([.. MainRoadPopups(), .. GrowthPopups(), .. ShopPopups(), .. SettingsPopups(), .. ContestPopups()]));

    static MenuBase[] MainRoadMenus() =>
    [
        new LobbyMenu_Main().Named(Menu_Main),
    ];

    static MenuBase[] GrowthMenus() =>
    [
    ];

    static MenuBase[] ContestMenus() =>
    [
    ];

    static PopupBase[] MainRoadPopups() =>
    [
        new PopupTeamFormation().Named(Popup_TeamFormation),
        new PopupIntro().Named(Popup_Intro),
        new PopupSenarioNewWorld().Named(Popup_SenarioNewWorld),
    ];

    static PopupBase[] GrowthPopups() =>
    [
    ];

    static PopupBase[] ShopPopups() =>
    [
        new PopupReward().Named(Popup_Reward),
        new PopupUpgradeBag().Named(Popup_UpgradeBag),
    ];

    static PopupBase[] SettingsPopups() =>
    [
        new PopupPrivacy().Named(Popup_Privacy),
    ];

    static PopupBase[] ContestPopups() =>
    [
    ];
}
