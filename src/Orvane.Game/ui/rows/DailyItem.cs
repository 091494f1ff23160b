/*
 * Compares its fixed day with the player's daily_get_day and dresses the tile as past, next or
 * still to come. SetItem fills in the reward and then calls UpdateUI, which can also be called
 * alone once daily_get_day has moved on.
 */
namespace Orvane.Game;

/// <summary>One day of the gift calendar: ticked when it is past, lit when it is next.</summary>
public sealed class DailyItem(int day) : Component
{
    public readonly int day = day;

    Label lb_day = null!, lb_reward = null!;
    Node go_check = null!, go_select = null!, gift = null!;
    Sprite icon = null!;

    public void SetItem(DailyBonusTable row)
    {
        icon.Picture = QuillDefines.GetResourceSprite(IconOf(row.GetKind()));
        (lb_day.Text, lb_reward.Text) = ($"{day}", $"{row.Reward}");
        UpdateUI();
    }

    public void UpdateUI()
    {
        var next = UserData.Instance.daily_get_day;
        go_select.SetActive(day == next);
        lb_day.SetActive(day >= next);
        go_check.SetActive(day < next);
        gift.Alpha = day < next ? 0.45f : 1;
        // Past is tested first, so a seventh day loses its highlight once it is behind. With 9 as
        // next, day 7 gets Well, 9 and 14 get ChosenTile, and 10 gets Tile.
        Node.Skin = day < next ? Skins.Well : day == next || day % 7 == 0 ? Skins.ChosenTile : Skins.Tile;
    }

    protected override Node Build() => Stack(
        go_select = Stack(Glow(Palette.Gold, 130), Sparkles(Palette.Gold, 80, 70)).Cover().Skinned(Skins.Selection),
        gift = Column(0, icon = Icon(null, 58), lb_reward = Label(Text.Strong)).Padded(Space.XS, Space.M, Space.XS, Space.XS),
        lb_day = Label(Text.Small).Colored(Palette.Lamplight).Pin(Anchor.TopLeft, Space.S, -2),
        go_check = Stack(Icon("ui_check", 22)).Sized(34).Skinned(Skins.PlusButton).Pin(Anchor.TopLeft, Space.XS, -Space.XS)).Tall(108);
}
