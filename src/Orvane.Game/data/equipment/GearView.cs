namespace Orvane.Game;

/// <summary>What the views of items and jewels have in common, the stat formula included.</summary>
public abstract class GearView<TSelf> : StatView<TSelf> where TSelf : GearView<TSelf>, new()
{
    public string image = "";

    /// <summary>Takes a row's stats, raised by a level's bonus.</summary>
    internal void SetStats<TRow>(TRow row, int bonusPercent) where TRow : GearTable<TRow>
    {
        var rate = bonusPercent / 100f;
        (hp, attack, speed, defence) = (Raised(row.HP), Raised(row.ATK), Raised(row.SPD), Raised(row.DEF));
        critical = row.CRI + rate * row.CRI;
        critical_chance = row.CRICHA + rate * row.CRICHA;

        long Raised(long stat) => Saturate.Add(stat, Saturate.ToInt(rate * stat));
    }
}
