/*
 * Shows six leaderboards behind one toggle group. `Layout` calls `Board` for each, which creates a
 * tab, pairs it with a hidden `RankingBase` page and records both in `boards`. `Open` marks the
 * pages stale and selects the first tab, but sends no request; that waits for `OnReveal`, which
 * goes through `OpenTab` just as a click does.
 */
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>The six boards, each behind a tab. Every visit starts at the first, and fetches each board again when it is first shown.</summary>
public sealed class LobbyMenu_Ranking : LobbyMenu
{
    readonly ToggleGroup group = new();
    readonly List<(Toggle Tab, RankingBase Page)> boards = [];

    Toggle tg_top_floor = null!, tg_top_boss = null!, tg_top_boss_damage = null!;
    Toggle tg_top_card_points = null!, tg_top_tower2 = null!, tg_top_pvp = null!;

    public override Background.KIND Place => Background.KIND.L_RANK;

    public override void Open()
    {
        base.Open();
        // A page with this flag cleared asks the backend again at its next `Open`, while pages
        // whose tabs are not visited send nothing.
        boards.ForEach(board => board.Page.is_update = false);
        tg_top_floor.Value = true;
        ShowChosenPage();
    }

    protected override void OnReveal() => OpenTab();

    /// <summary>
    /// The tab column must come before the page stack: arguments are evaluated left to right, and
    /// the `Board` calls fill the list that the stack reads.
    /// </summary>
    protected override Node Layout() => Screen("Home_Rankings", [Reward.KIND.GOLD, Reward.KIND.GEM], Row(Space.L,
        Column(Space.XS,
            tg_top_floor = Board(N_TopFloor, CSV.Lobby_Tower1, "hub_tower"),
            tg_top_boss = Board(N_TopBoss, "Ranking_Bosses", "hub_raid"),
            tg_top_boss_damage = Board(N_TopBossDamage, "Ranking_Damage", "stat_atk"),
            tg_top_card_points = Board(N_TopSecretCard, "Home_Cards", "hub_card"),
            tg_top_tower2 = Board(N_TopTower2, CSV.Lobby_Tower2, "portal_open"),
            tg_top_pvp = Board(N_PVP, "Home_Arena", "hub_arena")).Padded(Space.S).Wide(300).Skinned(Skins.Well),
        Stack(boards.Select(board => board.Page)).Wide(RankingBase.Width)).Padded(Space.L).Wide(1106).Skinned(Skins.Window));

    Toggle Board(QuillDefines.LEADER_BOARD leaderboard, TextKey name, string icon)
    {
        var tab = new Toggle(Face(Skins.ChosenTile, Palette.Lamplight), Face(Skins.Well, Palette.Quiet), group) { OnClick = ClickTab };
        boards.Add((tab, new RankingBase(leaderboard).Hidden()));
        return tab.Grow();

        Node Face(Skin skin, Color color) =>
            Row(Space.M, Icon(icon, 68), Paragraph(name, Text.Value).Colored(color).Left().Grow()).Padded(Space.M, 0).Skinned(skin);
    }

    void ClickTab()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        OpenTab();
    }

    void OpenTab()
    {
        ShowChosenPage();
        // This relies on one tab being on, as `Find` would otherwise return a pair with a null
        // page. `Open` sees to it by selecting the first.
        boards.Find(board => board.Tab.Value).Page.Open();
    }

    void ShowChosenPage() => boards.ForEach(board => board.Page.SetActive(board.Tab.Value));
}
