/*
 * Runs the home screen: it wires each button to a menu or popup, greets the player and keeps the
 * package offer and its timer current. OnCreate must come before Open, because it makes the offer
 * that Open uses. Open refreshes what may have changed while the player was away, and OnFrame then
 * repeats only the offer update. Init picks at most one greeting and relies on package, which
 * UpdateOffer sets, to know whether there is an offer to show.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Home: the village under the tower, with a way to every feature.</summary>
public sealed partial class LobbyMenu_Main : MenuBase
{
    /// <summary>
    /// OnCreate casts a random number from Rng.Range(0, 3) to this type, so the order and count of
    /// members matter: a new kind needs a wider range and a node of its own.
    /// </summary>
    public enum ENVIRONMENT_KIND { NORMAL, RAIN, SNOW }

    /// <summary>The seconds of play after which the share button goes away.</summary>
    const double ShareTime = 10_000;

    Button btn_option = null!, btn_vip = null!, btn_tower = null!, btn_raid = null!, btn_profile = null!, btn_achievement = null!;
    Button btn_dailybonus = null!, btn_share = null!, btn_hero = null!, btn_summon = null!, btn_rank = null!, btn_card = null!;
    Button btn_mission = null!, btn_equipments = null!, btn_collection = null!, btn_pvp = null!;
    Label lb_vip_time = null!, lb_best_floor = null!;
    Node go_snow = null!, go_rain = null!;
    PackageOffer offer = null!;
    /// <summary>
    /// Result of the latest UpdateOffer. Null means that nothing is on offer, which hides btn_vip
    /// and makes ClickOffer do nothing.
    /// </summary>
    PackageTable? package;
    /// <summary>
    /// The seconds last drawn, kept so that the label is rewritten once a second and not every
    /// frame. An open window never has less than 0 left, so -1 forces the first draw.
    /// </summary>
    long shownSecondsLeft = -1;

    static UserData Player => UserData.Instance;

    public override void Open()
    {
        base.Open();
        // Only the sound needs starting here, as OnCreate has already chosen the weather.
        // OnDeactivate stops it again.
        if (go_rain.Active)
            QuillDefines.PlaySFX(SFX_NAME.Rain);
        if (Quill_Platform.Instance.IsPlatformLogin())
            LoadAchievements();
        UpdateUI();
        EventManager.Broadcast(Background.EVENT.CHANGE, Background.KIND.L_MAIN);
        // The button stays only while the bonus list has an entry for the player's current day, so
        // it goes once the days run past the list.
        btn_dailybonus.SetActive(CSVData.DailyBonusList.Exists(day => day.Index == Player.daily_get_day));
        // Must precede UpdateOffer: an expired offer whose clock is wound back here can then show
        // at once.
        offer.CheckRegenPackage();
        UpdateOffer();
    }

    /// <summary>Greets the player with one thing at most, and with nothing on the way back from a battle.</summary>
    public void Init()
    {
        // Tested before the name, because the name is asked for only after the hero popup closes.
        if (Player.unit_inventory.Count == 0)
            BeginFirstRun();
        // A first start cut short at the name asks for it again, until one is kept.
        else if (Player.display_name == "")
            AskFirstName();
        else if (!LobbyConfig.is_auto_enter && LobbyConfig.prev_menu == Menu_Main)
            Welcome();
    }

    protected override void OnCreate()
    {
        offer = new(Player);
        // A fixed weather from the configuration wins; otherwise one is drawn at random.
        var weather = LobbyConfig.fixed_weather ?? (ENVIRONMENT_KIND)Rng.Range(0, 3);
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
        btn_rank.OnClick = () => GoOnline(Menu_Ranking);
        btn_pvp.OnClick = () => GoOnline(Menu_PVP);
        btn_raid.OnClick = ClickRaid;
        btn_vip.OnClick = ClickOffer;
        btn_achievement.OnClick = () => Quill_Platform.Instance.ShowAchievementsUI();
        btn_share.OnClick = () => Quill_Common.Instance.SharePhoto(QuillDefines.ShareImage, QuillDefines.ShareText);
        // Checked here and not in Open, so passing the limit while this menu exists does not
        // remove the button.
        btn_share.SetActive(Player.play_time < ShareTime);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, UpdateUI);
        EventManager.AddListener(Quill_Platform.EVENT.LoginComplete, LoadAchievements);
    }

    protected override void OnFrame() => UpdateOffer();

    protected override void OnDeactivate() => QuillDefines.StopSFX(SFX_NAME.Rain);

    /// <summary>
    /// Starts a chain of popups: choosing a hero leads to the name, and closing the name leads to
    /// the intro. Each ActionClose is set before its popup opens.
    /// </summary>
    static void BeginFirstRun()
    {
        LobbyManager.Popup<PopupSelectHero>().ActionClose = _ => AskFirstName();
        LobbyManager.Open(Popup_SelectHero);
    }

    static void AskFirstName()
    {
        LobbyManager.Popup<PopupSelectHeroName>().ActionClose = _ => LobbyManager.Open(Popup_Intro);
        LobbyManager.Open(Popup_SelectHeroName);
    }

    static void ClickRaid()
    {
        // At least one key is needed to enter the raid menu. None is spent here.
        if (Player.key <= 0)
            QuillDefines.Tell(CSV.Lobby_Raid_WantKey);
        else
            LobbyManager.FadeTo(Menu_Raid);
    }

    /// <summary>Goes to a menu that shows the player to others, which needs a network and their consent.</summary>
    static void GoOnline(LobbyManager.MENU_LIST menu)
    {
        if (!App.IsOnline)
            QuillDefines.Tell(CSV.Base_Internet_Check);
        else if (menu == Menu_PVP && !ServerData.is_pvp)
            QuillDefines.Tell(CSV.Lobby_PVP_Status_Closed);
        else if (Player.is_privacy)
            LobbyManager.FadeTo(menu);
        else
        {
            // Set before the popup opens, so that the menu the player asked for is known there.
            PopupPrivacy.next_menu = menu;
            LobbyManager.Open(Popup_Privacy);
        }
    }

    /// <summary>
    /// The order is the priority: a due daily bonus holds back the rating request, and that holds
    /// back the offer. Whatever is held back keeps its flag unset and can come up at a later visit.
    /// </summary>
    void Welcome()
    {
        if (LobbyConfig.IsActiveDailyBonus())
            LobbyManager.Open(Popup_DailyBonus);
        else if (!Player.is_review)
        {
            // Marked and saved before the popup opens, so the request is not repeated even if the
            // game ends while it is showing.
            Player.is_review = true;
            Player.Save(UserData.LocalOnly);
            LobbyManager.Open(Popup_RateUs);
        }
        else if (package != null && !LobbyConfig.is_open_vip)
        {
            // Set when the offer is shown, so it opens by itself only once while this flag stands.
            LobbyConfig.is_open_vip = true;
            ClickOffer();
        }
    }

    void ClickOffer()
    {
        if (package != null)
            LobbyManager.Open(package.GetID() == PackageTable.ID_KIND.VIP ? Popup_VIPPackage : Popup_VVIPPackage);
    }

    void LoadAchievements() => Quill_Platform.Instance.LoadAchievements();

    void UpdateUI() => lb_best_floor.Text = $"{Player.best_floor}F";

    void UpdateOffer()
    {
        package = offer.UpdatePackage();
        btn_vip.SetActive(package != null);
        // Without a package the subtraction yields null and the method stops here. The cast drops
        // fractions: with EndTime 90000 and a clock of 3600.7, 86400 seconds are left.
        if (package?.EndTime - (long)Player.package_time is not { } secondsLeft || secondsLeft == shownSecondsLeft)
            return;
        shownSecondsLeft = secondsLeft;
        // The timer shows only in the last day, because its format has no place for days. At 86400
        // seconds left it is hidden; at 86399 it appears.
        lb_vip_time.SetActive(secondsLeft < PackageOffer.daysecond);
        lb_vip_time.Text = Defines.GetRemainTime(secondsLeft).ToString(@"hh\:mm\:ss");
    }
}
