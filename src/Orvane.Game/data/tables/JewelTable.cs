namespace Orvane.Game;

/// <summary>A jewel. Dormant: the table is never loaded.</summary>
public sealed class JewelTable : GearTable<JewelTable>
{
    public enum KIND { Red, Blue, Yellow, Purple }

    public KIND GetKind() => Member<KIND>(Kind);
}
