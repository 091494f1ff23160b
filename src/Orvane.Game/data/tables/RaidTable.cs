namespace Orvane.Game;

/// <summary>A raid boss; <c>Index</c> is its place in the sequence.</summary>
public sealed class RaidTable : TableRow<RaidTable>
{
    public int Floor;
    public string Image = "";
    public int Star;
    public long HP, ATK, SPD, DEF;
    public int LV;
    public string Class = "";
    public int Reward_Gold;

    /// <summary>The grades of the item won, counted from 1.</summary>
    public int Reward_Grade_Min, Reward_Grade_Max;

    /// <summary>The price of a challenge in keys.</summary>
    public int Key;

    /// <summary>In seconds.</summary>
    public int ChallengeTime;

    public UnitData.CLASS_KIND GetClassKind() => Member<UnitData.CLASS_KIND>(Class);
}
