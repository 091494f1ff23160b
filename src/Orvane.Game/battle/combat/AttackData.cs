namespace Orvane.Game;

/// <summary>One attack on its way to the other side, before that side's defence.</summary>
public readonly record struct AttackData(UnitData.KIND from, UnitData.KIND to, int damage, bool is_critical = false)
{
    public AttackData() : this(UnitData.KIND.HERO, UnitData.KIND.MONSTER, 0) { }
}
