/*
 * Pairs a jewel's identity with the kind and stats that JewelCenter.GetStats fills in.
 */
namespace Orvane.Game;

/// <summary>A view of a jewel.</summary>
public sealed class JewelData : GearView<JewelData>
{
    public JewelTable.KIND kind;

    public JewelData() { }

    public JewelData(int index, int unique_no = 0) => (this.index, this.unique_no) = (index, unique_no);
}
