/*
 * Runs the lobby: OnCreate loads the player, subscribes to the bus and opens the main menu, and
 * the end of the opening fade leads on to the menu remembered from before a battle. Menus and
 * popups are requested by broadcasts, so callers need no reference to the controller. A faded
 * switch stores its target, darkens the screen and calls OpenMenu in the dark. OpenMenu keeps the
 * current menu, the previous one and the set of opened menus, from which BackMenu works out the
 * way back.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The lobby's controller: it switches menus and popups when the event bus asks, and knows the way back.</summary>
public sealed partial class LobbyManager : SceneController<LobbyManager.MENU_LIST, LobbyManager.POPUP_LIST>
{
    const float OpeningFade = 0.5f, MenuFade = 0.2f;

    static readonly POPUP_LIST[] Overlapping =
    [
        Popup_Language, Popup_RateUs, Popup_Reward, Popup_ChangeName, Popup_CPI, Popup_GemShop, Popup_GoldShop, Popup_StoneShop,
        Popup_EquipmentsInfo, Popup_Coupon, Popup_Video, Popup_EquipmentsUpgradeReact,
    ];

    /// <summary>The menus other than home that have been opened and not yet backed out of.</summary>
    readonly HashSet<MENU_LIST> menu_depth = [];

    /// <summary>
    /// lastMenu is the menu left at the latest switch; fade_menu carries the target across the
    /// fade, because FadingMenu takes no argument.
    /// </summary>
    MENU_LIST lastMenu, fade_menu;

    /// <summary>Null outside the lobby.</summary>
    public static LobbyManager? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    protected override float MusicBehindPopups => 0.7f;
    /// <summary>
    /// The back key is ignored while touches are.
    /// </summary>
    protected override bool HearsBackKey => base.HearsBackKey && QuillDefines.IsTouch;

    public static void Open(POPUP_LIST popup) => EventManager.Broadcast(EVENT.POPUP_OPEN, popup);
    public static void FadeTo(MENU_LIST menu) => EventManager.Broadcast(EVENT.MENU_FADE_OPEN, menu);

    /// <summary>Shows a reward that has already been granted and saved.</summary>
    public static void ShowReward(Reward.KIND kind, long amount) => EventManager.Broadcast(EVENT.REWARD, new Reward(kind, amount));

    public static void OfferGemShop() => QuillDefines.Ask(CSV.Lobby_WantGem, () => Open(Popup_GemShop));
    public static void OfferGoldShop() => QuillDefines.Ask(CSV.Lobby_WantGold, () => Open(Popup_GoldShop));

    /// <summary>The lobby's popup of a class, for its menus and popups to hand it data.</summary>
    public static T Popup<T>() where T : PopupBase => Instance!.GetPopup<T>();

    protected override void OnCreate()
    {
        Instance = this;
        UserData.Instance.Load();
        if (App.Platform != Platform.IPhonePlayer)
            UserData.Instance.is_privacy = true;
        // Must follow Load, because the choice of tower and the daily bonus rest on the loaded
        // player.
        LobbyConfig.Init();
        (App.TargetFrameRate, Time.Scale, Defines.timeScale) = (60, 1, 1);
        QuillDefines.touchThreshold(40);
        Quill_Camera.Instance.blurTarget1 = Node;

        Register(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE);
        EventManager.AddListener(EVENT.POPUP_OPEN_CUSTOM, OpenPopupCustom);
        EventManager.AddListener(EVENT.POPUP_LAST_CLOSE, CloseLastPopup);
        EventManager.AddListener(EVENT.MENU_OPEN, OpenMenu);
        EventManager.AddListener(EVENT.MENU_FADE_OPEN, OpenFadeMenu);
        EventManager.AddListener(EVENT.MENU_BACK, BackMenu);
        ListenForGrants();
        foreach (var popup in Overlapping)
            GetPopup(popup)?.isOverlap = true;

        // The backdrop must be listening before the first menu names its picture.
        background.Listen();
        OpenMenu(Menu_Main);
        // Set before the fade starts, so that its end cannot be missed.
        Quill_ScreenFader.Instance.ActionFinish = FadeFinish;
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, OpeningFade);
        if (QuillDefines.isBGM == 1)
            QuillDefines.PlayMusic(LobbyConfig.music_name);
        EventManager.AddListener(Quill_Scene.EVENT.AskQuit, AskQuit);
        QuillDefines.AddNotification();
    }

    /// <summary>
    /// By now OnCreate has subscribed SyncPlayTime, so the time away is heard when the server's
    /// clock answers.
    /// </summary>
    protected override void OnFirstFrame() => InitPlayfab();

    protected override void OnApplicationQuit()
    {
        UserData.Instance.quit_time = Defines.GetTimeNow();
        UserData.Instance.Save(UserData.LocalOnly);
    }

    protected override bool OnBack()
    {
        // At home with no popup open there is nothing to close, and false reports the key as
        // unused.
        if (OpenPopupList.Count == 0 && !QuillDefines.backspaceMenu)
            return false;
        QuillDefines.PlaySFX(SFX_NAME.Button);
        if (OpenPopupList.Count > 0)
            CloseLastPopup();
        else
            BackMenu();
        return true;
    }

    void AskQuit() => QuillDefines.AddNotification();

    void FadeFinish()
    {
        (GetMenu(Menu_Main) as LobbyMenu_Main)?.Init();
        if (LobbyConfig.prev_menu == Menu_PVP && !ServerData.is_pvp)
            QuillDefines.Tell(CSV.Lobby_PVP_Status_Closed);
        else if (LobbyConfig.prev_menu != Menu_Main)
            OpenMenu(LobbyConfig.prev_menu);
        // Forgetting the menu makes the return happen once: a further call would find Menu_Main
        // and open nothing.
        LobbyConfig.prev_menu = Menu_Main;
    }

    /// <summary>Sends a banned player back to the title, and says whether it did.</summary>
    bool IsPlayerBan()
    {
        if (UserData.Instance.is_ban)
            GoTitle(() => QuillDefines.Tell(CSV.Lobby_Player_Ban));
        return UserData.Instance.is_ban;
    }

    void OpenMenu(MENU_LIST menu)
    {
        // The ban is tested first, so a banned player is sent to the title even when asking for
        // the menu already open.
        if (IsPlayerBan() || menu == currentMenu || GetMenu(menu) is not { } next)
            return;
        next.Open();
        if (menu != Menu_Main)
            menu_depth.Add(menu);
        QuillDefines.backspaceMenu = menu != Menu_Main;
        // The old menu is found through currentMenu, so it must be closed before the fields below
        // change. At the first opening there may be none, hence the null check.
        GetMenu(currentMenu)?.Close();
        (lastMenu, currentMenu) = (currentMenu, menu);
    }

    void OpenFadeMenu(MENU_LIST menu)
    {
        fade_menu = menu;
        QuillDefines.PlaySFX(SFX_NAME.MenuOpen);
        // The picture is requested before the fade, which gives it that time to load.
        if (GetMenu(menu) is LobbyMenu next)
            Background.Preload(next.Place);
        Quill_ScreenFader.Instance.FadeToBlack(MenuFade, FadingMenu);
    }

    void FadingMenu()
    {
        OpenMenu(fade_menu);
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, MenuFade);
    }

    void BackMenu()
    {
        if (currentMenu == Menu_Main)
            return;
        // Matchmaking is never somewhere to go back to: opening it starts a search, which may spend a ticket.
        menu_depth.ExceptWith([currentMenu, Menu_PVPSelect]);
        // Go from main to tower to hero: the set holds both, and going back removes hero and
        // returns to tower. That switch makes hero the last menu, but the next step back removes
        // tower, finds the set empty and goes home. Following lastMenu alone would bounce between
        // the two for ever.
        OpenFadeMenu(menu_depth.Count == 0 || lastMenu == currentMenu || lastMenu == Menu_PVPSelect ? Menu_Main : lastMenu);
    }

    void OpenPopupCustom(POPUP_LIST popup, string text)
    {
        // The text is handed over before the popup opens, so it is already there at opening; a
        // popup that is not found gets no text.
        GetPopup(popup)?.SetCustom(text);
        OpenPopup(popup);
    }
}
