/*
 * Lays out the card book: the scrolling cards on top, the number and grade of the centred card
 * below them, and a bottom row with the progress and the portal. Building it assigns the fields
 * that the rest of the class fills. Both states of the portal are built side by side in that row,
 * and UpdateUI shows one and hides the other.
 */
namespace Orvane.Game;

public sealed partial class LobbyMenu_Card
{
    protected override Node Layout() => Screen("Home_Cards", [Reward.KIND.GOLD, Reward.KIND.GEM],
        Column(Space.S,
            Stack(
                Stack().Sized(Stage.Width, 400).Skinned(Skins.ShadeBand).At(0, 0),
                Glow(Palette.Gold, 560),
                m_ListView.Sized(Stage.Width, 376).At(0, 0)).Grow(),
            Row(Space.M,
                lb_select_index = Label(Text.BigValue),
                lb_grade = Label(Text.Title)).Padded(Space.XL, 0).Tall(52).AtLeast(280).Skinned(Skins.Pill).Align(Anchor.Center),
            Row(Space.L,
                Progress().Grow(),
                go_not_clear = ClosedPortal().Wide(600),
                go_clear = OpenPortal().Wide(600)).Tall(160)));

    /// <summary>
    /// The bar and its count share a Stack, so the text lies over the bar. Stepper hands its label
    /// back through the out parameter, and SettingScroll writes the sort name into it.
    /// </summary>
    Node Progress() => Panel(
        Row(Space.M,
            Icon("hub_card", 52),
            Stack(bar_cards = Meter(Skins.GoldFill, 32), lb_card_count = Label(Text.Strong)).Grow(),
            btn_sort = Stepper("ui_sort", out lb_sort, ClickSort).Wide(200)),
        Fact("ui_shield", CSV.Lobby_Card_Shield, lb_shield_count = Label(Text.Value).Colored(Palette.Gold)),
        Caption("Cards_Hint", Text.Quiet));

    Node ClosedPortal() => Portal(Icon("portal_closed", 150),
        Paragraph("Cards_PortalHint", Text.Body),
        btn_newworld = GoldButton("Cards_OpenPortal"));

    Node OpenPortal()
    {
        // Both tabs join this one group, which ties them together as alternatives; UpdateUI relies
        // on that and only ever switches one on.
        var towers = new ToggleGroup();
        return Portal(Icon("portal_open", 150).With(Sparkles(Palette.Magic, 110, 120)),
            tg_tower_1 = Tab(CSV.Lobby_Tower1, towers, "hub_tower").Tall(56),
            tg_tower_2 = Tab(CSV.Lobby_Tower2, towers, "icon_rune").Tall(56));
    }

    static Node Portal(Sprite gate, params ISceneObject[] beside) =>
        Row(Space.M, gate, Column(Space.S, beside).Grow()).Padded(Space.M, 0, Space.L, 0).Skinned(Skins.Panel);
}
