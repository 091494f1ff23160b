namespace Orvane.Game;

/// <summary>A lobby menu other than home: it shows its place first and its content half a second later, under the usual top bar.</summary>
public abstract class LobbyMenu : MenuBase
{
    const float RevealDelay = 0.5f;

    protected Node root = null!;
    protected Button btn_back = null!;
    protected Label lb_title = null!;

    public abstract Background.KIND Place { get; }

    public override void Open()
    {
        base.Open();
        EventManager.Broadcast(Background.EVENT.CHANGE, Place);
        EventManager.Broadcast(Background.EVENT.FADE_IN_LIGHT);
        root.SetActive(false);
        Run(IE_OpenScreen());
    }

    public void ClickBack() => EventManager.Broadcast(LobbyManager.EVENT.MENU_BACK);

    /// <summary>What the menu looks like: a <see cref="Screen"/> as a rule.</summary>
    protected abstract Node Layout();

    /// <summary>The content has just appeared: the moment to fill it.</summary>
    protected abstract void OnReveal();

    protected sealed override Node Build() => Stack(root = Layout().Hidden().Entering(Clips.Rise)).Hidden();

    /// <summary>The top bar with the back button, the title and the currencies, and under it the content, 1236×622.</summary>
    protected Node Screen(TextKey title, Reward.KIND[] currencies, ISceneObject content)
    {
        btn_back = RoundButton("ui_back");
        btn_back.OnClick = ClickBack;
        return Stack(
            Stack().Sized(Stage.Width, Space.TopBar + Space.L).Skinned(Skins.Shade).Pin(Anchor.Top),
            Stack(content).Padded(Space.L, Space.TopBar, Space.L, Space.L),
            Row(Space.M, btn_back, lb_title = Caption(title, Text.Title)).Pin(Anchor.TopLeft, Space.L, -10),
            new GemUI(currencies));
    }

    IEnumerable<Wait> IE_OpenScreen()
    {
        yield return Wait.Seconds(RevealDelay);
        QuillDefines.PlaySFX(SFX_NAME.PopupOpen);
        root.SetActive(true);
        OnReveal();
    }
}
