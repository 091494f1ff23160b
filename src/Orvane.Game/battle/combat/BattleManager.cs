namespace Orvane.Game;

/// <summary>What the tower, the raid and the arena share as scenes: the clocks, the menus, the pause and the way back to the lobby.</summary>
/// <remarks>In each scene's enums, menu 0 is none, menu 1 the battle screen and popup 0 the pause.</remarks>
public abstract class BattleManager<TMenu, TPopup>(FightState fight) : SceneController<TMenu, TPopup>
    where TMenu : struct, Enum where TPopup : struct, Enum
{
    const float FadeSeconds = 0.5f;

    static readonly TMenu MainMenu = Enum.GetValues<TMenu>()[1];
    static readonly TPopup Pause = default;

    Node camera_game = null!, camera_ui = null!;
    TMenu lastMenu;
    bool isLeaving;

    bool IsFighting => fight is { is_play: true, is_battle: true };

    public void OpenMenu(TMenu name)
    {
        if (name.Equals(currentMenu) || GetMenu(name) is not { } menu)
            return;
        menu.Open();
        QuillDefines.backspaceMenu = name.CompareTo(MainMenu) > 0;
        (lastMenu, currentMenu) = (QuillDefines.backspaceMenu ? lastMenu : name, name);
    }

    public void BackMenu() => OpenMenu(lastMenu);

    public void CloseLastMenu()
    {
        if (!currentMenu.Equals(default(TMenu)))
            OpenMenu(currentMenu.Equals(lastMenu) ? default : lastMenu);
    }

    public void OnPause(bool paused) => (fight.is_pause, Defines.timeScale, Time.Scale) = paused ? (true, 0, 0) : (false, fight.game_speed, 1);
    public void OnResume(PopupBase? _) => OnPause(false);

    public void OnExit(PopupBase? _ = null)
    {
        if (!EndFight())
            return;
        QuillDefines.StopMusic(FadeSeconds);
        Quill_ScreenFader.Instance.FadeToBlack(FadeSeconds, GoLobby);
    }

    public void GoLobby() => QuillDefines.Go(Quill_Scene.SceneName.SceneLobby);

    /// <summary>The scene around its battle screen and its named popups. The pause popup is added here.</summary>
    protected Node Scene(MenuBase screen, params PopupBase[] popups) => Stack(
        new EffectManager(),
        camera_game = MENU = Stack(screen.Named(MainMenu).Hidden()),
        camera_ui = POPUP = Stack([new PopupPause().Named(Pause), .. popups]));

    /// <summary>The start of the creation hook: sets the clocks, listens for the scene's own events and wires the pause.</summary>
    protected void Prepare(Enum popupOpen, Enum popupClose, Enum menuOpen, Enum menuBack)
    {
        (Time.Scale, Defines.timeScale, App.TargetFrameRate) = (1, 1, UserData.Instance.is_high_quaility ? 60 : 40);
        QuillDefines.touchThreshold(100);
        (Quill_Camera.Instance.blurTarget1, Quill_Camera.Instance.blurTarget2) = (camera_game, camera_ui);
        Register(popupOpen, popupClose);
        EventManager.AddListener(menuOpen, OpenMenu);
        EventManager.AddListener(menuBack, BackMenu);
        var pause = GetPopup<PopupPause>();
        (pause.isOverlap, pause.ActionPause, pause.ActionClose, pause.ActionExit) = (true, OnPause, OnResume, () => OnExit());
    }

    /// <summary>Uncovers the scene.</summary>
    protected void Reveal(Action then)
    {
        Quill_ScreenFader.Instance.ActionFinish = then;
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, FadeSeconds);
    }

    /// <summary>Plays the ready-go popup, and starts the fight when it has closed.</summary>
    protected void OnReadyGo(TPopup readyGo)
    {
        GetPopup(readyGo)!.ActionClose = _ => BattleStart();
        OpenPopup(readyGo);
    }

    protected void BattleStart() => fight.is_play = fight.is_battle = true;

    /// <summary>Stops and settles, and says false when that is done already: a second way out must not pay again.</summary>
    protected bool EndFight()
    {
        if (isLeaving)
            return false;
        (isLeaving, fight.is_battle, fight.is_play, Defines.timeScale) = (true, false, false, 0);
        Settle();
        return true;
    }

    /// <summary>Whatever the scene books, saves or uploads as it is left.</summary>
    protected virtual void Settle() { }

    protected override bool OnBack()
    {
        if (OpenPopupList.Count > 0)
            CloseLastPopup();
        else if (IsFighting)
            OpenPopup(Pause);
        else
            return false;
        return true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsFighting)
            OpenPopup(Pause);
    }
}
