/*
 * Fills a grid with one cell for each row of CSVData.PVPList. Layout makes as many cells as there
 * are rows, and OpenPopup writes each row into the cell at the same position, again at each
 * opening, so that the mark follows the player's current grade.
 */
namespace Orvane.Game;

/// <summary>The arena's ladder: what each grade asks and what it pays, with the player's own marked.</summary>
public sealed class PopupRankingReward : PopupBase
{
    const int Columns = 3;

    readonly List<RankingRewardInfo> listInfo = [];

    Button btn_close = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        foreach (var (position, row) in CSVData.PVPList.Index())
        {
            // A rank equal to the row's place stands alone, and any other is the end of a range: 3
            // in the third row reads 3, while 10 in the fourth reads ~10.
            var rank = row.Rank == PVPTable.Unranked ? "-" : row.Rank == position + 1 ? $"{row.Rank}" : $"~{row.Rank}";
            listInfo[position].SetInfo(row.Image, $"{row.MinPoint}", rank, $"{row.Reward}", UserData.Instance.pvp_grade == row.Level);
        }
    }

    protected override void OnFirstFrame() => btn_close.OnClick = () =>
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ClosePopup();
    };

    protected override Node Layout() => Window("Arena_Grades", width: 1200, out btn_close,
        Grid(Columns, Space.S, Repeat(CSVData.PVPList.Count, listInfo, _ => new RankingRewardInfo())),
        Row(Space.XL,
            Amount("ui_swords", Caption("Arena_NeedPoints", Text.Quiet), 26),
            Amount("hub_ranking", Caption("Arena_NeedRank", Text.Quiet), 26),
            Amount("icon_rune", Caption("Arena_SeasonReward", Text.Quiet), 26)));
}
