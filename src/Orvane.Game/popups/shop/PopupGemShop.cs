/*
 * Shows the gem products on the shelf, with ways to a coupon, a video and a restore in the footer.
 * Each opening asks for the store connection, while the shelf is stocked once, on the first frame.
 * Buying and restoring are broadcasts, so this popup neither waits for a result nor changes the
 * gem balance.
 */
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Lists the store's gem products and asks for one to be bought; the lobby grants it when the store says so.</summary>
public sealed class PopupGemShop : ShopPopup<GemItem, ShopCashTable>
{
    Button btn_restore = null!, btn_coupon = null!, btn_video = null!;
    Label lb_refund = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Sent at each opening, not just the first, so a connection that was missing earlier is
        // asked for again.
        EventManager.Broadcast(Quill_Common.EVENT.InAppConnect);
        btn_coupon.SetActive(QuillDefines.isActiveCoupon);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        btn_coupon.OnClick = () => LobbyManager.Open(Popup_Coupon);
        btn_video.OnClick = () => LobbyManager.Open(Popup_Video);
        btn_restore.OnClick = ClickRestore;
        // The index counts skipped rows as well, so names can have gaps: if row 1 belongs to
        // another store kind, the items are Gem_0 and Gem_2.
        foreach (var (index, product) in CSVData.ShopCashList.Index())
        {
            if (product.GetStore() == ShopCashTable.Store_KIND.Shop)
                Stock(product, $"Gem_{index}");
        }
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
        // The listener covers later language changes; this call writes the first text.
        OnLocalize();
    }

    protected override Node Layout() => ShopWindow("Shop_Gem", shelfHeight: 436, footer: Row(Space.M,
            lb_refund = Paragraph(Text.Quiet).Left().Grow(),
            btn_restore = PlainButton(CSV.Base_Restore, "ui_reset"),
            btn_coupon = BlueButton(CSV.Base_Coupon, "hub_coupon"),
            btn_video = GoldButton(CSV.Base_FreeShop, "hub_video")))
        .UnderCurrencies(Reward.KIND.GOLD, Reward.KIND.GEM);

    protected override void Buy(ShopCashTable product) => EventManager.Broadcast(Quill_Common.EVENT.PurchaseItem, product.GetSKU());

    static void ClickRestore()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        // Without a connection the click asks for one instead, and the player has to click again
        // to restore.
        EventManager.Broadcast(Quill_Common.Instance.IsInAppConnected() ? Quill_Common.EVENT.RestoreItem : Quill_Common.EVENT.InAppConnect);
    }

    void OnLocalize()
    {
        // Any platform other than the iPhone gets the Android note.
        var note = App.Platform == Platform.IPhonePlayer ? CSV.Lobby_ShopGem_Tip_iOS : CSV.Lobby_ShopGem_Tip_Android;
        lb_refund.Text = $"※ {QuillDefines.GetLocalization(note)}";
    }
}
