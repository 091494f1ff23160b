/*
 * Holds one band of tower floors as pairs of bounds and rolls a figure from a pair whenever a
 * getter is called. No roll is remembered, so two calls to GetMonsterHP may differ and a caller
 * that needs one monster's figures again must keep them.
 */
namespace Orvane.Game;

/// <summary>A band of floors, with the ranges from which each of its monsters and its reward are drawn; all bounds are included.</summary>
public sealed class TowerTable : TableRow<TowerTable>
{
    public int Floor_Min, Floor_Max;
    public int Index_Min, Index_Max;
    public int Count_Min, Count_Max;
    public int Star_Min, Star_Max;
    public long HP_Min, HP_Max;
    public long ATK_Min, ATK_Max;
    public long SPD_Min, SPD_Max;
    public long DEF_Min, DEF_Max;
    public int LV_Min, LV_Max;
    public int Reward_Min, Reward_Max;

    /// <summary>
    /// With Floor_Min 11 and Floor_Max 20, floors 11 and 20 match while 10 and 21 do not.
    /// </summary>
    public bool IsFloor(int floor) => Floor_Min <= floor && floor <= Floor_Max;
    public int GetMonsterIndex() => Draw.Between(Index_Min, Index_Max);
    public int GetMonsterCount() => Draw.Between(Count_Min, Count_Max);
    public int GetMonsterStar() => Draw.Between(Star_Min, Star_Max);
    public int GetMonsterLevel() => Draw.Between(LV_Min, LV_Max);
    public int GetReward() => Draw.Between(Reward_Min, Reward_Max);
    public long GetMonsterHP() => Draw.Between(HP_Min, HP_Max);
    public long GetMonsterAttack() => Draw.Between(ATK_Min, ATK_Max);
    public long GetMonsterSpeed() => Draw.Between(SPD_Min, SPD_Max);
    public long GetMonsterDefense() => Draw.Between(DEF_Min, DEF_Max);
}
