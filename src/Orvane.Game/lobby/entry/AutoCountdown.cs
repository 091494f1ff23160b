namespace Orvane.Game;

/// <summary>A menu's automatic entry: its button while that is off, and while it is on three seconds in which to stop it.</summary>
/// <param name="btn_auto">The button that offers automatic entry. The menu decides what a click on it does.</param>
/// <param name="note">Shown beside the bar, such as the fee.</param>
public sealed class AutoCountdown(Button btn_auto, params ISceneObject[] note) : Component
{
    const float Seconds = 3;

    Node panel_auto_cancel = null!;
    Button btn_auto_cancel = null!;
    Bar slider_auto = null!;
    float remain_time = Seconds;
    bool is_lock;

    /// <summary>Reads and sets the switch, which has to outlive the lobby for the entries to repeat.</summary>
    public required Func<bool> IsOn { get; init; }
    public required Action<bool> Switch { get; init; }

    /// <summary>Runs when the time is up. It either enters or calls <see cref="ClickAutoCancel"/>.</summary>
    public required Action Enter { get; init; }

    /// <summary>Winds the countdown up again, as each opening of the menu does.</summary>
    public void Restart()
    {
        (remain_time, slider_auto.Value) = (Seconds, 1);
        UpdateAutoUI();
    }

    public void SwitchOn()
    {
        Switch(true);
        UpdateAutoUI();
    }

    public void ClickAutoCancel()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        Switch(false);
        is_lock = false;
        Restart();
    }

    /// <summary>An entry has begun, so the countdown must not start another.</summary>
    public void Lock() => is_lock = true;

    /// <summary>The menu calls this every frame, since the time also runs while its content is still hidden.</summary>
    public void Advance()
    {
        if (is_lock || !IsOn())
            return;
        remain_time = Math.Max(0, remain_time - Defines.timeScale);
        slider_auto.Value = remain_time / Seconds;
        // A fade means that the player is already on the way out, which an entry would override at their cost.
        if (remain_time > 0 || Quill_ScreenFader.Instance.is_play)
            return;
        Lock();
        Enter();
    }

    protected override Node Build() => Stack(
        btn_auto,
        panel_auto_cancel = Row(Space.S,
            [
                Icon("ui_auto", 28).Spinning(-160),
                (slider_auto = Meter(Skins.MagicFill, 20)).Grow(),
                .. note,
                btn_auto_cancel = CloseButton(),
            ]).Padded(Space.M, 0, Space.XS, 0).Tall(56).Skinned(Skins.Pill).Hidden());

    protected override void OnFirstFrame() => btn_auto_cancel.OnClick = ClickAutoCancel;

    void UpdateAutoUI()
    {
        btn_auto.SetActive(!IsOn());
        panel_auto_cancel.SetActive(IsOn());
    }
}
