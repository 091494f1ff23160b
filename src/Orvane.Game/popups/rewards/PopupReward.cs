namespace Orvane.Game;

/// <summary>Shows one amount of one currency that the player has just been given.</summary>
public sealed class PopupReward : PopupBase
{
    Button btn_close = null!, btn_ok = null!;
    Sprite icon = null!;
    Label lb_amount = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        QuillDefines.PlaySFX(SFX_NAME.Reward);
    }

    public void SetReward(Reward reward)
    {
        icon.Picture = QuillDefines.GetResourceSprite(IconOf(reward.kind));
        lb_amount.Text = Defines.ReplacePrice(reward.reward_count);
        // A popup that opens over a blur is not on screen until the next frame.
        After(Wait.Until(() => root.Active), Celebrate);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
    }

    protected override void OnFirstFrame() => btn_ok.OnClick = btn_close.OnClick = ClickClose;

    protected override Node Layout() => Window(CSV.Lobby_Reward, width: 520, out btn_close,
        Caption(CSV.Lobby_Reward_Congratulations, Text.Heading),
        Stack(
            Rays(Palette.Gold, 380),
            Glow(Palette.Lamplight, 260),
            Stack(icon = Icon(null, 150).Bobbing()).Entering(Clips.Pop),
            Sparkles(Palette.Gold, 320, 170)).Tall(190),
        lb_amount = Label(Text.Banner),
        btn_ok = GoldButton(CSV.Base_OK).Wide(260).Align(Anchor.Center));

    void Celebrate()
    {
        Stage.Layout();
        EffectManager.Instance.Play(EffectManager.NAME.Confetti3DBlast2, icon.WorldPosition, btn_ok);
    }
}
