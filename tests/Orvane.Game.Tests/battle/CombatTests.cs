/*
 * Checks the arithmetic of a fight without starting a game: attack intervals, damage, speed steps,
 * blessings and the drawing of monsters. The cases sit at the limits, where a division by zero or
 * a wrapped integer would show.
 */
namespace Orvane.Game.Tests;

public class CombatTests
{
    /// <summary>
    /// The interval is other / speed, held between 0.1 and 1 second: 100 / 300 gives a third, 100 /
    /// 2000 would give 0.05 and becomes 0.1. Two speeds of zero count as equal.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 1 / 3f)]
    [InlineData(100, 300, 1)]
    [InlineData(100, 100, 1)]
    [InlineData(2000, 100, 0.1f)]
    [InlineData(5, 0, 0.1f)]
    [InlineData(0, 0, 1)]
    public void Only_the_faster_side_attacks_more_than_once_a_second(float speed, float other, float seconds) =>
        Assert.Equal(seconds, Combat.Interval(speed, other), 0.0001f);

    /// <summary>
    /// Damage is scaled by attacker / defender but never raised: 100 * 25 / 100 leaves 25, while
    /// 900 against 100 still deals 50. The last row halves 100 only if both values stay 64 bits
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 100, 25)]
    [InlineData(50, 100, 100, 50)]
    [InlineData(50, 900, 100, 50)]
    [InlineData(50, 0, 100, 1)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(100, 1L << 32, 1L << 33, 50)]
    public void Defence_helps_by_its_lead_and_every_hit_deals_at_least_one(int damage, long attacker, long defender, int dealt) =>
        Assert.Equal(dealt, Combat.Reduce(damage, attacker, defender));

    /// <summary>
    /// A critical of 50 adds half, so 1000 becomes 1500 and a tenth either way gives 1350 to 1650.
    /// Results beyond an int stop at its maximum.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 900, 1100)]
    [InlineData(1000, 100, 1350, 1650)]
    [InlineData(2_000_000_000, 100, int.MaxValue, int.MaxValue)]
    [InlineData(9_000_000_000, 0, int.MaxValue, int.MaxValue)]
    public void A_strike_stays_within_a_tenth_of_the_attack_and_never_wraps(long attack, float chance, int lowest, int highest)
    {
        Rng.Source = new(1);
        var attacker = new UnitData { attack = attack, critical = 50, critical_chance = chance };
        var strikes = Enumerable.Range(0, 200).Select(_ => Combat.Strike(attacker)).ToList();
        Assert.All(strikes, strike => Assert.InRange(strike.Damage, lowest, highest));
        Assert.All(strikes, strike => Assert.Equal(chance > 0, strike.IsCritical));
    }

    /// <summary>
    /// Each result is fed into the next call, so 6 with 10 owned runs 7, 10, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, new float[] { 2, 1, 2 })]
    [InlineData(6, 10, new float[] { 7, 10, 1 })]
    [InlineData(7, 2, new float[] { 10, 1, 2 })]
    [InlineData(8, 10, new float[] { 8 })]
    public void The_speed_button_wraps_at_the_highest_speed_owned(float speed, float owned, float[] next) =>
        Assert.All(next, expected => Assert.Equal(expected, speed = Combat.NextSpeed(speed, owned)));

    [Fact]
    public void A_blessing_multiplies_the_heroes_but_not_their_equipment_and_never_wraps()
    {
        var heroes = new UnitData { hp = 2_000_000_000, attack = 1000, speed = 100, defence = 10 };
        var team = TowerRules.BlessedTeam(heroes, new EquipData { attack = 200, critical_chance = 5 }, hp: 500, atk: 50, spd: 10, def: 0);
        // Only the bonus is capped: 500 % of two billion exceeds an int, so int.MaxValue is added
        // to the base. Attack is 1000 * 1.5 + 200 = 1700.
        Assert.Equal((2_000_000_000L + int.MaxValue, 1700, 110, 10, 5), (team.hp, team.attack, team.speed, team.defence, team.critical_chance));
    }

    [Fact]
    public void A_crowd_of_monsters_shares_the_strength_of_one()
    {
        var monsters = TowerRules.DrawMonsters(new() { Count_Min = 3, Count_Max = 3, HP_Min = 100, HP_Max = 100, LV_Min = 30, LV_Max = 30 });
        Assert.Equal([(33, 10), (33, 10), (33, 10)], monsters.Select(monster => (monster.hp, monster.level)));
    }
}
