namespace Orvane.Game;

/// <summary>An owned hero, as it is saved.</summary>
public sealed class Unit : Cloneable<Unit>
{
    public int index, unique_no, level, star;

    public Unit() { }

    public Unit(int level, int star, int index, int unique_no) =>
        (this.level, this.star, this.index, this.unique_no) = (level, star, index, unique_no);
}
