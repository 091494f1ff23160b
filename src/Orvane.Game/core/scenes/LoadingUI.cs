namespace Orvane.Game;

/// <summary>The wall that blocks input while the game waits for something, and gives up after ten seconds.</summary>
public sealed class LoadingUI : Component
{
    /// <summary>SHOW raises the wall with its spinner, ACTIVE without; DELAY_HIDE is the wall saying that it gives up.</summary>
    public enum EVENT { SHOW, ACTIVE, HIDE, DELAY_HIDE }

    const float loading_time_out = 10;

    /// <summary>Most waits are over in a frame or two, and should not flash a spinner.</summary>
    static readonly AnimationClip AppearLate = new(0.6f, (node, time) => node.Alpha = Ease.Linear.Between(0.3f, 0.6f, time));

    Node panel = null!, show = null!;
    float loading_time;
    bool hasSpinner;

    public static bool isActive { get; private set; }

    protected override Node Build() => Stack(
        panel = Stack(
            show = Medallion(Icon("ui_spinner", 76).Spinning(-280), 116).Entering(AppearLate)).Blocking());

    protected override void OnCreate() => HideLoadingUI();

    protected override void OnFirstFrame()
    {
        EventManager.AddListener(EVENT.SHOW, ShowLoadingUI);
        EventManager.AddListener(EVENT.ACTIVE, ActiveLoadingUI);
        EventManager.AddListener(EVENT.HIDE, HideLoadingUI);
        Run(MakeWayForMessages());
    }

    protected override void OnFrame()
    {
        if (!isActive || (loading_time += Time.Delta) <= loading_time_out)
            return;
        loading_time = 0;
        EventManager.Broadcast(EVENT.DELAY_HIDE);
        HideLoadingUI();
    }

    void ShowLoadingUI() => Set(raised: true, spinner: true);
    void ActiveLoadingUI() => Set(raised: true, spinner: false);
    void HideLoadingUI() => Set(raised: false, spinner: false);

    // A message that comes during a wait must be readable and answerable; its own wall keeps the rest of the screen shut.
    IEnumerable<Wait> MakeWayForMessages()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            panel.SetActive(isActive && !(hasSpinner && NoticePopup.IsOnScreen));
        }
    }

    void Set(bool raised, bool spinner)
    {
        (isActive, hasSpinner, loading_time) = (raised, spinner, 0);
        show.SetActive(spinner);
        panel.SetActive(raised);
    }
}
