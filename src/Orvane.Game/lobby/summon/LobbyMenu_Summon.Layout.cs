/*
 * Lays out the summoning screen, three offers in a row above the free summon and bag buttons, and
 * assigns the fields that `OnCreate` in the other half wires, so it has to run first.
 */
namespace Orvane.Game;

public sealed partial class LobbyMenu_Summon
{
    protected override Node Layout() => Screen("Home_Summon", [Reward.KIND.GOLD, Reward.KIND.GEM],
        Column(Space.L,
            Row(Space.XL,
                item_1 = new SummonListItem("summon_1", Palette.Gold),
                item_2 = new SummonListItem("summon_2", Palette.Magic),
                item_3 = new SummonListItem("summon_3", Palette.Violet)),
            Row(Space.L,
                btn_free = GoldButton("Summon_Free", "hub_summon").AtLeast(340).With(Sparkles(Palette.Lamplight, 320, 50), RedDot()),
                btn_upgradebag = BagButton(out lb_equip_count).AtLeast(220))));
}
