namespace Orvane.Game;

/// <summary>A product of the gem shop, with a note on what else buying it brings.</summary>
public sealed class GemItem() : ShopItem<ShopCashTable>(Palette.Magic, "hub_shop")
{
    Label lb_bonus_text = null!;

    protected override ISceneObject[] Extras() =>
        [Stack(lb_bonus_text = Paragraph(Text.Small).Colored(Palette.Lamplight)).Padded(Space.XS).Tall(66).Skinned(Skins.Well)];

    protected override void Show(ShopCashTable row)
    {
        Show(row.Icon, row.Status, row.ItemCount, row.ItemCount_Default, row.Price);
        lb_bonus_text.Key = row.ID;
        lb_bonus_text.SetActive(App.Platform != Platform.IPhonePlayer || QuillDefines.isActiveCoupon);
    }
}
