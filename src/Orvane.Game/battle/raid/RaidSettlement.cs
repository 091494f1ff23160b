using static Orvane.Game.EquipmentsTable.KIND;
using static Orvane.Game.Quill_Platform.ACHIEVEMENT_KIND;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>Writes one attempt into the player's state: its damage and, after a kill, the reward, which the chest then shows. Each happens at most once.</summary>
/// <param name="startingHP">What the boss had left when the attempt began.</param>
public sealed class RaidSettlement(RaidTable boss, long startingHP)
{
    const int GreatBoss = 100;
    const float AdvertInterval = 300;

    /// <summary>Rings and necklaces come from the arena only.</summary>
    static readonly EquipmentsTable.KIND[] Drops = [Helmet, Armor, Weapon, Shield, Boots];

    bool isBooked, isClaimed;
    EquipData? won;

    public RaidTable Boss => boss;
    public long RemainingHP => Math.Max(0, startingHP - RaidConfig.boss_damage);
    public bool IsKill => RemainingHP == 0;

    static UserData Player => UserData.Instance;

    public static int GetPickIndex(EquipmentsTable.GRADE_KIND grade) => EquipmentsTable.GetPickIndex(Drops, grade);

    /// <summary>
    /// Looks up, once and aside, what paying for a kill looks up, while the attempt is fought: the first kill of a run would
    /// otherwise compile those lookups in its own frame, the busiest of the attempt. It reads the tables only, never the player.
    /// </summary>
    public static Task Rehearse() => Task.Run(static () =>
    {
        CSVData.FindChance(ChanceTable.KIND.Equipments);
        // Not the tables' indexes, which are the main thread's to fill.
        foreach (var grade in Enum.GetValues<EquipmentsTable.GRADE_KIND>())
            EquipmentsTable.Candidates(Drops[0], grade);
    });

    /// <summary>Books the attempt, and pays for a kill, in one save.</summary>
    public void BookDamage()
    {
        if (isBooked)
            return;
        isBooked = true;
        Player.InOneSave(Book);
    }

    void Book()
    {
        MissionData.ReportMission(MissionTable.KIND.RaidEnter, 1, true);
        if (IsKill)
            ReportKill();
        Player.raid_hp -= RaidConfig.boss_damage;
        Player.Save(UserData.LocalOnly);
        Player.UploadScore(N_TopBossDamage, RaidConfig.boss_damage);
        if (!LobbyConfig.is_auto_raid)
            Player.ShowInterstitial(AdvertInterval);
        LobbyConfig.is_auto_raid &= !IsKill;
        // Paid at once: a game stopped dead before the chest is opened would otherwise find the boss without HP, and revive it.
        won = Pay();
    }

    /// <summary>Books the attempt if that is still to do, and gives the item won for the chest to show, once; null when nothing is due.</summary>
    public EquipData? ClaimReward()
    {
        BookDamage();
        if (isClaimed)
            return null;
        isClaimed = true;
        return won;
    }

    /// <summary>Pays for a kill and brings on the next boss.</summary>
    EquipData? Pay()
    {
        if (!IsKill || RaidConfig.boss_damage <= 0)
            return null;
        var chances = CSVData.FindChance(ChanceTable.KIND.Equipments);
        var item = EquipCenter.MakeItem(GetPickIndex(chances.PickEquipmentsGrade(boss.Reward_Grade_Min, boss.Reward_Grade_Max)));
        EquipCenter.AddInventory(item);
        Player.Grant(new(Reward.KIND.GOLD, boss.Reward_Gold));

        var next = CSVData.FindRaid(boss.Index + 1) ?? boss;
        Player.best_boss = Math.Max(Player.best_boss, boss.Index);
        (Player.raid_index, Player.raid_hp, Player.raid_remain_time) = (next.Index, RaidConfig.GetBoss(next).hp, 0);
        Player.Save("ClearBoss");
        Player.UploadScore(N_TopBoss, boss.Index);
        return item;
    }

    void ReportKill()
    {
        MissionData.ReportMission(MissionTable.KIND.RaidKill, 1, true);
        Quill_Platform.Instance.UpdateAchievements(achievement_world_boss_kill_1);
        if (boss.Index >= GreatBoss)
            Quill_Platform.Instance.UpdateAchievements(achievement_world_boss_kill_2);
    }
}
