using System.CommandLine;
using Orvane.Engine;
using Orvane.Game;
using static Orvane.Game.LobbyManager;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Tools;

/// <summary><c>bench screens</c>: every menu and popup of the lobby with full bags, the raid and the arena, in the real window.</summary>
static class ScreensBench
{
    const int BagSize = 500, Frames = 120;
    const double Median = 6, P99 = 12, Opening = 50, Listing = 33;

    public static Command Create()
    {
        var only = new Argument<string>("name") { Description = "Only the screens whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("screens", "Frame times of each screen, and its longest frame while it opens; it needs a display.") { only };
        command.SetAction(given => Run(given.GetValue(only)!) ? 0 : 1);
        return command;
    }

    static UnitData Hero => UnitCenter.GetUnitStats(UnitCenter.GetInventoryFromIndex(0));
    static EquipData Item => EquipCenter.GetSlot(0)!;

    static bool Run(string only)
    {
        using var bench = new WindowBench(FillBags);
        var met = true;
        foreach (var menu in Enum.GetValues<MENU_LIST>().Except([MENU_LIST.NONE, MENU_LIST.Menu_PVPSelect]))
            Time($"{menu}", () => EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, menu));
        foreach (var popup in Enum.GetValues<POPUP_LIST>())
            Time($"{popup}", () => Show(popup));
        PVPConfig.EnemyData = UserData.Instance;
        foreach (var scene in new[] { SceneName.SceneRaid, SceneName.ScenePVP }.Where(scene => $"{scene}".Contains(only)))
        {
            bench.Go(scene);
            bench.Until(() => RaidConfig.is_battle && scene == SceneName.SceneRaid || PVPConfig.is_battle);
            var cost = bench.Measure(Frames);
            met &= BenchCommand.Report($"{scene}", $"median {cost.Median:F1}, p99 {cost.P99:F1}", $"{Median}, {P99} ms", IsSmooth(cost));
        }
        return met;

        void Time(string name, Action open)
        {
            if (!name.Contains(only))
                return;
            // Each screen opens in a new lobby, where it has never been laid out or drawn.
            bench.Go(SceneName.SceneLobby);
            var (opening, cost) = (bench.LongestAfter(open), bench.Measure(Frames));
            met &= BenchCommand.Report(name, $"median {cost.Median:F1}, p99 {cost.P99:F1}, opening {opening:F0}",
                $"{Median}, {P99}, {Opening} ms", IsSmooth(cost) && opening <= Opening);
            if (Stage.Root.FindAll<ScrollView>().Find(view => view.ActiveInHierarchy && view.ContentLength > 10 * view.ViewLength) is not { } list)
                return;
            var scrolling = bench.LongestAfter(() => list.SpringTo(list.MaxOffset));
            var sorting = Stage.Root.FindAll<Sprite>().Find(icon => icon.ActiveInHierarchy && icon.Picture?.EndsWith("ui_sort") == true)
                is { } sort ? bench.LongestAfter(() => Click(sort)) : 0;
            met &= BenchCommand.Report("  its list", $"scrolling {scrolling:F0}, sorting {sorting:F0}",
                $"{Listing} ms", Math.Max(opening, Math.Max(scrolling, sorting)) <= Listing);
        }
    }

    static bool IsSmooth(FrameCost cost) => cost.Median <= Median && cost.P99 <= P99;

    static void Click(Node node)
    {
        Input.Post(new InputEvent.Down(node.WorldPosition));
        Input.Post(new InputEvent.Up(node.WorldPosition));
    }

    static void FillBags(UserData player)
    {
        (player.unit_bag, player.equipment_bag, player.card_list) = (BagSize, BagSize, [.. Enumerable.Range(1, 80)]);
        while (player.unit_inventory.Count < BagSize)
            UnitCenter.AddInventory(UnitCenter.MakeUnit(star: Rng.Range(1, UnitCenter.star_max)));
        while (player.equip_inventory.Count < BagSize)
            player.equip_inventory.Add(new Equip(Rng.Range(1, CSVData.EquipmentsList.Count), ++player.unique_no));
    }

    static void Show(POPUP_LIST name)
    {
        switch (LobbyManager.Instance!.GetPopup(name))
        {
            case PopupTeamFormation popup: popup.SetKind(PopupTeamFormation.KIND.TEAM_TOWER, null); break;
            case PopupLevelUpHero popup: popup.SetUnit(Hero); break;
            case PopupReturnHero popup: popup.SetUnit(Hero); break;
            case PopupEvolutionHero popup: popup.SetUnit(Hero, Hero); break;
            case PopupEvolution popup: popup.SetUnit(Hero, Hero, Hero); break;
            case PopupSummon popup: popup.SetSummonData([.. Enumerable.Repeat(Hero, 11)], Reward.KIND.GEM, 11); break;
            case PopupEquipmentsInfo popup: popup.SetEquip(Item, is_mine: true); break;
            case PopupEquipmentsUpgrade popup: popup.SetEquipments(Item.unique_no); break;
            case PopupEquipmentsUpgradeReact popup: popup.SetItem(Item, success: true); break;
            case PopupPickEquipments popup: popup.SetEquipments(Item); break;
            case PopupReward popup: popup.SetReward(new(Reward.KIND.GEM, 100)); break;
        }
        Open(name);
    }
}
