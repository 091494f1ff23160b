namespace Orvane.Game;

/// <summary>The weights of the equipment grades.</summary>
public sealed class ChanceTable : TableRow<ChanceTable>
{
    public enum KIND { Equipments }

    public string Kind = "";

    /// <summary>The weights of C, B, A, S and SS.</summary>
    public int Chance_1, Chance_2, Chance_3, Chance_4, Chance_5;

    public KIND GetKind() => Member<KIND>(Kind);

    /// <summary>Draws a grade between two bounds that count from 1 (C) and are both included; C when they leave none.</summary>
    public EquipmentsTable.GRADE_KIND PickEquipmentsGrade(int min, int max)
    {
        int[] weights = [Chance_1, Chance_2, Chance_3, Chance_4, Chance_5];
        var grades = new List<EquipmentsTable.GRADE_KIND>(weights.Length);
        for (var grade = Math.Max(min, 1); grade <= Math.Min(max, weights.Length); grade++)
            grades.Add((EquipmentsTable.GRADE_KIND)(grade - 1));
        return Draw.Weighted(grades, grade => weights[(int)grade]);
    }
}
