/*
 * Trades gems for more places in one of two bags. Offer sets the bag and the callback and then
 * opens the popup, OpenPopup shows the room now and after the purchase, and ClickBuy pays,
 * enlarges, saves and reports back. The static kind decides which bag the Capacity reference
 * points at, so it must be set before opening and stay put until the purchase.
 */
namespace Orvane.Game;

/// <summary>Sells more room in the hero or the equipment bag. Whoever opens it checks the bag's upper limit.</summary>
public sealed class PopupUpgradeBag : PopupBase
{
    public enum KIND { HERO, EQUIPMENT }

    /// <summary>
    /// The price is in gems and pays for bag_add places at once.
    /// </summary>
    public const int price = 50, bag_add = 4;

    /// <summary>Which bag; set before opening.</summary>
    public static KIND kind;

    public Action? ActionExtend;

    Button btn_close = null!, btn_ok = null!;
    Sprite icon = null!;
    Label lb_now = null!, lb_next = null!;

    /// <summary>
    /// Returns a reference to the player's own field, so adding to Capacity changes the bag itself.
    /// The bag is chosen afresh at each access.
    /// </summary>
    static ref int Capacity => ref kind == KIND.HERO ? ref UserData.Instance.unit_bag : ref UserData.Instance.equipment_bag;

    public static void Offer(KIND bag, Action extended)
    {
        kind = bag;
        // Replaces the callback of the previous offer, so an earlier caller is not told of this
        // purchase.
        LobbyManager.Popup<PopupUpgradeBag>().ActionExtend = extended;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_UpgradeBag);
    }

    /// <summary>
    /// Both numbers are read at each opening, so a second purchase starts from the enlarged bag: 20
    /// and 24, then 24 and 28.
    /// </summary>
    public override void OpenPopup()
    {
        base.OpenPopup();
        icon.Picture = QuillDefines.GetResourceSprite(kind == KIND.HERO ? "hub_hero" : "hub_equipment");
        (lb_now.Text, lb_next.Text) = (Defines.ReplacePrice(Capacity), Defines.ReplacePrice(Capacity + bag_add));
    }

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_ok.OnClick) = (ClickClose, ClickBuy);

    protected override Node Layout() => Window("Bag_Title", width: 540, out btn_close,
        Stack(
            Rays(Palette.Violet, 320),
            icon = Icon(null, 150).Bobbing(),
            Stack(Icon("ui_bag", 40)).Sized(62).Skinned(Skins.RoundButton).At(72, -50)).Tall(180),
        Well(
            Caption("Bag_Places", Text.Quiet),
            Row(Space.L,
                lb_now = Label(Text.BigValue).Colored(Palette.Text),
                Icon("ui_right"),
                lb_next = Label(Text.BigValue).Colored(Palette.Good))),
        btn_ok = Button(Skins.GoldButton, Caption("Bag_Extend", Text.GoldButton), Amount("icon_gem", Label(Text.GoldButton, Defines.ReplacePrice(price)))))
        .UnderCurrencies(Reward.KIND.GEM);

    void ClickBuy()
    {
        var player = UserData.Instance;
        // Exactly 50 gems are enough. With fewer, nothing is taken and this popup is not closed
        // here.
        if (player.gem < price)
        {
            LobbyManager.OfferGemShop();
            return;
        }
        player.gem -= price;
        Capacity += bag_add;
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        // Saved after both the payment and the new places are in, so that the two are stored
        // together.
        player.Save("UpgradeBag");
        ClosePopup();
        QuillDefines.PlaySFX(SFX_NAME.Reward);
        QuillDefines.Tell(CSV.Lobby_UpgradeBag_Success);
        NoticePopup.Instance?.Celebrate();
        // Runs last, when the bag is already larger and the popup has been told to close.
        ActionExtend?.Invoke();
    }
}
