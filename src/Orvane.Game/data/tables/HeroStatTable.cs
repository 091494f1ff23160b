namespace Orvane.Game;

/// <summary>The stats and prices of one class at one star.</summary>
public sealed class HeroStatTable : TableRow<HeroStatTable>
{
    public string Class = "";
    public int Star, LV_MAX;
    public long HP, ATK, SPD, DEF;

    /// <summary>Growth per level.</summary>
    public int HP_ADD, ATK_ADD, SPD_ADD, DEF_ADD;

    /// <summary>A level-up costs this times the current level.</summary>
    public int LV_Price;

    public int Lv_Price_Max, Evolution_Price;

    /// <summary>In percent.</summary>
    public int Evolution_Chance;

    public int Return_Price;

    // These have no column.
    public string Image { get; init; } = "";
    public int HP_MAX { get; init; }
    public long ATK_MAX { get; init; }
    public long SPD_MAX { get; init; }
    public long DEF_MAX { get; init; }

    public UnitData.CLASS_KIND GetClassKind() => Member<UnitData.CLASS_KIND>(Class);
}
