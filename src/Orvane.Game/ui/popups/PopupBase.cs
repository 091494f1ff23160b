namespace Orvane.Game;

/// <summary>A popup on a scene manager's stack: a wall, and in front of it whatever <see cref="Layout"/> builds.</summary>
public abstract class PopupBase : Component
{
    /// <summary>Runs each time that the popup has closed.</summary>
    public Action<PopupBase>? ActionClose;

    /// <summary>Opens over a blurred picture of the scene. <see cref="OpenPopup"/> then runs a frame after <see cref="Open"/>.</summary>
    public bool is_blur = true;

    protected readonly Wall wall = new();
    protected Node root = null!;

    /// <summary>Opens over other popups without closing them, and is never closed by one.</summary>
    public bool isOverlap { get; set; }

    /// <summary>While set, nothing closes the popup.</summary>
    public bool isLock { get; set; }

    public bool isActive => Node.ActiveInHierarchy;

    /// <summary>Where the lowest of the title ribbons that the popup shows ends, in stage units; null when it shows none.</summary>
    public float? RibbonBottom => root.Descendants().Where(node => node.ActiveInHierarchy && node.Skin == Skins.Ribbon)
        .Select(ribbon => (float?)(ribbon.WorldPosition.Y - ribbon.Size.Y / 2)).Min();

    public void Open()
    {
        root.SetActive(!is_blur);
        SetActive(true);
        if (is_blur)
            OnBlur();
        else
            OpenPopup();
    }

    public void Close()
    {
        SetActive(false);
        ActionClose?.Invoke(this);
    }

    public void OnBlur() => wall.Blur(root, OpenPopup);

    public virtual void SetCustom(string text) { }

    /// <summary>The popup is being shown: the moment to fill its view.</summary>
    public virtual void OpenPopup() => QuillDefines.PlaySFX(SFX_NAME.PopupOpen);

    /// <summary>Asks the manager of whichever scene this is to close the popup.</summary>
    public virtual void ClosePopup()
    {
        EventManager.Broadcast(LobbyManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(GameManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(RaidManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(PVPManager.EVENT.POPUP_CLOSE, this);
    }

    /// <summary>What a close button does.</summary>
    public void ClickClose()
    {
        QuillDefines.PlaySFX(SFX_NAME.PopupClose);
        ClosePopup();
    }

    /// <summary>What the popup looks like, on a stage-sized node: a <c>Window</c> as a rule.</summary>
    protected abstract Node Layout();

    protected sealed override Node Build() => Stack(wall, root = Layout()).Hidden();
}
