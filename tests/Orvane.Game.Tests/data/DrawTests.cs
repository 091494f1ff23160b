/*
 * Checks the weighted draws for heroes, stars, equipment, cards and grades, and the ranges for
 * monsters. Each test replaces the tables it needs or builds a single row, and most script the
 * random source with Roll. Draws use up those rolls in order, so a change in the number or order
 * of draws shifts the results.
 */
using Grade = Orvane.Game.EquipmentsTable.GRADE_KIND;
using Kind = Orvane.Game.EquipmentsTable.KIND;

namespace Orvane.Game.Tests;

public sealed class DrawTests : DataTest
{
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 3, 6)]
    [InlineData(10, 3, 6)]
    public void The_lowest_roll_takes_the_first_hero_even_without_weight_but_never_such_a_star(int roll, int hero, int star)
    {
        // Weights 0, 5 and 5 add up to 0, 5 and 10, and the first sum not below the roll wins: 5
        // gives hero 2, 6 gives hero 3. A star without weight is passed over, so 0 gives star 2.
        CSVData.HeroList = [new() { Index = 1 }, new() { Index = 2, Chance = 5 }, new() { Index = 3, Chance = 5 }];
        Roll(roll, roll);
        Assert.Equal((hero, star), (HeroTable.GetHeroSummonIndex(), new SummonTable { Chance_2 = 5, Chance_6 = 5 }.GetResultStar()));
    }

    [Fact]
    public void Only_matching_rows_are_candidates_and_a_draw_without_any_says_so()
    {
        CSVData.EquipmentsList = [Item(1, "Ring", "C"), Item(2, "Boots", "B"), Item(3, "Ring", "B")];
        CSVData.CardList = [new() { Index = 1, Floor_Min = 501, Chance = 9 }, new() { Index = 2, Floor_Min = 500, Chance = 1 }];
        Roll(1);
        Assert.Equal(3, EquipmentsTable.GetPickIndex([Kind.Boots, Kind.Ring], Grade.B));
        Assert.Equal(0, EquipmentsTable.GetPickIndex(Kind.Boots, Grade.C));
        Assert.Equal((2, 0), (CardTable.GetPickIndex(500).Index, CardTable.GetPickIndex(499).Index));

        (CSVData.EquipmentsList, CSVData.HeroList) = ([], []);
        // Having nothing to draw is reported as -1 for a grade alone, but as 0 for heroes and
        // stars.
        Assert.Equal((-1, 0, 0), (EquipmentsTable.GetPickIndex(Grade.C), HeroTable.GetHeroSummonIndex(), new SummonTable().GetResultStar()));

        static EquipmentsTable Item(int index, string kind, string grade) => new() { Index = index, Kind = kind, Grade = grade, Chance = 1 };
    }

    [Theory]
    [InlineData(2, 4, 0, Grade.B)]
    [InlineData(2, 4, 3, Grade.A)]
    [InlineData(2, 4, 9, Grade.S)]
    [InlineData(3, 1, 0, Grade.C)]
    public void Grade_bounds_count_from_one(int min, int max, int roll, Grade expected)
    {
        // Bounds 2 and 4 count only Chance_2 to Chance_4: the sums 2, 5 and 9 put roll 3 in A and
        // roll 9 in S. Bounds that cross give C.
        Roll(roll);
        Assert.Equal(expected,
            new ChanceTable { Chance_1 = 50, Chance_2 = 2, Chance_3 = 3, Chance_4 = 4, Chance_5 = 50 }.PickEquipmentsGrade(min, max));
    }

    [Fact]
    public void A_band_draws_up_to_its_upper_bounds_and_a_wide_range_is_a_sum_of_draws()
    {
        var band = new TowerTable { Count_Min = 1, Count_Max = 4, HP_Min = 10, HP_Max = 20 };
        Roll(4, 10, 2_000_000_000, 99);
        Assert.Equal((4, 20), (band.GetMonsterCount(), band.GetMonsterHP()));
        // The two remaining rolls are added to the lower bound: 5 + 2,000,000,000 + 99.
        Assert.Equal(2_000_000_104, LongRandom.Range(5, 2_100_000_105));
    }
}
