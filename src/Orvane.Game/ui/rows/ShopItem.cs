namespace Orvane.Game;

/// <summary>One offer on a shop's shelf. It only shows its table row and reports the click; the shop does the selling.</summary>
/// <param name="light">The glow behind the goods.</param>
/// <param name="priceIcon">What the price is paid in.</param>
public abstract class ShopItem<TTable>(Color light, string priceIcon) : Component where TTable : class
{
    const string NoBadge = "NONE";

    public Action<TTable>? ActionBuy;

    Sprite icon_gem = null!;
    Node go_status = null!;
    Label lb_status = null!, lb_count = null!, lb_bonus = null!, lb_price = null!;
    Button btn_buy = null!;

    public TTable? table { get; private set; }

    public void SetData(TTable? row)
    {
        if (row != null)
            Show(table = row);
    }

    protected abstract void Show(TTable row);

    /// <summary>What stands between the amount and the price.</summary>
    protected virtual ISceneObject[] Extras() => [];

    protected void Show(string icon, string status, int count, int withoutBonus, string price)
    {
        icon_gem.Picture = QuillDefines.GetResourceSprite(icon);
        go_status.SetActive(status != NoBadge);
        (lb_status.Text, lb_count.Text, lb_price.Text) = (status, Defines.ReplacePrice(count), price);
        lb_bonus.Text = count == withoutBonus ? "" : $"({Defines.ReplacePrice(withoutBonus)}+{Defines.ReplacePrice(count - withoutBonus)})";
    }

    protected override Node Build() => Tile([
        Stack(Glow(light, 210), icon_gem = Icon(null, 160).Bobbing(3)).Tall(168),
        Column(0,
            lb_count = Label(Text.BigValue).Tall(46),
            lb_bonus = Label(Text.Small).Colored(Palette.Good).Tall(26)),
        .. Extras(),
        btn_buy = Button(Skins.GreenButton, Amount(priceIcon, lb_price = Label(Text.Value))),
        go_status = Badge(lb_status = Label(Text.Small)).Pin(Anchor.TopRight, -Space.S, -Space.S)]).Wide(210);

    protected override void OnFirstFrame() => btn_buy.OnClick = ClickBuy;

    void ClickBuy()
    {
        if (table == null)
            return;
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ActionBuy?.Invoke(table);
    }
}
