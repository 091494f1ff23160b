namespace Orvane.Game;

/// <summary>The columns that equipment and jewels have in common.</summary>
public abstract class GearTable<TSelf> : TableRow<TSelf> where TSelf : GearTable<TSelf>
{
    public string Kind = "", Image = "";
    public long HP, ATK, SPD, DEF;

    /// <summary>Critical damage and critical chance.</summary>
    public float CRI, CRICHA;
}
