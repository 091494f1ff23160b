namespace Orvane.Game;

/// <summary>An owned item, as it is saved.</summary>
public sealed class Equip : Gear<Equip>
{
    public Equip() { }

    public Equip(int index, int unique_no = 0) => (this.index, this.unique_no) = (index, unique_no);
}
