namespace Orvane.Game;

/// <summary>The six stats that fighters and gear have alike.</summary>
public interface IStats
{
    long hp { get; }
    long attack { get; }
    long defence { get; }
    long speed { get; }
    float critical { get; }
    float critical_chance { get; }
}

/// <summary>A view with stats, computed on demand from a saved record and the tables, and never saved itself.</summary>
public abstract class StatView<TSelf> : Cloneable<TSelf>, IStats where TSelf : StatView<TSelf>, new()
{
    /// <summary>The row of its table.</summary>
    public int index;

    /// <summary>0 for what nobody owns.</summary>
    public int unique_no;

    public int level;

    /// <summary>The key by which a list screen orders it.</summary>
    public string sort_name = "";

    public long hp { get; set; }
    public long attack { get; set; }
    public long defence { get; set; }
    public long speed { get; set; }
    public float critical { get; set; }
    public float critical_chance { get; set; }

    /// <summary>An otherwise empty view with the stats of all parts added up.</summary>
    public static TSelf Sum(params IEnumerable<IStats> parts)
    {
        var total = new TSelf();
        foreach (var part in parts)
        {
            total.hp = Saturate.Add(total.hp, part.hp);
            total.attack = Saturate.Add(total.attack, part.attack);
            total.defence = Saturate.Add(total.defence, part.defence);
            total.speed = Saturate.Add(total.speed, part.speed);
            total.critical += part.critical;
            total.critical_chance += part.critical_chance;
        }
        return total;
    }
}
