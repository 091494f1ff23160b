namespace Orvane.Game;

/// <summary>An offer of the summoning circle.</summary>
public sealed class SummonTable : TableRow<SummonTable>
{
    public string Cost_Kind = "";
    public int Count, Cost;

    /// <summary>For display only: the draw goes by the weights.</summary>
    public int Star_Min, Star_Max;

    /// <summary>The weights of the stars 1 to 6.</summary>
    public int Chance_1, Chance_2, Chance_3, Chance_4, Chance_5, Chance_6;

    public string Key_Title = "", Key_Count = "";

    public Reward.KIND GetCostKind() => Member<Reward.KIND>(Cost_Kind);

    /// <summary>Draws a star. One without weight never comes, not even as the first; 0 when none has any.</summary>
    public int GetResultStar()
    {
        int[] weights = [Chance_1, Chance_2, Chance_3, Chance_4, Chance_5, Chance_6];
        return Draw.Weighted([.. Enumerable.Range(1, weights.Length).Where(star => weights[star - 1] > 0)], star => weights[star - 1]);
    }
}
