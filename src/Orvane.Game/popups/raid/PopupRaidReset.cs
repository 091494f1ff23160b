namespace Orvane.Game;

/// <summary>Sells a new start of the raid at its first boss, whose chests can then be won again.</summary>
public sealed class PopupRaidReset : PopupBase
{
    public const int price = 1000;

    public Action? ActionReset;

    Button btn_close = null!, btn_ok = null!;
    Label lb_price = null!;
    Sprite currentBoss = null!, firstBoss = null!;
    Label currentLevel = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        var level = UserData.Instance.raid_index;
        (lb_price.Text, currentLevel.Text) = (Defines.ReplacePrice(price), $"L. {level}");
        (currentBoss.Picture, firstBoss.Picture) = (UnitUI.PictureOf(UnitData.KIND.BOSS, level), UnitUI.PictureOf(UnitData.KIND.BOSS, 1));
    }

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_ok.OnClick) = (ClickClose, ClickReset);

    protected override Node Layout() => Window("Raid_Reset", width: 660, out btn_close,
        Row(Space.L,
            Column(0, currentBoss = Picture().Sized(210).Tinted(Palette.Quiet), currentLevel = Label(Text.BigValue).Colored(Palette.Quiet)),
            Icon("ui_right", 56),
            Column(0, Stack(Rays(Palette.Gold, 320), firstBoss = Picture().Sized(210).Breathing()), Label(Text.BigValue, "L. 1"))),
        Paragraph("Raid_ResetText", Text.Body),
        btn_ok = Button(Skins.GoldButton, Caption("Raid_Reset", Text.GoldButton), Amount("icon_gem", lb_price = Label(Text.GoldButton))))
        .UnderCurrencies(Reward.KIND.GEM);

    void ClickReset()
    {
        var player = UserData.Instance;
        if (player.gem < price)
        {
            LobbyManager.OfferGemShop();
            return;
        }
        (player.gem, player.raid_index, player.raid_hp, player.raid_remain_time) = (player.gem - price, 1, 0, 0);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        player.Save("RaidReset");
        ClosePopup();
        QuillDefines.PlaySFX(SFX_NAME.Reward);
        QuillDefines.Tell(CSV.Lobby_Raid_Reset);
        NoticePopup.Instance?.Celebrate();
        ActionReset?.Invoke();
    }
}
