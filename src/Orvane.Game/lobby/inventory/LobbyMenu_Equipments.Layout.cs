/*
 * Lays out the forge, with the worn items and their total stats on the left and the bag with its
 * two filter buttons on the right.
 */
namespace Orvane.Game;

public sealed partial class LobbyMenu_Equipments
{
    /// <summary>
    /// Both Repeat calls fill the same list, the row of three first. OnCreate takes each slot's
    /// kind from its position there, so reordering the rows changes which kind sits where.
    /// </summary>
    protected override Node Layout() => Screen(CSV.Lobby_Main_Equipments, [Reward.KIND.GOLD, Reward.KIND.GEM, Reward.KIND.STONE],
        Row(Space.L,
            Column(Space.M,
                Spacer(),
                Row(Space.L, Repeat(3, slots, _ => new EquipSlot(108))),
                Row(Space.L, Repeat(4, slots, _ => new EquipSlot(108))).Padded(0, Space.S),
                Panel(
                    lb_advice = Label(Text.Strong).Colored(Palette.Lamplight),
                    statsUI = new StatsUI { Columns = 2, Counts = true, ShowsCritical = true })).Grow(),
            BagPanel(CSV.Lobby_SellEquipments_ExtractAll, Hint("chest_2", "Equipment_None"),
                Stepper("ui_shield", out lb_kind, ClickShowAll).Named("btn_all").Grow(),
                Stepper("ui_sort", out lb_sort, ClickSort).Named("btn_sort").Grow())));
}
