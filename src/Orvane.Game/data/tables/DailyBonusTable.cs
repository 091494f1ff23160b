namespace Orvane.Game;

/// <summary>The bonus of one day; <c>Index</c> is the day.</summary>
public sealed class DailyBonusTable : TableRow<DailyBonusTable>
{
    public string Kind = "";
    public int Reward;

    public Reward.KIND GetKind() => Member<Reward.KIND>(Kind);
}
