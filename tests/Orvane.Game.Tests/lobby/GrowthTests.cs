/*
 * Plays hero growth, returns, equipment upgrades and extraction through the lobby's own buttons,
 * then checks the saved player and the places of labels on screen. Most tests prepare a save, open
 * a menu, tap through it and read game.Saved. Evolution tests start from ReadyToEvolve, and random
 * outcomes are forced by setting Rng.Source before the deciding tap. Expected prices come from the
 * tables, so changed table values do not break the sums.
 */
using SkiaSharp;

namespace Orvane.Game.Tests;

public class GrowthTests
{
    static HeroStatTable FirstStar => HeroGrowth.RowOf(1)!;

    [Fact]
    public void Each_click_buys_one_level_until_the_gold_runs_out()
    {
        // A level costs LV_Price times the current level: the first click pays 1 price, the second
        // 2, and the third finds only 1 gold left. The hero therefore ends at level 3.
        using var game = GameDriver.InLobby(save => save.gold = FirstStar.LV_Price * (1 + 2) + 1);
        game.Open(MENU_LIST.Menu_Hero).Tap("0").Tap("go_level_up").Tap("btn_levelup", times: 3).ExpectMessage(CSV.Lobby_WantGold);
        Assert.Equal((3, 1L), (game.Saved.unit_inventory[0].level, game.Saved.gold));
    }

    [Fact]
    public void A_new_hero_in_the_team_shows_its_badge_clear_of_the_chosen_mark()
    {
        using var game = GameDriver.InLobby();
        game.Player.unique_no_new.Add(game.Player.team_tower[0]);
        game.Open(MENU_LIST.Menu_Hero).Pass(0.5f);
        var cell = game.All<UnitInventoryItem>().Single();
        var badge = ScreenSweep.Box(game.Find("go_new").Single());
        var tick = ScreenSweep.Box(Assert.Single(game.Find("classMark")));
        var level = ScreenSweep.Box(cell.Node.FindAll<Label>().Single(label => label.ActiveInHierarchy && label.Text.StartsWith("lv.")));
        // Inflating by -1 shrinks the other box by one unit on each side, so boxes that merely
        // touch do not count as overlapping.
        foreach (var (other, what) in new[] { (tick, "the chosen mark"), (level, "the level") })
            Assert.False(badge.IntersectsWith(SKRect.Inflate(other, -1, -1)), $"the new badge {badge} covers {what} {other}");
        // It keeps the corner that it has on a hero of no team, off the face.
        game.Player.team_tower[0] = -1;
        // The menu is left and reopened so that the cell is drawn again without the team mark; the
        // badge must then have exactly the same box.
        game.Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Hero).Pass(0.5f);
        Assert.Equal(badge, ScreenSweep.Box(game.Find("go_new").Single()));
        Assert.Empty(game.Find("classMark"));
    }

    [Fact]
    public void The_chosen_heros_level_is_read_with_its_class_under_the_figure_and_not_on_the_wall_behind()
    {
        using var game = GameDriver.InLobby().Open(MENU_LIST.Menu_Hero).Tap("0").Pass(0.5f);
        var (level, name, figure) = (game.Find("slot_unit/lb_level").Single(), game.Find("slot_unit/lb_class").Single(), game.Find("slot_unit/spr_unit").Single());
        Assert.Equal(name.WorldPosition.Y, level.WorldPosition.Y, tolerance: 1);
        // World Y grows upwards while SKRect keeps the smaller Y in Top, so Bottom is the upper
        // edge of a box. A level from -30 to -5 under a figure from 0 to 100 passes, as -5 <= 0.
        Assert.True(ScreenSweep.Box(level).Bottom <= ScreenSweep.Box(figure).Top, $"the level {ScreenSweep.Box(level)} lies on the figure's box {ScreenSweep.Box(figure)}");
    }

    [Theory]
    [InlineData("summoned")]
    [InlineData("failed to evolve")]
    [InlineData("evolved")]
    public void A_hero_standing_free_reads_its_level_under_the_figure_and_not_in_the_air_beside_it(string shown)
    {
        using var game = shown == "summoned" ? GameDriver.InLobby().Open(MENU_LIST.Menu_Summon).Tap("btn_free") : ReadyToEvolve(attempts: 1);
        // High dice make the evolution fail and low ones make it succeed. The free summon has
        // already been tapped by now.
        Rng.Source = new LoadedDice(high: shown == "failed to evolve");
        // A failure leaves both heroes standing, so both levels are checked; a success leaves only
        // unit_2.
        string[] figures = shown switch
        {
            "summoned" => ["summon_unit"],
            "failed to evolve" => ["unit_1", "unit_2"],
            _ => ["unit_2"],
        };
        if (shown != "summoned")
            game.Tap("btn_evolution");
        // The OK button comes only with the result, so the boxes are measured after the movement
        // and not during it.
        game.Until(() => game.Shows("btn_ok")).Pass(0.5f);
        foreach (var figure in figures)
        {
            var (level, picture) = (ScreenSweep.Box(game.Find($"{figure}/lb_level").Single()), ScreenSweep.Box(game.Find($"{figure}/spr_unit").Single()));
            Assert.True(level.Bottom <= picture.Top, $"the level {level} of {figure} lies on the figure's box {picture}");
        }
    }

    [Fact]
    public void In_the_hero_picker_the_new_badge_of_a_hero_in_the_team_stays_on_its_card()
    {
        using var game = GameDriver.InLobby();
        game.Player.unique_no_new.Add(game.Player.team_tower[0]);
        game.Open(MENU_LIST.Menu_Tower).Tap("slots[1]").Pass(0.5f);
        // The filter on active nodes leaves hidden badges out, and Single then demands that
        // exactly one is showing.
        var badge = game.Find("Popup_TeamFormation/go_new").Single(node => node.ActiveInHierarchy);
        var (place, card) = (ScreenSweep.Box(badge), ScreenSweep.Box(badge.Parent!));
        Assert.True(card.Contains(place), $"the new badge {place} lies outside its card {card}");
    }

    [Fact]
    public void The_two_levels_never_run_together_while_the_heroes_slide_into_each_other()
    {
        using var game = ReadyToEvolve(attempts: 1);
        Rng.Source = new LoadedDice(high: true);
        game.Tap("btn_evolution");
        // Stepping frame by frame until the failure shows catches an overlap that lasts a single
        // frame. Both labels must also be active throughout, or the count of 2 fails.
        for (var frame = 0; !game.Shows("go_fail"); frame++)
        {
            var levels = game.Find("Popup_Evolution/lb_level").Where(label => label.ActiveInHierarchy).Select(ScreenSweep.Box).ToList();
            Assert.Equal(2, levels.Count);
            Assert.False(levels[0].IntersectsWith(levels[1]), $"the levels {levels[0]} and {levels[1]} run together in frame {frame}");
            game.Step();
        }
    }

    [Fact]
    public void An_evolution_that_fails_costs_only_gold_and_retries_by_itself_until_that_is_gone()
    {
        using var game = ReadyToEvolve(attempts: 3);
        Rng.Source = new LoadedDice(high: true);
        // The gold pays for three attempts. With retry on, one tap uses them all, and the fourth
        // attempt ends in the message about gold.
        game.Tap("tg_auto_retry").Tap("btn_evolution").Until(() => NoticePopup.IsActive).ExpectMessage(CSV.Lobby_WantGold).Tap("buttonNo");
        Assert.Equal((0L, 2), (game.Saved.gold, game.Saved.unit_inventory.Count));
        // Running out of gold must switch off both the retry setting and the effect flag.
        Assert.False(LobbyConfig.is_auto_evolution_retry || QuillDefines.isEffect);
    }

    [Fact]
    public void An_evolution_that_succeeds_leaves_one_hero_with_another_star_and_shows_OK_only_with_the_result()
    {
        using var game = ReadyToEvolve(attempts: 2);
        Rng.Source = new LoadedDice(high: false);
        // The second tap and Back arrive while the evolution runs and must have no effect; the
        // result is awaited afterwards.
        game.Tap("btn_evolution", times: 2).Back().Until(() => game.Shows("btn_ok"));
        Assert.True(game.Shows("go_success"));
        game.Tap("btn_ok");

        var hero = Assert.Single(game.Saved.unit_inventory);
        // Gold was given for two attempts and the price of one is left, which proves that the
        // double tap was charged once. The evolved hero restarts at level 1.
        Assert.Equal((2, 1, FirstStar.Evolution_Price), (hero.star, hero.level, game.Saved.gold));
        // The evolved hero does not take over the place in the team, which is left empty.
        Assert.Equal(UserData.EmptySlot, game.Saved.team_tower[0]);
    }

    /// <summary>
    /// In order: the highest star, a level below the cap, a capped hero with no partner of its
    /// star, and a hero that cannot be returned because it stands in a team.
    /// </summary>
    [Theory]
    [InlineData(7, true, "go_evolution", CSV.Lobby_Evolution_Max)]
    [InlineData(1, false, "go_evolution", CSV.Lobby_Evolution_WantLevelMax)]
    [InlineData(2, true, "go_evolution", CSV.Lobby_Evolution_WantHero)]
    [InlineData(1, false, "go_return", CSV.Lobby_SellHero_ReturnFail)]
    public void A_refused_operation_changes_nothing(int star, bool atCap, string button, CSV refusal)
    {
        // AddHero returns the unique number, so the added hero joins the raid team as it is made.
        // The starting hero has star 1 and is no partner for star 2.
        using var game = GameDriver.InLobby(save => save.team_raid[0] = save.AddHero(5, star, atCap ? HeroGrowth.RowOf(star)!.LV_MAX : 1));
        game.Open(MENU_LIST.Menu_Hero).Tap("0").Tap(button).ExpectMessage(refusal).Tap("buttonOk");
        Assert.Equal(2, game.Player.unit_inventory.Count);
        Assert.Empty(LobbyManager.Instance!.OpenPopupList);
    }

    [Fact]
    public void Heroes_are_returned_singly_or_by_star_but_never_out_of_a_team()
    {
        // The discards let one expression set the gold and add three heroes: two of star 1 and one
        // of star 2, beside the starting hero in the tower team.
        using var game = GameDriver.InLobby(save => (save.gold, _, _, _) = (0, save.AddHero(2), save.AddHero(3), save.AddHero(4, star: 2)));
        // The star 2 hero goes first, and the double tap on yes must pay for it only once.
        game.Open(MENU_LIST.Menu_Hero).Tap("0").Tap("go_return").Tap("btn_yes", times: 2).Settle().Back();
        game.Tap("btn_sellall").Tap("btn_sell[0]").Tap("buttonYes").Settle().Back();
        // One return at star 2 and two at star 1 make up the sum; the third star 1 hero is in the
        // team and is spared.
        Assert.Equal(HeroGrowth.RowOf(2)!.Return_Price + 2 * FirstStar.Return_Price, game.Saved.gold);
        Assert.Equal(game.Saved.team_tower[0], Assert.Single(game.Saved.unit_inventory).unique_no);
        game.Tap("btn_sell[0]").Tap("buttonYes").ExpectMessage(CSV.Lobby_SellHero_ReturnNothing);
    }

    /// <summary>
    /// Compared as text, even padded to seven digits, 12000000 would rank below 9000000 because 1
    /// sorts before 9.
    /// </summary>
    [Fact]
    public void Lists_go_by_number_also_beyond_seven_digits() => Assert.Equal(
        [12_000_000, 9_000_000, 500],
        new[] { 9_000_000, 500, 12_000_000 }.Select(hp => new UnitData { hp = hp }).Sorted(LobbyMenu_Hero.SORT_KIND.HP).Select(hero => hero.hp));

    [Fact]
    public void An_item_is_worn_taken_off_and_extracted()
    {
        var row = CSVData.EquipmentsList.First(item => item.GetKind() == EquipmentsTable.KIND.Ring);
        using var game = GameDriver.InLobby(save => save.AddItem(row.Index));
        // Tapping a slot while no fitting item is owned brings up the tip; the ring belongs in
        // slot 5.
        game.Open(MENU_LIST.Menu_Equipments).Tap("slots[0]");
        Assert.True(game.Shows("tip"));
        game.Tap("slots[5]").Tap("0");
        Assert.Equal(game.Saved.equip_inventory[0].unique_no, game.Saved.equip_list[5]);

        // The ring is taken off before it is selected again and extracted.
        game.Tap("btn_all").Tap("0").Tap("btn_release").Tap("0").Tap("btn_extract").Tap("buttonYes");
        var yield = CSVData.FindEquipmentUpgrade(row.GetKind(), row.GetGradeKind())!;
        Assert.Empty(game.Saved.equip_inventory);
        Assert.Equal(UserData.EmptySlot, game.Saved.equip_list[5]);
        // The whole stock is compared with the yield range, which relies on the save starting
        // without stones.
        Assert.InRange(game.Saved.stone, yield.ExtractionMin, yield.ExtractionMax);
    }

    [Theory, InlineData(false, 1), InlineData(true, -1)]
    public void An_upgrade_is_paid_once_and_moves_the_level_either_way(bool unlucky, int change)
    {
        // The row before the last leaves room for one step up, so a success reaches the top level.
        var level = CSVData.EquipmentsLevelList[^2].Level;
        using var game = GameDriver.InLobby(save => (save.gold, save.stone, _) = (1_000_000_000, 1_000_000, save.AddItem(1, level)));
        var price = Smithy.RowOf(EquipCenter.GetInventoryFromIndex(0))!;
        Rng.Source = new LoadedDice(unlucky);
        // The second tap and Back fall into the running upgrade. The sums below show that one
        // price is taken, whether the level rises or drops.
        game.Open(MENU_LIST.Menu_Equipments).Tap("0").Tap("btn_upgrade").Tap("btn_upgrade", times: 2).Back().Tap("btn_ok");
        Assert.Equal((level + change, 1_000_000_000L - price.Price, 1_000_000 - price.Stone), (game.Saved.equip_inventory[0].level, game.Saved.gold, game.Saved.stone));
        // After a success the item is at the top and the button is gone; after a failure another
        // try is offered.
        Assert.Equal(unlucky, game.Shows("btn_upgrade"));
    }

    [Fact]
    public void A_bulk_extraction_spares_what_is_worn_and_the_other_grades()
    {
        using var game = GameDriver.InLobby(Saves.Stocked + (save => save.equip_list[0] = save.AddItem(1)));
        // The list is made before the extraction and holds worn items of any grade plus those not
        // of grade C, which is the grade that btn_sell[0] extracts.
        var kept = game.Player.equip_inventory
            .Where(item => EquipCenter.IsEquip(item.unique_no) || EquipCenter.GetStats(item).grade_kind != EquipmentsTable.GRADE_KIND.C)
            .Select(item => item.unique_no).ToList();
        var stones = game.Player.stone;
        game.Open(MENU_LIST.Menu_Equipments).Tap("btn_sellall").Tap("btn_sell[0]").Tap("buttonYes");
        Assert.Equal(kept, game.Saved.equip_inventory.Select(item => item.unique_no));
        Assert.True(game.Saved.stone > stones);
    }

    [Fact]
    public void A_bag_grows_to_500_places_and_no_further()
    {
        // The gems pay for two enlargements but one already fills the bag to 500, so the second is
        // refused for its size and not for want of gems.
        using var game = GameDriver.InLobby(save => (save.equipment_bag, save.gem) = (496, 2 * PopupUpgradeBag.price));
        game.Open(MENU_LIST.Menu_Equipments).Tap("btn_upgradebag").Tap("btn_ok").Tap("buttonOk");
        Assert.Equal("0 / 500", game.TextOf("lb_equip_count"));
        game.Tap("btn_upgradebag").ExpectMessage(CSV.Lobby_UpgradeBag_Full);
    }

    /// <summary>Two heroes at the cap of one star, one of them in the team, with the evolution popup open.</summary>
    internal static GameDriver ReadyToEvolve(int attempts, Language language = English) => GameDriver.InLobby(save =>
        {
            // The inner assignment raises the starting hero to the cap and passes the same level
            // to the new one, since evolving needs a capped hero and a partner of equal star.
            save.AddHero(index: 6, level: save.unit_inventory[0].level = FirstStar.LV_MAX);
            save.gold = FirstStar.Evolution_Price * attempts;
        }, language)
        .Open(MENU_LIST.Menu_Hero).Tap("0").Tap("go_evolution").Tap("Popup_TeamFormation/0");
}
