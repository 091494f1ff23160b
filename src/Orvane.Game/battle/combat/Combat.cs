namespace Orvane.Game;

/// <summary>The rules of every fight. A side is one fighter with the summed stats of its units.</summary>
public static class Combat
{
    const float SlowInterval = 1, ShortestInterval = 0.1f, LowestRoll = 0.9f, HighestRoll = 1.1f;

    /// <summary>Battle seconds between a side's attacks: one, unless it is the faster side.</summary>
    public static float Interval(float speed, float otherSpeed) =>
        otherSpeed < speed ? Math.Max(ShortestInterval, SlowInterval / (speed / otherSpeed)) : SlowInterval;

    public static int Roll(long attack) => Saturate.ToInt(Rng.Range(attack * LowestRoll, attack * HighestRoll));

    /// <summary>The roll and then the critical step, before the other side's defence.</summary>
    public static (int Damage, bool IsCritical) Strike(IStats attacker)
    {
        var damage = Roll(attacker.attack);
        if (attacker.critical_chance == 0 || Rng.Range(0f, 100f) >= attacker.critical_chance)
            return (damage, false);
        return (Saturate.Add(damage, Saturate.ToInt(damage * (attacker.critical / 100))), true);
    }

    /// <summary>Defence only helps by as much as it exceeds the attacker's; every hit deals at least 1.</summary>
    public static int Reduce(int damage, long attackerDefence, long defenderDefence)
    {
        if (defenderDefence > attackerDefence)
            damage = Saturate.ToInt(damage * (1 - (float)(defenderDefence - attackerDefence) / defenderDefence));
        return Math.Max(1, damage);
    }

    /// <summary>What is left after a hit. While there is any shield it takes the whole hit, however large.</summary>
    public static (long Shield, long HP) Absorb(long shield, long hp, int damage) =>
        shield > 0 ? (Math.Max(0, shield - damage), hp) : (0, Math.Max(0, hp - damage));

    /// <summary>The speed after a press of the speed button, which wraps round at the highest one owned.</summary>
    public static float NextSpeed(float speed, float owned) => speed switch
    {
        _ when speed == owned => 1,
        1 or 2 or 3 or 4 or 5 or 6 => speed + 1,
        7 => 10,
        10 => 1,
        _ => speed,
    };
}
