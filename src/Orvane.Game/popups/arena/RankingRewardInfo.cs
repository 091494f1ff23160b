/*
 * Draws one grade of the ladder as a tile with its picture, name, points, rank and rune reward.
 * Build makes the parts that SetInfo fills, so it has to come first. SetInfo can be repeated on
 * the same tile, since it sets the arrow and the skin for both the marked and the unmarked state.
 */
namespace Orvane.Game;

/// <summary>One grade in the table of the arena's ladder.</summary>
public sealed class RankingRewardInfo : Component
{
    Sprite icon_grade = null!;
    Label lb_name = null!, lb_point = null!, lb_rank = null!, lb_rune = null!;
    Node arrow = null!;

    public void SetInfo(string icon, string point, string rank, string rune, bool is_current)
    {
        icon_grade.Picture = ArenaGrade.PictureOf(icon);
        // The name is found through the first row with this picture, so each picture in the table
        // has to belong to one grade only.
        lb_name.Text = ArenaGrade.NameOf(CSVData.PVPList.Find(row => row.Image == icon));
        (lb_point.Text, lb_rank.Text, lb_rune.Text) = (point, rank, rune);
        arrow.SetActive(is_current);
        Node.Skin = is_current ? Skins.ChosenTile : Skins.Tile;
    }

    protected override Node Build() => Row(Space.S,
        icon_grade = Picture().Sized(70),
        Column(2,
            lb_name = Label(Text.Strong).Left(),
            Row(Space.XS,
                Icon("ui_swords", 22), lb_point = Label(Text.Quiet).Left().Wide(58),
                Icon("hub_ranking", 22), lb_rank = Label(Text.Quiet).Left().Grow())).Grow(),
        Amount("icon_rune", lb_rune = Label(Text.Value).Left().Wide(56)),
        arrow = Icon("ui_right", 34).Pin(Anchor.Left, -26).Glimmering(0.6f, 1, 1)).Padded(Space.S, 0).Tall(78);
}
