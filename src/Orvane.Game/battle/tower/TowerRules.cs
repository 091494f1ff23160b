namespace Orvane.Game;

/// <summary>What waits on a floor, what it pays and what a blessing is worth.</summary>
public static class TowerRules
{
    public const int PointsPerBlessing = 3, PercentPerPoint = 10, WinsForFirstBlessing = 4, MoreWinsPerBlessing = 2;
    public const int MostRebirths = 5, VideoRebirths = 2, RebirthPrice = 10;
    public const int FloorsPerKey = 100, SecretCardFloor = 500;

    /// <summary>Null when no band holds the floor.</summary>
    public static TowerTable? FindBand(int floor, bool secondTower) =>
        (secondTower ? CSVData.Tower2List : CSVData.TowerList).FirstOrDefault(band => band.IsFloor(floor));

    /// <summary>Each stat is divided by the count, so a crowd is no stronger than a single monster.</summary>
    public static List<UnitData> DrawMonsters(TowerTable band)
    {
        var count = band.GetMonsterCount();
        List<UnitData> monsters = [];
        while (monsters.Count < count)
        {
            monsters.Add(new(UnitData.KIND.MONSTER, band.GetMonsterLevel() / count, band.GetMonsterStar(), band.GetMonsterIndex())
            {
                hp = band.GetMonsterHP() / count,
                attack = band.GetMonsterAttack() / count,
                speed = band.GetMonsterSpeed() / count,
                defence = band.GetMonsterDefense() / count,
            });
        }
        return monsters;
    }

    /// <summary>Every hundredth floor pays keys instead of gold.</summary>
    public static (Reward.KIND Kind, int Count) DrawReward(TowerTable band, int floor, bool secondTower) =>
        floor % FloorsPerKey == 0 ? (Reward.KIND.KEY, secondTower ? 5 : 1) : (Reward.KIND.GOLD, band.GetReward());

    public static long Bless(long stat, int percent) => Saturate.Add(stat, Saturate.ToInt(stat * (percent / 100f)));

    /// <summary>The team as it fights. The blessing multiplies the heroes' own stats, never their equipment.</summary>
    public static UnitData BlessedTeam(IStats heroes, IStats equipment, int hp, int atk, int spd, int def)
    {
        var blessed = UnitData.Sum(heroes);
        (blessed.hp, blessed.attack) = (Bless(heroes.hp, hp), Bless(heroes.attack, atk));
        (blessed.speed, blessed.defence) = (Bless(heroes.speed, spd), Bless(heroes.defence, def));
        return UnitData.Sum(blessed, equipment);
    }
}
