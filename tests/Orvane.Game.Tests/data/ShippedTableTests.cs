/*
 * Checks the game's CSV tables against the rules that its code depends on. The first test reads
 * the raw cells, because misspelt numbers and repeated rows have to be seen as text; the others
 * work on the typed lists of CSVData. Covers compares a table's keys with the exact set wanted,
 * and Each applies one rule to all rows and reports the first that breaks it. Further tests run
 * game code on the tables: a simulated climb of the towers and seeded draws of daily missions.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using static Orvane.Game.CSVData;
using Class = Orvane.Game.UnitData.CLASS_KIND;
using Grade = Orvane.Game.EquipmentsTable.GRADE_KIND;
using Kind = Orvane.Game.EquipmentsTable.KIND;
using Pay = Orvane.Game.Reward.KIND;

namespace Orvane.Game.Tests;

/// <summary>What the game relies on in its tables. A fault names the file, the row and the rule that it breaks.</summary>
public sealed class ShippedTableTests : DataTest
{
    /// <summary>
    /// Gathers the first column of the localization files, so a key counts as known if any one of
    /// them has it.
    /// </summary>
    static readonly HashSet<string> TextKeys =
        [.. Assets.List("CSV/Localization", ".csv").SelectMany(file => Localization.Parse(Assets.ReadText(file)!)).Select(row => row[0])];

    /// <summary>
    /// Only keys declared before KEY.Jewel are checked, so the order of that enum decides which
    /// tables are covered.
    /// </summary>
    [Fact]
    public void No_row_hides_another_and_no_number_is_misspelt_or_negative() =>
        Assert.All(Enum.GetValues<KEY>().Where(key => key < KEY.Jewel), key =>
    {
        var lines = CSVReader.Read(path + key);
        Assert.True(lines.Count > 0 && lines.All(line => line.Keys.First() == "Index"), $"{key}.csv must have rows, with Index first");
        // Indexes are compared after conversion to a number, so two different spellings of one
        // number count as a repeat.
        Assert.True(lines.DistinctBy(line => ObjectToInt(line["Index"])).Count() == lines.Count, $"{key}.csv repeats an Index");
        // The row class is found by name from the key; Tower_2 has no class of its own and shares
        // that of Tower.
        var row = typeof(CSVData).Assembly.GetType($"Orvane.Game.{(key == KEY.Tower_2 ? KEY.Tower : key)}Table")!;
        // Each field that is not text is looked up as a column of the same name, and its type
        // picks the pattern. The patterns allow no sign, blank or empty cell, so "-5", " 5" and ""
        // all fail for an int column.
        foreach (var column in row.GetFields().Where(field => !field.IsStatic && field.FieldType != typeof(string)))
        {
            var form = column.FieldType == typeof(bool) ? "^(?i:true|false)$" : column.FieldType == typeof(float) ? @"^\d+(\.\d+)?$" : @"^\d+$";
            foreach (var line in lines.Where(line => !Regex.IsMatch(line[column.Name], form)))
                Assert.Fail($"{key}.csv, row {line["Index"]}, column {column.Name}: \"{line[column.Name]}\"");
        }
    });

    [Fact]
    public void Every_hero_can_be_summoned_levelled_evolved_and_returned()
    {
        Covers(KEY.Hero, HeroList.Select(row => row.Index).Where(index => index <= 4), [1, 2, 3, 4]);
        // The first four heroes follow the order of the class enum: hero 1 has class value 0 and
        // hero 4 has class value 3. Later heroes may have any class.
        Each(KEY.Hero, HeroList, row => row.GetClassKind() is var kind && (row.Index > 4 || kind == (Class)(row.Index - 1)));
        Each(KEY.Hero, HeroList, row => row.Chance > 0 && HasPicture($"Hero/{row.Image}"));
        // Exactly one stat row is needed for each pair of star and class; a second row for the
        // same pair fails as well.
        Covers(KEY.HeroStat, HeroStatList.Select(row => (row.Star, row.GetClassKind())),
            Pairs(Enumerable.Range(1, UnitCenter.star_max), Enum.GetValues<Class>()));
        Each(KEY.HeroStat, HeroStatList, row =>
            row is { LV_MAX: > 1, HP: > 0, ATK: > 0, SPD: > 0, DEF: > 0, LV_Price: > 0, Return_Price: > 0 });
        // Evolution may be neither impossible nor certain. The product is taken as long, so that a
        // price that would overflow an int is caught instead of wrapping.
        Each(KEY.HeroStat, HeroStatList, row => row.Evolution_Chance is >= 1 and <= 99 && (long)row.LV_Price * row.LV_MAX <= int.MaxValue);
        // RowOf looks a row up by star alone, so the level cap, evolution price and chance, and
        // return price must agree between all classes of one star.
        Each(KEY.HeroStat, HeroStatList, row => OfStar(row) == OfStar(HeroGrowth.RowOf(row.Star)!));

        static (int, int, int, int) OfStar(HeroStatTable row) => (row.LV_MAX, row.Evolution_Price, row.Evolution_Chance, row.Return_Price);
    }

    [Fact]
    public void The_three_summons_give_the_stars_they_promise_and_gold_cannot_be_made_from_them()
    {
        Covers(KEY.Summon, SummonList.Select(row => (row.Index, row.GetCostKind(), row.Count)),
            [(1, Pay.GOLD, 1), (2, Pay.GEM, 1), (3, Pay.GEM, 11)]);
        Each(KEY.Summon, SummonList, row => row.Cost > 0 && TextKeys.Contains(row.Key_Title) && TextKeys.Contains(row.Key_Count));
        // The list pattern needs at least two possible stars. As Odds runs from star 1 upwards,
        // its first and last entries are the lowest and highest star that can really come out, and
        // these must match the advertised range.
        Each(KEY.Summon, SummonList, row => Odds(row) is [var low, .., var high] && (low.Star, high.Star) == (row.Star_Min, row.Star_Max));
        // The weighted gain of a gold summon must be negative. At a cost of 100, weights 90 and 10
        // with returns of 50 and 300 give 90 * -50 + 10 * 200 = -2500, which passes.
        Each(KEY.Summon, SummonList, row => row.GetCostKind() != Pay.GOLD
            || Odds(row).Sum(odds => odds.Weight * (HeroGrowth.RowOf(odds.Star)!.Return_Price - (long)row.Cost)) < 0);

        // Pairs stars 1 to 6 with their chance columns and drops those with no chance.
        static (int Star, int Weight)[] Odds(SummonTable row) =>
            [.. Enumerable.Range(1, 6).Zip([row.Chance_1, row.Chance_2, row.Chance_3, row.Chance_4, row.Chance_5, row.Chance_6]).Where(odds =>
                odds.Second > 0)];
    }

    [Theory]
    [InlineData(KEY.Tower)]
    [InlineData(KEY.Tower_2)]
    public void A_tower_has_no_gap_and_ends_above_what_the_strongest_team_can_reach(KEY key)
    {
        var bands = GetTowerList(key);
        // Each band starts one floor after the band before it ends. The first has none before it,
        // so it must start at 0 + 1 = 1.
        Each(key, bands, row => row.Floor_Min == (Before(bands, row)?.Floor_Max ?? 0) + 1 && row.Floor_Max >= row.Floor_Min);
        Each(key, bands, row => Within(1, row.Count_Min, row.Count_Max, 4) && Within(1, row.Star_Min, row.Star_Max, UnitCenter.star_max));
        // Count_Max is the lower limit for levels and, in the next checks, for the stats: a band
        // with up to four monsters needs at least 4 of each, which is one for every monster.
        Each(key, bands, row => Within(1, row.Reward_Min, row.Reward_Max) && Within(row.Count_Max, row.LV_Min, row.LV_Max));
        Each(key, bands, row => Within(row.Count_Max, row.HP_Min, row.HP_Max)
            && Within(row.Count_Max, row.ATK_Min, row.ATK_Max, int.MaxValue / 2));
        Each(key, bands, row => Within(row.Count_Max, row.SPD_Min, row.SPD_Max) && Within(row.Count_Max, row.DEF_Min, row.DEF_Max));
        // Picture numbers are padded to three digits, so monster 7 needs Monster/m_007. Every
        // index in the band's range is tried, not just its ends.
        Each(key, bands, row => Within(1, row.Index_Min, row.Index_Max)
            && Enumerable.Range(row.Index_Min, row.Index_Max - row.Index_Min + 1).All(monster => HasPicture($"Monster/m_{monster:D3}")));

        // The factor of four covers luck and the rounding of hits.
        var last = bands[^1];
        // Sets the weakest monsters of the last band against the best team at that band's first
        // floor. The cast on the first factor makes the whole product a double, as four stats
        // multiplied could overflow an integer.
        Assert.True((double)last.HP_Min * last.ATK_Min * last.SPD_Min * last.DEF_Min > 4 * BestPossibleProduct(last.Floor_Min),
            $"{key}.csv ends too low");
    }

    /// <summary>Played by the game's own rules, the strongest team that the tables allow falls before the last band of each tower, which would otherwise go on for ever.</summary>
    [Fact]
    public void The_strongest_team_falls_before_the_last_band_of_either_tower()
    {
        // A simulated climb beside the arithmetic bound of the test above: that one allows for
        // luck by a wide factor, this one takes the highest floors reached in ten runs.
        var (first, second) = Tools.Summit.Highest(runs: 10);
        Assert.True(first < TowerList[^1].Floor_Min, $"The first tower's strongest team reached floor {first}");
        Assert.True(second < Tower2List[^1].Floor_Min, $"The second tower's strongest team reached floor {second}");
    }

    /// <summary>
    /// Monsters must be numbered from 1 without a gap up to the number of pictures. A picture that
    /// no band uses fails, and so does an index beyond the last picture. Distinct lets bands share
    /// monsters.
    /// </summary>
    [Fact]
    public void Every_monster_lives_on_some_floor() => Covers(
        KEY.Tower,
        TowerList.Concat(Tower2List).SelectMany(row => Enumerable.Range(row.Index_Min, row.Index_Max - row.Index_Min + 1)).Distinct(),
        Enumerable.Range(1, Assets.List("Images/Monster", ".svg").Length));

    [Fact]
    public void The_bosses_follow_each_other_and_fit_in_32_bits()
    {
        // The ladder check at the end of this test relies on the indexes being exactly 1 to 120.
        Covers(KEY.Raid, RaidList.Select(row => row.Index), Enumerable.Range(1, 120));
        Each(KEY.Raid, RaidList, row => Enum.IsDefined(row.GetClassKind()) && HasPicture($"Boss/{row.Image}"));
        // HP stays within half and ATK within a third of the int range, which leaves room for them
        // to be doubled or tripled without overflow.
        Each(KEY.Raid, RaidList, row => row is { HP: > 0 and <= int.MaxValue / 2, ATK: > 0 and <= int.MaxValue / 3, SPD: > 0, DEF: > 0 });
        Each(KEY.Raid, RaidList, row =>
            row is { Star: >= 1 and <= UnitCenter.star_max, Key: > 0, Reward_Gold: > 0, ChallengeTime: > 0 and < 86400 });
        Each(KEY.Raid, RaidList, row => Within(1, row.Reward_Grade_Min, row.Reward_Grade_Max, 5));
        // Felling a boss is never worth less than felling the one before it.
        var ladder = RaidList.OrderBy(row => row.Index).ToList();
        // Boss n stands at position n - 1, so the boss before it is at n - 2: boss 2 is compared
        // with ladder[0]. Boss 1 is skipped as it has no predecessor.
        Each(KEY.Raid, ladder.Skip(1).ToList(), row => ladder[row.Index - 2] is var before && row.Reward_Gold >= before.Reward_Gold
            && row.Reward_Grade_Min >= before.Reward_Grade_Min && row.Reward_Grade_Max >= before.Reward_Grade_Max);
    }

    [Fact]
    public void Every_item_can_be_won_upgraded_and_extracted()
    {
        var pairs = Pairs(Enum.GetValues<Kind>(), Enum.GetValues<Grade>());
        // Several items may share a kind and grade, hence Distinct; what matters is that no
        // combination is empty.
        Covers(KEY.Equipments, EquipmentsList.Select(row => (row.GetKind(), row.GetGradeKind())).Distinct(), pairs);
        Each(KEY.Equipments, EquipmentsList, row => row.Chance > 0 && HasPicture($"Equipments/{row.Kind}/{row.Image}"));
        // Kinds from Ring onwards in the enum are exempt. For the others some boss must drop the
        // item's grade. The enum counts from 0 and the raid table from 1, so grade value 2 needs a
        // boss whose range includes 3.
        Each(KEY.Equipments, EquipmentsList, row => row.GetKind() >= Kind.Ring
            || RaidList.Exists(boss => Within(boss.Reward_Grade_Min, (int)row.GetGradeKind() + 1, boss.Reward_Grade_Max)));
        Covers(KEY.Chance, ChanceList.Select(row => row.GetKind()), [ChanceTable.KIND.Equipments]);
        Each(KEY.Chance, ChanceList, row => row is { Chance_1: > 0, Chance_2: > 0, Chance_3: > 0, Chance_4: > 0, Chance_5: > 0 });
        Covers(KEY.EquipmentsUpgrade, EquipmentsUpgradeList.Select(row => (row.GetKind(), row.GetGradeKind())), pairs);
        Each(KEY.EquipmentsUpgrade, EquipmentsUpgradeList, row => row is { Price: > 0, Stone: > 0 }
            && Within(1, row.ExtractionMin, row.ExtractionMax));
        var levels = EquipmentsLevelList;
        // Levels count from 0 in list order while Index counts from 1, so a row's position is also
        // its level.
        Each(KEY.EquipmentsLevel, levels, row => row.Level == levels.IndexOf(row) && row.Index == row.Level + 1);
        // The last level needs no upgrade chance, because nothing follows it. AddRate must rise
        // strictly; the first row is compared with -1 and may therefore be 0.
        Each(KEY.EquipmentsLevel, levels, row => (row.Chance is >= 1 and <= 100 || row == levels[^1])
            && row.AddRate > (Before(levels, row)?.AddRate ?? -1));
    }

    [Fact]
    public void The_book_has_100_cards_that_the_first_tower_opens_from_floor_500_on()
    {
        // The book's size must equal the constant the game uses for a full book, and at least one
        // card must be available at SecretCardFloor, so that a draw there has a candidate.
        Assert.Equal((PlayerRecord.FullCardBook, true), (CardList.Count, CardList.Exists(row => row.Floor_Min <= TowerRules.SecretCardFloor)));
        Each(KEY.Card, CardList, row => row is { Index: > 0, Chance: > 0, Point: > 0, HP: > 0, Floor_Min: <= 1000 }
            && Enum.IsDefined(row.GetGradeKind()));
        Each(KEY.Card, CardList, row => HasPicture($"Cards/{row.Image}"));
    }

    [Fact]
    public void The_ladder_runs_from_best_to_worst_and_has_a_grade_for_every_standing()
    {
        Covers(KEY.PVP, PVPList.Select(row => row.GetID()), Enum.GetValues<PVPTable.GRADE_KIND>());
        // The list must be in enum order, with the level falling as the id rises: id 0 has level
        // 17 and id 1 has level 16.
        Each(KEY.PVP, PVPList, row => (int)row.GetID() == PVPList.IndexOf(row) && row.Level == 17 - (int)row.GetID()
            && HasPicture($"PVP/{row.Image}"));
        // With LosePoint no larger than MinPoint, a defeat at the very bottom of a grade cannot
        // take the points below zero.
        Each(KEY.PVP, PVPList, row => row.LosePoint <= row.MinPoint && row.WinPoint > 0 && row.Reward > 0);
        // The best grade has no row before it and passes. After that Rank may stay equal or grow,
        // but MinPoint must strictly fall, so no two grades start at the same points.
        Each(KEY.PVP, PVPList, row => Before(PVPList, row) is not { } better || (better.Rank <= row.Rank && better.MinPoint > row.MinPoint));
        // The last row catches everyone else: its rank is the unranked value and it asks for no
        // points.
        Each(KEY.PVP, PVPList[^1..], row => row is { Rank: PVPTable.Unranked, MinPoint: 0 });
    }

    [Fact]
    public void Missions_and_daily_bonuses_pay_what_their_screens_can_credit()
    {
        Covers(KEY.Mission, MissionList.Select(row => row.Level).Distinct(), [1, 2, 3, 4, 5]);
        Each(KEY.Mission, MissionList, row => Enum.IsDefined(row.GetCase1Kind()) && Enum.IsDefined(row.GetCase2Kind())
            && TextKeys.Contains(row.LocalizationKey));
        // Only these three currencies are allowed as rewards, and the target range from Value1 to
        // Value2 must start at 1 or more.
        Each(KEY.Mission, MissionList, row => row.GetRewardKind() is Pay.GOLD or Pay.GEM or Pay.KEY && row.Reward_Count > 0
            && Within(1, row.Value1, row.Value2));
        // Card missions appear from tier 4 on.
        Each(KEY.Mission, MissionList, row => row.GetKind() != MissionTable.KIND.Card || row.Level > 3);
        Covers(KEY.DailyBonus, DailyBonusList.Select(row => row.Index), Enumerable.Range(1, 28));
        // Beyond being complete, the 28 days must stand in order, so that day n is found at
        // position n - 1.
        Each(KEY.DailyBonus, DailyBonusList, row => row.Index == DailyBonusList.IndexOf(row) + 1);
        Each(KEY.DailyBonus, DailyBonusList, row => row.GetKind() is Pay.GOLD or Pay.GEM or Pay.KEY && row.Reward > 0);
    }

    /// <summary>
    /// The first ten days draw from the first three tiers, so none of them asks for more than a new player can hold: the bag's free places
    /// beside the first hero, and the keys of the first tier's mission and of floor 100.
    /// </summary>
    [Fact]
    public void The_first_days_missions_fit_in_a_new_players_bag_and_purse()
    {
        // A reset player has a bag of 10, which leaves 9 places. The keys are a worst case: the
        // smallest first-tier reward plus what the first key floor pays.
        var (places, keys) = (Player.unit_bag - 1, MissionList.Where(row => row.Level == 1).Min(row => row.Reward_Count)
            + TowerRules.DrawReward(TowerRules.FindBand(TowerRules.FloorsPerKey, false)!, TowerRules.FloorsPerKey, false).Count);
        var early = MissionList.FindAll(row => row.Level <= 3);
        // Value2 is the largest target that can be drawn, so the rule holds for every draw.
        Each(KEY.Mission, early, row => row.GetKind() != MissionTable.KIND.Summon || row.Value2 <= places);
        // The keys needed are the largest number of fights times the first boss's price: 3 fights
        // at 2 keys each would need 6.
        Each(KEY.Mission, early, row => row.GetKind() is not (MissionTable.KIND.RaidEnter or MissionTable.KIND.RaidKill)
            || row.Value2 * RaidList[0].Key <= keys);
    }

    /// <summary>Drawn from the shipped table, a day's three missions never ask for one kind of thing only, and the first tier pays the keys that open the raid.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(30)]
    public void A_day_of_missions_asks_for_more_than_one_thing(int day)
    {
        // This must hold for all first-tier rows, because any of them may be drawn.
        Each(KEY.Mission, MissionList.FindAll(row => row.Level == 1), row => row.GetRewardKind() == Pay.KEY);
        UserData.Instance.daily_get_day = day;
        for (var seed = 0; seed < 400; seed++)
        {
            // A fixed seed for each round makes a failure repeatable from the seed in its message.
            Engine.Rng.Source = new(seed);
            // The list is emptied before each draw, so that CheckMission fills it anew and no
            // mission of the previous seed is judged again.
            UserData.Instance.mission_list.Clear();
            MissionData.CheckMission();
            var kinds = UserData.Instance.mission_list.Select(mission => FindMission(mission.index)!.Kind).ToList();
            Assert.True(kinds.Distinct().Count() > 1, $"Day {day}, seed {seed}: {string.Join(", ", kinds)}");
        }
    }

    [Fact]
    public void The_shops_hold_every_offer_and_each_package_has_its_product_and_its_turn()
    {
        Covers(KEY.ShopCash, ShopCashList.Select(row => row.GetID()), Enum.GetValues<ShopCashTable.ID_KIND>());
        // Counts the offers that share either store id with this one. The offer finds itself, so
        // the count must be exactly 1.
        Each(KEY.ShopCash, ShopCashList, row =>
            ShopCashList.Count(other => other.Android_ID == row.Android_ID || other.iOS_ID == row.iOS_ID) == 1);
        // A package offer takes its contents from the package table and needs a row there; any
        // other offer needs a text and an amount no smaller than its default amount.
        Each(KEY.ShopCash, ShopCashList, row => HasPicture($"Common/{row.Icon}") && (row.GetStore() == ShopCashTable.Store_KIND.Package
            ? PackageList.Exists(package => package.GetShopID() == row.GetID())
            : TextKeys.Contains(row.ID) && Within(1, row.ItemCount_Default, row.ItemCount)));
        Covers(KEY.ShopGold, ShopGoldList.Select(row => row.GetID()), Enum.GetValues<ShopGoldTable.ID_KIND>());
        Each(KEY.ShopGold, ShopGoldList, IsSoundOffer);
        Covers(KEY.ShopStone, ShopStoneList.Select(row => row.GetID()), Enum.GetValues<ShopStoneTable.ID_KIND>());
        Each(KEY.ShopStone, ShopStoneList, IsSoundOffer);
        Covers(KEY.ShopETC, ShopETCList.Select(row => row.GetID()), Enum.GetValues<ShopETCTable.ID_KIND>());
        Each(KEY.ShopETC, ShopETCList, row => row.Price > 0 && Enum.IsDefined(row.GetKind()));
        Covers(KEY.Package, PackageList.Select(row => row.GetID()), Enum.GetValues<PackageTable.ID_KIND>());
        Each(KEY.Package, PackageList, row => row.Shop_ID == row.ID && row.Hero_Star is >= 1 and <= UnitCenter.star_max);
        // Packages follow each other in time: each starts no earlier than the previous one ends,
        // and ends after it starts. After one that ends at 100, a start at 100 passes and a start
        // at 90 fails.
        Each(KEY.Package, PackageList, row => Within(Before(PackageList, row)?.EndTime ?? 0, row.StartTime, row.EndTime - 1));

        // Passed to Each by name, so a failure shows "IsSoundOffer" and not the conditions inside.
        static bool IsSoundOffer<TRow>(TRow row) where TRow : ShopOfferTable<TRow> =>
            row.Price > 0 && Within(1, row.ItemCount_Default, row.ItemCount) && HasPicture($"Common/{row.Icon}");
    }

    /// <summary>
    /// A fight goes to the side with the larger product of its four stats. This is more than any team can have by a floor: of each
    /// class and slot the best for every stat at once, every card, every rebirth, and every hit critical.
    /// </summary>
    static double BestPossibleProduct(int floor)
    {
        // Every hero is taken at the highest star and at that star's level cap.
        var heroes = HeroList.ConvertAll(row =>
            UnitCenter.GetUnitStats(new(HeroGrowth.RowOf(UnitCenter.star_max)!.LV_MAX, UnitCenter.star_max, row.Index)));
        // Every item is taken at the last upgrade level and grouped by kind, as one of each kind
        // is worn.
        var slots = EquipmentsList.Select(row => EquipCenter.GetStats(new(row.Index) { level = EquipmentsLevelList[^1].Level })).ToLookup(item =>
            item.kind);
        // The n-th blessing comes after about n * n floors. Points and classes both pay best when they are spread evenly.
        var blessing = 1 + (Math.Sqrt(floor) + TowerRules.MostRebirths) * TowerRules.PointsPerBlessing * TowerRules.PercentPerPoint / 100 / 4;
        // Every rebirth is counted as adding the full HP once more; the HP of the cards comes on
        // top and is not multiplied.
        var hp = Best(stats => stats.hp) * (1 + TowerRules.MostRebirths) + CardList.Sum(card => card.HP);
        return hp * Best(stats => stats.attack) * Best(stats => stats.speed) * Best(stats =>
            stats.defence) * (1 + Worn(stats => stats.critical) / 100);

        // Adds up the best hero of each class, raises the sum by the blessings and then adds the
        // worn items. Each stat picks its heroes and items separately, so no real team can beat
        // the result.
        double Best(Func<IStats, double> stat) => heroes.GroupBy(hero => hero.class_kind).Sum(peers => peers.Max(stat)) * blessing + Worn(stat);
        double Worn(Func<IStats, double> stat) => slots.Sum(items => items.Max(stat));
    }

    /// <summary>
    /// The compiler passes the source text of the rule as the last argument, so the failure message
    /// quotes the broken condition. An empty list passes; that the tables have rows is checked by
    /// the first test.
    /// </summary>
    static void Each<TRow>(KEY key, List<TRow> rows, Func<TRow, bool> rule, [CallerArgumentExpression(nameof(rule))] string text = "")
        where TRow : TableRow<TRow>
    {
        if (rows.Find(row => !rule(row)) is { } broken)
            Assert.Fail($"{path}{key}.csv, row {broken.Index}, breaks: {text}");
    }

    /// <summary>The table has exactly one of each wanted thing, and nothing else.</summary>
    static void Covers<T>(KEY key, IEnumerable<T> found, IEnumerable<T> wanted)
    {
        // Each wanted thing strikes out one equal entry, so repeats count. Found 1, 2, 2 against
        // wanted 1, 2, 3 leaves 3 missing and one 2 to spare.
        var spare = found.ToList();
        // ToList must run here: the filter removes entries from spare as it goes, and spare is
        // counted on the next line.
        var missing = wanted.Where(thing => !spare.Remove(thing)).ToList();
        Assert.True(missing.Count + spare.Count == 0,
            $"{path}{key}.csv lacks [{string.Join(", ", missing)}] and has too many of [{string.Join(", ", spare)}]");
    }

    /// <summary>
    /// Tests low &lt;= min &lt;= max &lt;= high. With the two middle values equal to the ends of a
    /// range it also serves to test that ranges nest. The long parameters let callers pass sums and
    /// differences.
    /// </summary>
    static bool Within(long low, long min, long max, long high = int.MaxValue) => low <= min && min <= max && max <= high;
    static bool HasPicture(string name) => Assets.Find($"Images/{name}", ".svg") != null;
    /// <summary>
    /// Returns null for the first row, because position -1 lies outside the list.
    /// </summary>
    static TRow? Before<TRow>(List<TRow> rows, TRow row) => rows.ElementAtOrDefault(rows.IndexOf(row) - 1);
    static List<(TA, TB)> Pairs<TA, TB>(IEnumerable<TA> first, TB[] second) => [.. first.SelectMany(a => second.Select(b => (a, b)))];
}
