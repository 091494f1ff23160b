namespace Orvane.Game;

/// <summary>What an upgrade costs and an extraction yields, for one kind and grade of equipment.</summary>
public sealed class EquipmentsUpgradeTable : TableRow<EquipmentsUpgradeTable>
{
    public string Kind = "", Grade = "";

    /// <summary>Gold and stones.</summary>
    public int Price, Stone;

    /// <summary>Stones gained, both bounds included.</summary>
    public int ExtractionMin, ExtractionMax;

    public EquipmentsTable.KIND GetKind() => Member<EquipmentsTable.KIND>(Kind);
    public EquipmentsTable.GRADE_KIND GetGradeKind() => Member<EquipmentsTable.GRADE_KIND>(Grade);
}
