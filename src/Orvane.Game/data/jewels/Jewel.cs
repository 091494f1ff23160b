namespace Orvane.Game;

/// <summary>An owned jewel, as it is saved.</summary>
public sealed class Jewel : Gear<Jewel>
{
    public Jewel() { }

    public Jewel(int index, int unique_no = 0) => (this.index, this.unique_no) = (index, unique_no);
}
