namespace Orvane.Game;

/// <summary>A figure of the raid. Only the boss shows its level and stars: in a crowd of ten, the row in front would hide them.</summary>
public sealed class RaidUnitUI(float size) : BattleUnitUI(size)
{
    public override void SetUnit(UnitData? unit)
    {
        base.SetUnit(unit);
        var isBoss = unit?.kind == UnitData.KIND.BOSS;
        ShowLevel(isBoss);
        ShowStars(isBoss);
    }
}
