/*
 * Shows a price in gems and the amount it buys, and passes a click on to ActionBuy, which does the
 * buying. SetData writes to labels that Build makes, so the tile must be built first.
 */
namespace Orvane.Game;

/// <summary>A plain exchange: so many of a currency for so many gems.</summary>
public sealed class ChangeShopItem(Reward.KIND goods) : Component
{
    public Action? ActionBuy;

    Label lb_count = null!, lb_price = null!;
    Button btn_buy = null!;

    public void SetData(int price, int count) => (lb_price.Text, lb_count.Text) = ($"{price}", Defines.ReplacePrice(count));

    protected override Node Build() => Tile(
        Amount(IconOf(goods), lb_count = Label(Text.BigValue), 48),
        btn_buy = Button(Skins.GreenButton, Amount("icon_gem", lb_price = Label(Text.Value))));

    protected override void OnFirstFrame() => btn_buy.OnClick = () =>
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ActionBuy?.Invoke();
    };
}
