namespace Orvane.Game;

/// <summary>An upgrade level of jewels. Dormant: the table is never loaded.</summary>
public sealed class JewelLevelTable : TableRow<JewelLevelTable>
{
    public int Level, Grade, Gold, AddRate;
}
