using System.Globalization;
using Orvane.Protocol;
using static Orvane.Game.Reward.KIND;

namespace Orvane.Game;

/// <summary>Redeems a code: one of the title data's, which every player may use once, or a single-use one that the backend knows.</summary>
public sealed class PopupCoupon : PopupBase
{
    const string SavePoint = "RewardCoupon";

    /// <summary>In the order in which an item id is searched for their names.</summary>
    static readonly Reward.KIND[] Currencies = [GEM, GOLD, KEY, STONE, RUNE, TICKET];

    Button btn_close = null!, btn_ok = null!;
    TextField input_coupon = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        input_coupon.Text = "";
        input_coupon.Focus();
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        btn_ok.OnClick = input_coupon.OnSubmit = ClickRedeem;
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.RedeemCouponSuccess, ResponseRedeemed);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.RedeemCouponFail, ResponseRefused);
    }

    protected override Node Layout() => Window(CSV.Base_Coupon, width: 600, out btn_close,
        Stack(Rays(Palette.Gold, 280), Icon("hub_coupon", 140).Bobbing()).Tall(150),
        Paragraph("Coupon_Ask", Text.Body),
        input_coupon = Field("Coupon_Hint"),
        btn_ok = GoldButton("Coupon_Redeem").Wide(280).Align(Anchor.Center));

    void ClickRedeem()
    {
        // Enter reaches the field even while the wall or a message lies over it.
        if (LoadingUI.isActive || NoticePopup.IsActive)
            return;
        QuillDefines.PlaySFX(SFX_NAME.Button);
        // Spaces around a code are no part of it: the backend trims them too, and a pasted code often brings some along.
        var typed = input_coupon.Text.Trim();
        var code = typed.ToUpperInvariant();
        if (code == "")
            return;
        if (!UserData.Instance.use_coupon.Contains(code) && ServerData.coupon.TryGetValue(code, out var gems))
        {
            UserData.Instance.use_coupon.Add(code);
            ClosePopup();
            LobbyManager.Grant(GEM, gems, SavePoint);
            return;
        }
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance.RequestRedeemCoupon(typed);
    }

    /// <param name="item">A product's SKU, or a currency with an amount, such as "GOLD5000".</param>
    void ResponseRedeemed(string item)
    {
        QuillDefines.AddNotification();
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (CSVData.FindProduct(item) != null)
        {
            ClosePopup();
            EventManager.Broadcast(Quill_Common.EVENT.PurchaseItemResult, item);
        }
        else if (Currencies.Where(kind => item.Contains($"{kind}")).ToArray() is [var currency, ..])
        {
            ClosePopup();
            if (long.TryParse(item[$"{currency}".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
                LobbyManager.Grant(currency, amount, SavePoint);
        }
    }

    void ResponseRefused(string error)
    {
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        QuillDefines.Tell(error == nameof(ErrorCode.CouponCodeNotFound) ? CSV.Lobby_Coupon_NotFind1 : CSV.Lobby_Coupon_NotFind2);
    }
}
