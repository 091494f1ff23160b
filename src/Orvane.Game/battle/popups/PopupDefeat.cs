/*
 * OpenPopup clears the result and works out which offers stand: the video or its placeholder, and
 * the gem button, greyed when the player has too few. Paying and watching both end in OnRebirth,
 * which records the revival and closes; giving up closes with is_rebirth still false. Whoever
 * opened the popup reads that flag to tell the two apart.
 */
namespace Orvane.Game;

/// <summary>After a lost floor: rise again for gems or for a video, or end the climb.</summary>
public sealed class PopupDefeat : PopupBase
{
    Button btn_close = null!, btn_video = null!, btn_gem = null!;
    Node btn_empty = null!;
    Label lb_gem = null!, lb_owned = null!;

    public PopupDefeat() => is_blur = false;

    /// <summary>Whether the player has paid or watched; for the close callback.</summary>
    public bool is_rebirth { get; private set; }

    public override void OpenPopup()
    {
        QuillDefines.PlaySFX(SFX_NAME.Defeat);
        base.OpenPopup();
        // An earlier revival must not carry over to this opening.
        is_rebirth = false;
        // The video needs both a revival count below the limit and a video ready to play.
        btn_video.SetActive(GameConfig.rebirth_count < TowerRules.VideoRebirths && Quill_Common.Instance.IsAVailVideo());
        // Reads the state just set above, so exactly one of the two fills that place in the row.
        btn_empty.SetActive(!btn_video.Active);
        lb_gem.Text = $"({GameConfig.rebirth_gem})";
        lb_owned.Text = Defines.ReplacePrice(UserData.Instance.gem);
        // Greyed but still clickable, so that a player short of gems hears why nothing happens.
        btn_gem.IsGrey = UserData.Instance.gem < GameConfig.rebirth_gem;
    }

    public void OnRebirth()
    {
        // Set before closing, because the close callback reads it.
        is_rebirth = true;
        ClosePopup();
    }

    protected override Node Layout() => Window("Defeat_Title", width: 720,
        Stack(Glow(Palette.Violet, 340), Picture("Images/Common/emblem_defeat").Bobbing()),
        Paragraph("Defeat_Offer", Text.Message),
        Row(Space.L,
            btn_video = BlueButton("Defeat_Video", "ui_video").Grow(),
            btn_empty = Row(Space.S, Icon("ui_video").Faded(0.4f), Caption("Defeat_NoVideo", Text.Quiet)).Tall(56).Skinned(Skins.Well).Grow(),
            btn_gem = Button(Skins.GoldButton, Caption("Defeat_Revive", Text.GoldButton), Amount("icon_gem", lb_gem = Label(Text.GoldButton))).Grow())
            .Padded(0, Space.S),
        btn_close = PlainButton("Defeat_GiveUp", "ui_exit").AtLeast(320).Align(Anchor.Center))
        .With(Stack(Amount("icon_gem", lb_owned = Label(Text.Value))).Padded(Space.M, Space.XS).Skinned(Skins.Pill).Pin(Anchor.TopRight, -Space.L, -Space.L));

    protected override void OnCreate() => (btn_close.OnClick, btn_video.OnClick, btn_gem.OnClick) = (ClickClose, ClickVideo, ClickGem);

    void ClickGem()
    {
        var player = UserData.Instance;
        // Having exactly the price is enough: 30 gems pay for a price of 30. This check is what
        // stops the purchase, as the grey look leaves the button clickable.
        if (player.gem < GameConfig.rebirth_gem)
        {
            QuillDefines.PlaySFX(SFX_NAME.Error);
            return;
        }
        player.gem -= GameConfig.rebirth_gem;
        player.Save("BuyRebirth");
        // Tells the gem displays about the new balance; this popup's own label is not rewritten,
        // since it closes next.
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        OnRebirth();
    }

    void ClickVideo() => Quill_Common.Instance.PlayVideo(FinishVideo);

    void FinishVideo(bool watched)
    {
        // A video that was not watched leaves the popup open with its offers as they were.
        if (watched)
            OnRebirth();
    }
}
