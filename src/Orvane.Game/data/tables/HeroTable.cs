namespace Orvane.Game;

/// <summary>A hero that can be summoned.</summary>
public sealed class HeroTable : TableRow<HeroTable>
{
    public string Class = "", Image = "";

    /// <summary>The hero's own gifts, each worth that many levels of growth in its stat.</summary>
    public long HP, ATK, SPD, DEF;

    public int Chance;

    public UnitData.CLASS_KIND GetClassKind() => Member<UnitData.CLASS_KIND>(Class);

    /// <summary>Draws a hero's index by weight; 0 without a table.</summary>
    public static int GetHeroSummonIndex() => CSVData.HeroList.Count == 0 ? 0 : Draw.Weighted(CSVData.HeroList, row => row.Chance)!.Index;
}
