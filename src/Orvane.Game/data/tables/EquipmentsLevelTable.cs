namespace Orvane.Game;

/// <summary>An upgrade level of equipment.</summary>
public sealed class EquipmentsLevelTable : TableRow<EquipmentsLevelTable>
{
    public int Level;

    /// <summary>The chance in percent that an upgrade from this level succeeds.</summary>
    public int Chance;

    /// <summary>The bonus in percent to every stat at this level.</summary>
    public int AddRate;
}
