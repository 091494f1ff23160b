namespace Orvane.Game;

/// <summary>A piece of equipment.</summary>
public sealed class EquipmentsTable : GearTable<EquipmentsTable>
{
    /// <summary>Also the slot in which the item is worn.</summary>
    public enum KIND { Helmet, Armor, Weapon, Shield, Boots, Ring, Necklace }

    public enum GRADE_KIND { C, B, A, S, SS }

    public string Grade = "";

    /// <summary>The weight among the items of the same kind and grade.</summary>
    public int Chance;

    public KIND GetKind() => Member<KIND>(Kind);
    public GRADE_KIND GetGradeKind() => Member<GRADE_KIND>(Grade);

    /// <summary>Draws an item's index; -1 without a table, 0 when no item has that kind and grade.</summary>
    /// <exception cref="TableException">No item has that kind and grade, and a row could not be read.</exception>
    public static int GetPickIndex(KIND kind, GRADE_KIND grade)
    {
        if (CSVData.EquipmentsList.Count == 0)
            return -1;
        return Draw.Weighted(Candidates(kind, grade), row => row.Chance)?.Index ?? 0;
    }

    /// <summary>The items of a kind and grade, which a draw chooses from by their chance.</summary>
    public static List<EquipmentsTable> Candidates(KIND kind, GRADE_KIND grade) =>
        CSVData.EquipmentsList.AllReadable(row => row.GetKind() == kind && row.GetGradeKind() == grade);

    public static int GetPickIndex(GRADE_KIND grade) => GetPickIndex(Enum.GetValues<KIND>(), grade);
    public static int GetPickIndex(IReadOnlyList<KIND> kinds, GRADE_KIND grade) => GetPickIndex(kinds[Rng.Range(0, kinds.Count)], grade);
}
