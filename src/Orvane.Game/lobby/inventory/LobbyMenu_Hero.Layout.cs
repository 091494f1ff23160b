/*
 * Lays out the hero screen, with the selected hero or a prompt to choose one on the left and the
 * bag with its class and sort buttons on the right.
 */
namespace Orvane.Game;

public sealed partial class LobbyMenu_Hero
{
    /// <summary>
    /// The two halves of the left stack occupy the same place, and Select shows exactly one of
    /// them.
    /// </summary>
    protected override Node Layout() => Screen(CSV.Lobby_Main_Hero, [Reward.KIND.GOLD, Reward.KIND.GEM],
        Row(Space.L,
            Stack(go_slot = Selected(), go_slot_empty = NobodySelected()).Grow(),
            BagPanel(CSV.Lobby_SellHero_ReturnAll, Hint("hub_summon", "Heroes_NoneOfClass"),
                Stepper("ui_people", out lb_sort_class, ClickSortClass).Named("btn_class").Grow(),
                Stepper("ui_sort", out lb_sort, ClickSort).Named("btn_sort").Grow())));

    /// <summary>
    /// The three action buttons sit inside this node, so they disappear with it when nobody is
    /// selected.
    /// </summary>
    Node Selected() => Column(Space.M,
        Spacer(),
        Stack(
            Glow(Palette.Gold, 420).At(0, 50),
            slot_unit = new UnitUI(310) { Stands = true, LevelWithClass = true, statsUI = new() { Columns = 2, Counts = true } }),
        go_level_up = GoldButton("Heroes_LevelUp", "ui_up"),
        Row(Space.M,
            go_evolution = BlueButton("Heroes_Evolve", "icon_star_gold").Compact().Grow(),
            go_return = PlainButton("Heroes_Return", "ui_exit").Compact().Grow()));

    static Node NobodySelected() => Stack(
        Sparkles(Palette.Gold, 220, 300).At(0, 60),
        Panel(Row(Space.M, Paragraph("Heroes_Choose", Text.Message), Icon("ui_right", 40).Glimmering())).Align(Anchor.Bottom));
}
