using static Orvane.Game.RenderQueueModifier;

namespace Orvane.Game;

/// <summary>The message box of a scene. It lies over the popup stack and shows its requests one after the other.</summary>
public sealed partial class NoticePopup : Component
{
    public enum TYPE { YesOrNo, Confirm }

    /// <summary>How high the top of a box under a popup's ribbon may come, from the stage's centre: under a tall popup it still
    /// stands about where it would alone.</summary>
    const float HighestUnderRibbon = 90;

    public bool is_blur;

    readonly Queue<NoticeInfo> queueList = [];
    readonly Wall wall = new();
    Node panel = null!, box = null!, ribbon = null!;

    /// <summary>Where the box stands when it is not over a popup.</summary>
    Vector2 alone;
    Button buttonYes = null!, buttonNo = null!;
    Label lb_text = null!;
    EffectObject? confetti;
    bool answered;

    public static NoticePopup? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }
    public static bool IsActive => Instance?.noticeInfo != null;
    public static bool IsOnScreen => Instance is { panel.Active: true };

    /// <summary>The request on screen.</summary>
    public NoticeInfo? noticeInfo { get; private set; }

    public Button buttonOk { get; private set; } = null!;

    public NoticeInfo Open(TYPE type, string msg)
    {
        var request = new NoticeInfo(type, msg);
        queueList.Enqueue(request);
        if (noticeInfo == null)
            Show();
        return request;
    }

    /// <summary>Queues the kind and the text of a request, without its callbacks.</summary>
    public NoticeInfo Open(NoticeInfo request) => Open(request.type, request.msg);

    protected override void OnCreate()
    {
        alone = box.Position;
        if (Instance != null)
            return;
        Instance = this;
        foreach (var button in new[] { buttonYes, buttonNo, buttonOk })
            button.OnClick = () => ClickButton(button);
    }

    protected override void OnFrame()
    {
        if (noticeInfo != null && App.Platform != Platform.IPhonePlayer && !LoadingUI.isActive && Input.TakeBack())
            ClickButton(noticeInfo.type == TYPE.YesOrNo ? buttonNo : buttonYes);
    }

    void Show()
    {
        (noticeInfo, answered) = (queueList.Dequeue(), false);
        (lb_text.Color, lb_text.Text) = (Color.White, noticeInfo.msg);
        buttonYes.SetActive(noticeInfo.type == TYPE.YesOrNo);
        buttonNo.SetActive(noticeInfo.type == TYPE.YesOrNo);
        buttonOk.SetActive(noticeInfo.type == TYPE.Confirm);
        Place(Stage.Root.FindAll<PopupBase>().FindLast(popup => popup.isActive));
        box.SetActive(false);
        // The box takes a frame to appear; a second click meanwhile must not reach what raised it.
        Node.Blocks = true;
        After(Wait.Frame, Reveal);
    }

    /// <summary>A message over a popup belongs to it and leaves the title to it, since two ribbons one over the other read as one
    /// double banner. It hangs under the popup's ribbon, so as not to hide that either.</summary>
    void Place(PopupBase? under)
    {
        ribbon.SetActive(under == null);
        box.Padding = box.Padding with { Top = under == null ? RibbonRoom : Space.XL };
        if (under?.RibbonBottom is { } below)
            (box.Anchor, box.AnchorOffset, box.Position) = (Anchor.Top, new(0, Math.Min(HighestUnderRibbon, below - Space.M) - Stage.Height / 2), Vector2.Zero);
        else
            (box.Anchor, box.AnchorOffset, box.Position) = (Anchor.Center, Vector2.Zero, alone);
    }

    void Reveal()
    {
        box.SetActive(true);
        panel.SetActive(true);
        if (is_blur)
            wall.Blur(box, Announce);
        else
            Announce();
    }

    /// <summary>Confetti for the message about to show, thrown from behind the box so that none of it lands on the text. It ends
    /// with the message.</summary>
    public void Celebrate() => After(Wait.Until(() => box.ActiveInHierarchy), () =>
    {
        Stage.Layout();
        confetti = EffectManager.Instance.Play(EffectManager.NAME.Confetti3DBlast2, buttonOk.WorldPosition, box, renderType.back);
    });

    static void Announce() => QuillDefines.PlaySFX(SFX_NAME.PopupOpen);

    void ClickButton(Button button)
    {
        // The box stays up for one more frame after its answer.
        if (answered || noticeInfo == null)
            return;
        answered = true;
        QuillDefines.PlaySFX(SFX_NAME.Button);
        After(Wait.Frame, Close);
        if (button == buttonNo)
            noticeInfo.NoFunction?.Invoke(noticeInfo.noObj);
        else
            noticeInfo.YesFunction?.Invoke(noticeInfo.yesObj);
    }

    void Close()
    {
        (noticeInfo, Node.Blocks) = (null, false);
        // A pooled effect that has ended may already be playing elsewhere; only one still behind the box is stopped.
        if (confetti?.Node.Parent == panel)
            EffectManager.Instance.Stop(confetti);
        confetti = null;
        if (queueList.Count > 0)
            Show();
        else
            panel.SetActive(false);
    }
}
