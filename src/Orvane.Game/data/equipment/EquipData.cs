/*
 * Carries an item's identity, kind and grade beside the stats that EquipCenter.GetStats fills in
 * from the tables.
 */
namespace Orvane.Game;

/// <summary>A view of an item.</summary>
public sealed class EquipData : GearView<EquipData>
{
    public EquipmentsTable.KIND kind;
    public EquipmentsTable.GRADE_KIND grade_kind;

    public EquipData() { }

    public EquipData(int index, int unique_no = 0) => (this.index, this.unique_no) = (index, unique_no);
}
