namespace Orvane.Game;

/// <summary>A card of the book.</summary>
public sealed class CardTable : TableRow<CardTable>
{
    public enum GRADE_KIND { C, B, A, S }

    public string Image = "", Grade = "";
    public int Floor_Min, Point, Chance;

    /// <summary>What the card adds to the team's shield in the tower.</summary>
    public int HP;

    public GRADE_KIND GetGradeKind() => Member<GRADE_KIND>(Grade);

    /// <summary>Draws among the cards that a floor has opened; an empty row when there is none.</summary>
    public static CardTable GetPickIndex(int floor) =>
        CSVData.CardList.Count == 0
            ? new() : Draw.Weighted(CSVData.CardList.FindAll(row => row.Floor_Min <= floor), row => row.Chance) ?? new();
}
