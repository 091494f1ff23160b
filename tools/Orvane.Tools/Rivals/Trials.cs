using Orvane.Game;

namespace Orvane.Tools;

/// <summary>Finds out by fighting, without a scene, what the live player's teams achieve.</summary>
static class Trials
{
    /// <summary>How many attempts a rival spends on one boss before giving up.</summary>
    const int RaidAttempts = 3;

    /// <summary>The floor on which one run ends, with the blessings spent on each stat in turn and no rebirth.</summary>
    public static int Climb(bool secondTower)
    {
        var (heroes, equipment, shield) = (GameConfig.GetHeroTeamBase(), EquipCenter.GetMyEquipTotal(), CardCenter.GetTotalHP());
        var (percent, points, wins, winsNeeded) = (new int[4], 0, 0, TowerRules.WinsForFirstBlessing);
        for (var floor = 1; ; floor++)
        {
            if (TowerRules.FindBand(floor, secondTower) is not { } band)
                return floor - 1;
            var team = TowerRules.BlessedTeam(heroes, equipment, percent[0], percent[1], percent[2], percent[3]);
            var monsters = UnitData.Sum(TowerRules.DrawMonsters(band));
            if (DamageDealt(team, shield, monsters) < monsters.hp)
                return floor;
            if (++wins < winsNeeded)
                continue;
            (wins, winsNeeded) = (0, winsNeeded + TowerRules.MoreWinsPerBlessing);
            for (var point = 0; point < TowerRules.PointsPerBlessing; point++)
                percent[points++ % percent.Length] += TowerRules.PercentPerPoint;
        }
    }

    /// <summary>The last boss killed, and the most damage dealt in one attempt.</summary>
    public static (int Boss, int Damage) Raid()
    {
        var team = PVPConfig.GetTeamTotal(UserData.Instance, UserData.Instance.team_raid);
        var (killed, best) = (0, 0L);
        foreach (var row in CSVData.RaidList)
        {
            var boss = new UnitData { hp = row.HP, attack = row.ATK, speed = row.SPD, defence = row.DEF };
            var damage = DamageDealt(team, 0, boss);
            best = Math.Max(best, damage);
            if (damage * RaidAttempts < boss.hp)
                break;
            killed = row.Index;
        }
        return (killed, Saturate.ToInt(best));
    }

    /// <summary>What a team deals until it or its foe falls.</summary>
    static long DamageDealt(IStats team, long shield, IStats foe)
    {
        var (interval, foeInterval) = (Combat.Interval(team.speed, foe.speed), Combat.Interval(foe.speed, team.speed));
        var (next, foeNext, hp, dealt) = (interval, foeInterval, team.hp, 0L);
        while (hp > 0 && dealt < foe.hp)
        {
            if (next <= foeNext)
                (dealt, next) = (dealt + Hit(team, foe), next + interval);
            else
                ((shield, hp), foeNext) = (Combat.Absorb(shield, hp, Hit(foe, team)), foeNext + foeInterval);
        }
        return dealt;
    }

    static int Hit(IStats attacker, IStats defender) => Combat.Reduce(Combat.Strike(attacker).Damage, attacker.defence, defender.defence);
}
