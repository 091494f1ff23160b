namespace Orvane.Game;

/// <summary>What the four scene managers share: menus and popups found by the names of enum values, the popup stack and the back key.</summary>
public abstract class SceneController<TMenu, TPopup> : Component where TMenu : struct, Enum where TPopup : struct, Enum
{
    protected Node MENU = null!, POPUP = null!;

    Dictionary<string, MenuBase> menuList = [];
    Dictionary<string, PopupBase> popupList = [];

    /// <summary>The open popups; the last is on top.</summary>
    public List<PopupBase> OpenPopupList { get; } = [];

    public TMenu currentMenu { get; protected set; }

    /// <summary>Whether a new popup is shown, and takes its blurred screenshot, before those that it replaces are closed.</summary>
    protected virtual bool OpensBeforePushingOut => false;

    /// <summary>The music's volume while a popup is open.</summary>
    protected virtual float MusicBehindPopups => 1;

    protected virtual bool HearsBackKey =>
        Quill_Scene.Instance is not { isLoaded: false } && !LoadingUI.isActive && !QuillDefines.isEffect && !NoticePopup.IsActive;

    public MenuBase? GetMenu(TMenu menu) => menuList.GetValueOrDefault(menu.ToString());
    public PopupBase? GetPopup(TPopup popup) => popupList.GetValueOrDefault(popup.ToString());

    /// <summary>The scene's popup of a class, for handing it data before it opens.</summary>
    public T GetPopup<T>() where T : PopupBase => popupList.Values.OfType<T>().First();

    public bool IsPopup(TPopup popup) => GetPopup(popup) is { isActive: true };

    public void OpenPopup(TPopup name)
    {
        if (GetPopup(name) is not { } popup || OpenPopupList.Contains(popup))
            return;
        var replaced = popup.isOverlap ? [] : OpenPopupList.FindAll(open => !open.isOverlap && !open.isLock);
        if (!OpensBeforePushingOut)
            replaced.ForEach(ClosePopup);
        // The close callback of a replaced popup may have opened this very one.
        if (OpenPopupList.Contains(popup))
            return;
        OpenPopupList.Add(popup);
        QuillDefines.backspacePopup = true;
        QuillDefines.SetVolumeMusic(MusicBehindPopups);
        popup.Node.SetSiblingIndex(int.MaxValue);
        popup.Open();
        if (OpensBeforePushingOut)
            replaced.ForEach(ClosePopup);
    }

    /// <summary>Closes an open popup, unless it is locked.</summary>
    public void ClosePopup(PopupBase popup)
    {
        if (popup.isLock || !OpenPopupList.Remove(popup))
            return;
        popup.Close();
        if (OpenPopupList.Count > 0)
            return;
        QuillDefines.backspacePopup = false;
        QuillDefines.SetVolumeMusic(1);
    }

    public void ClosePopup(TPopup name)
    {
        if (GetPopup(name) is { } popup)
            ClosePopup(popup);
    }

    public void CloseLastPopup()
    {
        if (OpenPopupList.Count > 0)
            ClosePopup(OpenPopupList[^1]);
    }

    /// <summary>Answers the back key, and says whether it did anything with it.</summary>
    protected abstract bool OnBack();

    /// <summary>Registers the menus and popups, and listens for the scene's own two popup events.</summary>
    protected void Register(Enum popupOpen, Enum popupClose)
    {
        menuList = MENU.FindAll<MenuBase>().ToDictionary(menu => menu.Node.Name);
        popupList = POPUP.FindAll<PopupBase>().ToDictionary(popup => popup.Node.Name);
        EventManager.AddListener(popupOpen, OpenPopup);
        EventManager.AddListener(popupClose, (Action<PopupBase>)ClosePopup);
    }

    protected override void OnFrame()
    {
        CheckQuit();
        UserData.Instance.PlayTime();
    }

    void CheckQuit()
    {
        if (Input.BackPressed && HearsBackKey && OnBack())
            Input.TakeBack();
    }
}
