/*
 * Takes the hero and equipment screens through their normal, empty, capped and failed states,
 * calling Inspect at each. Rng.Source is replaced with loaded dice before a random step, so that
 * the wanted outcome is certain: low succeeds and high fails, for upgrades as for evolutions. The
 * last test follows one tall hero across the screens that draw its level.
 */
namespace Orvane.Game.Tests;

public class GrowthScreens
{
    [Theory, EveryLanguage]
    public void Heroes_and_equipment(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked, language);
        // The first hero of the list is new and stands in a team, so it wears both the chosen mark and the badge.
        var newest = game.Player.unit_inventory.MaxBy(hero => hero.unique_no)!.unique_no;
        (game.Player.team_raid[^1], game.Player.unique_no_new) = (newest, [newest]);
        game.Open(MENU_LIST.Menu_Hero).Inspect("Heroes").Tap("6").Inspect("Heroes_Selected");
        game.Tap("go_level_up").Tap("btn_levelup").Inspect("LevelUp", settle: 0.3f).Back();
        game.Tap("go_return").Inspect("ReturnHero").Back().Tap("btn_sellall").Inspect("SellHeroes").Back();

        game.Open(MENU_LIST.Menu_Equipments).Inspect("Equipment").Tap("btn_sellall").Inspect("SellEquipment").Back();
        game.Tap("slots[2]").Inspect("Equipment_Slot").Tap("slots[2]/btn_detail").Inspect("EquipmentInfo").Tap("btn_upgrade").Inspect("Upgrade");
        (Rng.Source, game.Player.equip_inventory.Find(item => item.unique_no == game.Player.equip_list[2])!.level) =
            (new LoadedDice(high: false), CSVData.EquipmentsLevelList[^2].Level);
        // The level was changed behind the open popup, so the item is handed over again. It sits
        // one row below the last level, and the low dice lift it to the top, where Upgrade_Top is
        // taken.
        LobbyManager.Popup<PopupEquipmentsUpgrade>().SetEquipments(game.Player.equip_list[2]);
        game.Tap("btn_upgrade").Inspect("Upgrade_Result", settle: 2.6f).Tap("btn_ok").Inspect("Upgrade_Top");
    }

    [Theory, EveryLanguage]
    public void Evolution_and_empty_bags(Language language)
    {
        // Gold for two attempts covers the failure and the success that follow.
        using var game = GrowthTests.ReadyToEvolve(attempts: 2, language).Inspect("Evolve");
        Rng.Source = new LoadedDice(high: true);
        // These looks catch stages of one running animation, so the settle times must change along
        // with its timing.
        game.Tap("btn_evolution").Inspect("Evolution_Merging", settle: 0.9f).Inspect("Evolution_Meeting", settle: 1.1f).Inspect("Evolution_Failure", settle: 1.9f).Tap("btn_ok").Back();
        // The failure kept both heroes, so the capped one can still show LevelUp_Cap and the same
        // partner can be picked again.
        game.Tap("go_level_up").Inspect("LevelUp_Cap").Back().Tap("go_evolution").Tap("Popup_TeamFormation/0");
        Rng.Source = new LoadedDice(high: false);
        game.Tap("btn_evolution").Inspect("Evolution_Success", settle: 4).Tap("btn_ok");
        // Four taps on the class filter reach a class that the one remaining hero does not have.
        game.Tap("btn_class", times: 4).Inspect("Heroes_Empty").Open(MENU_LIST.Menu_Equipments).Inspect("Equipment_Empty");
    }

    /// <summary>The antlered druid's antlers reach the top of her portrait, where the level would run into them.</summary>
    [Fact]
    public void The_level_keeps_clear_of_a_tall_head()
    {
        const int Druid = 22;
        using var game = GameDriver.InLobby(Saves.Stocked + (save =>
        {
            // AddHero returns the hero's unique number, which is what the teams and the new list
            // store. Leading all three teams brings the druid onto the gate, arena, raid and tower
            // screens.
            var druid = save.AddHero(Druid, star: 6, level: 100);
            (save.team_tower[0], save.team_pvp[0], save.team_raid[0], save.unique_no_new) = (druid, druid, druid, [druid]);
        }));
        game.Open(MENU_LIST.Menu_Tower).Inspect("Gate_TallHead").Tap("slots[1]").Inspect("Picker_TallHead").Back();
        game.Visit().Inspect("Arena_TallHead");
        game.Open(MENU_LIST.Menu_Hero).Inspect("Heroes_TallHead").Open(MENU_LIST.Menu_Raid).Inspect("Raid_TallHead");
        game.EnterTower().Inspect("Tower_TallHead", settle: 0.2f);
    }
}
