/*
 * Measures the frame times and memory peak of screens once they are up and, for menus and popups,
 * the longest frame while they open. Run goes through the title, the lobby's menus and popups,
 * then three kinds of fight with theirs; its local functions share met, which a single miss turns
 * false for good. Time enters a new scene, opens the screen and measures it, and tests scrolling
 * and sorting where it finds a long list. Ready hands popups their contents before they open.
 */
using System.CommandLine;
using Orvane.Engine;
using Orvane.Game;
using static Orvane.Game.LobbyManager;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Tools;

/// <summary><c>bench screens</c>: the title, every menu and popup of the lobby with full bags, and the tower, the raid and the arena with
/// each of their popups, in the real window.</summary>
static class ScreensBench
{
    const int BagSize = 500, Frames = 120;
    /// <summary>
    /// Resident is in megabytes, the others in milliseconds.
    /// </summary>
    const double Median = 6, P99 = 12, Opening = 50, Listing = 33, Resident = 350;

    public static Command Create()
    {
        var only = new Argument<string>("name") { Description = "Only the screens whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("screens", "Frame times of each screen, and its longest frame while it opens; it needs a display.") { only };
        command.SetAction(given => Run(given.GetValue(only)!) ? 0 : 1);
        return command;
    }

    /// <summary>
    /// Looked up again at each use, and in need of the bags that FillBags has filled.
    /// </summary>
    static UnitData Hero => UnitCenter.GetUnitStats(UnitCenter.GetInventoryFromIndex(0));
    static EquipData Item => EquipCenter.GetSlot(0)!;

    static bool Run(string only)
    {
        using var resident = new ResidentMemory(TimeSpan.FromMilliseconds(100));
        using var bench = new WindowBench(FillBags);
        var met = true;
        Scene(SceneName.SceneTitle, () => true);
        foreach (var menu in Enum.GetValues<MENU_LIST>().Except([MENU_LIST.NONE]))
            Time($"{menu}", () => EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, menu), InLobby);
        foreach (var popup in Enum.GetValues<POPUP_LIST>())
            Time($"{popup}", () => Show(popup), InLobby);
        // The player's own data serves as the opponent, and is set before the arena loads.
        PVPConfig.EnemyData = UserData.Instance;
        Battle(SceneName.SceneGame, () => GameConfig.is_battle, () => GameManager.Instance);
        Battle(SceneName.SceneRaid, () => RaidConfig.is_battle, () => RaidManager.Instance);
        Battle(SceneName.ScenePVP, () => PVPConfig.is_battle, () => PVPManager.Instance);
        var peak = resident.Peak;
        // The single & reports resident memory even after a miss.
        return met & BenchCommand.Report("resident", $"at most {peak / ResidentMemory.Megabyte} MB", $"{Resident} MB", peak <= Resident * ResidentMemory.Megabyte);

        // Each screen opens in a new lobby, where it has never been laid out or drawn.
        void InLobby() => bench.Go(SceneName.SceneLobby);

        void Scene(SceneName scene, Func<bool> ready)
        {
            if (!$"{scene}".Contains(only))
                return;
            // Drops the peak of earlier screens, so that the one reported below belongs to this
            // screen alone.
            resident.TakePeak();
            bench.Go(scene);
            bench.Until(ready);
            var cost = bench.Measure(Frames);
            met &= BenchCommand.Report($"{scene}", $"median {cost.Median:F1}, p99 {cost.P99:F1}, processor {cost.Processor:F1}, {resident.TakePeak() / ResidentMemory.Megabyte} MB",
                $"{Median}, {P99} ms", IsSmooth(cost));
        }

        // The scene, then each of its popups opened in a new fight of its own.
        void Battle<TMenu, TPopup>(SceneName scene, Func<bool> fighting, Func<SceneController<TMenu, TPopup>?> manager)
            where TMenu : struct, Enum where TPopup : struct, Enum
        {
            Scene(scene, fighting);
            foreach (var popup in Enum.GetValues<TPopup>())
            {
                // The name holds both scene and popup, so a filter of SceneRaid selects that scene
                // and all its popups.
                Time($"{scene} {popup}", () =>
                {
                    // The manager is asked for only here, after enter has loaded the new scene,
                    // and not when the popups are listed.
                    Ready(manager()!.GetPopup(popup));
                    manager()!.OpenPopup(popup);
                }, () =>
                {
                    bench.Go(scene);
                    bench.Until(fighting);
                });
            }
        }

        void Time(string name, Action open, Action enter)
        {
            // The match is case-sensitive, and a skipped screen does not even enter its scene.
            if (!name.Contains(only))
                return;
            resident.TakePeak();
            // Entering is left out of the opening time, which covers only what open sets off.
            enter();
            var opening = bench.LongestAfter(open);
            // The matchmaking goes on to the fight once it has shown the two sides; here it stays on them.
            if (LobbyManager.Instance?.GetMenu(MENU_LIST.Menu_PVPSelect) is { isActive: true } search)
                search.StopSequences();
            var cost = bench.Measure(Frames);
            met &= BenchCommand.Report(name, $"median {cost.Median:F1}, p99 {cost.P99:F1}, opening {opening:F0}, processor {cost.Processor:F1}, {resident.TakePeak() / ResidentMemory.Megabyte} MB",
                $"{Median}, {P99}, {Opening} ms", IsSmooth(cost) && opening <= Opening);
            // Only a list more than ten views long is tested further; a screen without one is done
            // here.
            if (Stage.Root.FindAll<ScrollView>().Find(view => view.ActiveInHierarchy && view.ContentLength > 10 * view.ViewLength) is not { } list)
                return;
            var scrolling = bench.LongestAfter(() => list.SpringTo(list.MaxOffset));
            // Without a visible sort icon the time is 0, which cannot miss the limit.
            var sorting = Stage.Root.FindAll<Sprite>().Find(icon => icon.ActiveInHierarchy && icon.Picture?.EndsWith("ui_sort") == true)
                is { } sort ? bench.LongestAfter(() => Click(sort)) : 0;
            // A long list holds the opening to the stricter 33 ms as well: one of 40 ms passes
            // above and misses here.
            met &= BenchCommand.Report("  its list", $"scrolling {scrolling:F0}, sorting {sorting:F0}",
                $"{Listing} ms", Math.Max(opening, Math.Max(scrolling, sorting)) <= Listing);
        }
    }

    static bool IsSmooth(FrameCost cost) => cost.Median <= Median && cost.P99 <= P99;

    /// <summary>
    /// Posts both events with no frame between them; the frames that LongestAfter runs take them
    /// in.
    /// </summary>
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
        // The number is raised before it is used, so that each item added here gets one of its
        // own.
        while (player.equip_inventory.Count < BagSize)
            player.equip_inventory.Add(new Equip(Rng.Range(1, CSVData.EquipmentsList.Count), ++player.unique_no));
    }

    static void Show(POPUP_LIST name)
    {
        // Filled before it opens, so that the opening measured includes showing real contents.
        Ready(LobbyManager.Instance!.GetPopup(name));
        Open(name);
    }

    /// <summary>Gives a popup what it shows, as the screen that opens it would.</summary>
    static void Ready(PopupBase? popup)
    {
        // Matches by the popup's type; null and types without a case pass through untouched.
        switch (popup)
        {
            case PopupTeamFormation formation: formation.SetKind(PopupTeamFormation.KIND.TEAM_TOWER, null); break;
            case PopupLevelUpHero levelUp: levelUp.SetUnit(Hero); break;
            case PopupReturnHero returning: returning.SetUnit(Hero); break;
            case PopupEvolutionHero evolution: evolution.SetUnit(Hero, Hero); break;
            case PopupEvolution evolution: evolution.SetUnit(Hero, Hero, Hero); break;
            // One hero repeated eleven times, to agree with the count of 11 given last.
            case PopupSummon summon: summon.SetSummonData([.. Enumerable.Repeat(Hero, 11)], Reward.KIND.GEM, 11); break;
            case PopupEquipmentsInfo info: info.SetEquip(Item, is_mine: true); break;
            case PopupEquipmentsUpgrade upgrade: upgrade.SetEquipments(Item.unique_no); break;
            case PopupEquipmentsUpgradeReact react: react.SetItem(Item, success: true); break;
            case PopupPickEquipments pick: pick.SetEquipments(Item); break;
            case PopupReward reward: reward.SetReward(new(Reward.KIND.GEM, 100)); break;
            // A card is drawn for the floor that the climb has reached, and only a high one earns any.
            case PopupPickSecretCard: GameConfig.floor = TowerRules.SecretCardFloor; break;
        }
    }
}
