namespace Orvane.Game;

/// <summary>A view of a hero, monster, boss or opponent; a new one has no stats until they are computed.</summary>
public sealed class UnitData : StatView<UnitData>
{
    public enum KIND { HERO, MONSTER, BOSS, ENEMY }

    public enum CLASS_KIND { Warrior, Wizard, Rogue, Knight }

    public enum STAT_KIND { HP, ATK, SPD, DEF, CRI, CRICHA }

    public KIND kind;
    public CLASS_KIND class_kind;
    public int star;

    public UnitData() { }

    public UnitData(int level, int star, int index, int unique_no = 0) =>
        (this.level, this.star, this.index, this.unique_no) = (level, star, index, unique_no);

    public UnitData(KIND kind, int level, int star, int index) : this(level, star, index) => this.kind = kind;
}
