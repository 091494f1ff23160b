using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Home: the village under the tower, with a way to every feature.</summary>
public sealed partial class LobbyMenu_Main : MenuBase
{
    public enum ENVIRONMENT_KIND { NORMAL, RAIN, SNOW }

    Button btn_option = null!, btn_vip = null!, btn_tower = null!, btn_raid = null!, btn_profile = null!, btn_achievement = null!;
    Button btn_dailybonus = null!, btn_share = null!, btn_hero = null!, btn_summon = null!, btn_rank = null!, btn_card = null!;
    Button btn_mission = null!, btn_equipments = null!, btn_collection = null!, btn_pvp = null!;
    Label lb_vip_time = null!, lb_best_floor = null!;
    Node go_snow = null!, go_rain = null!;

    public override void Open()
    {
        base.Open();
        if (go_rain.Active)
            QuillDefines.PlaySFX(SFX_NAME.Rain);
        UpdateUI();
        EventManager.Broadcast(Background.EVENT.CHANGE, Background.KIND.L_MAIN);
    }

    protected override void OnCreate()
    {
        var weather = (ENVIRONMENT_KIND)Rng.Range(0, 3);
        go_rain.SetActive(weather == ENVIRONMENT_KIND.RAIN);
        go_snow.SetActive(weather == ENVIRONMENT_KIND.SNOW);
    }

    protected override void OnFirstFrame()
    {
        btn_option.OnClick = () => LobbyManager.Open(Popup_Option);
        btn_profile.OnClick = () => LobbyManager.Open(Popup_Profile);
        btn_dailybonus.OnClick = () => LobbyManager.Open(Popup_DailyBonus);
        btn_mission.OnClick = () => LobbyManager.Open(Popup_Mission);
        btn_collection.OnClick = () => LobbyManager.Open(Popup_CollectionBook);
        btn_tower.OnClick = () => LobbyManager.FadeTo(Menu_Tower);
        btn_hero.OnClick = () => LobbyManager.FadeTo(Menu_Hero);
        btn_summon.OnClick = () => LobbyManager.FadeTo(Menu_Summon);
        btn_equipments.OnClick = () => LobbyManager.FadeTo(Menu_Equipments);
        btn_card.OnClick = () => LobbyManager.FadeTo(Menu_Card);
    }

    protected override void OnDeactivate() => QuillDefines.StopSFX(SFX_NAME.Rain);

    void UpdateUI() => lb_best_floor.Text = $"{UserData.Instance.best_floor}F";
}
