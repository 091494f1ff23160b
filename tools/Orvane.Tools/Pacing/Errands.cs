using Orvane.Game;

namespace Orvane.Tools;

/// <summary>What a player does beside the tower: gifts, missions, cards, the raid and the forge. Videos, coupons and the arena are left out.</summary>
sealed class Errands(RuleHands hands)
{
    /// <summary>The player plays this long every day.</summary>
    const double Evening = 3 * 3600;

    const int MostAttempts = 6;

    int day;

    static UserData Player => UserData.Instance;

    public void CollectGifts()
    {
        foreach (var mission in Player.mission_list.Where(mission => !mission.is_reward && mission.count >= mission.value))
        {
            var row = CSVData.FindMission(mission.index)!;
            Player.Grant(new(row.GetRewardKind(), row.Reward_Count));
            (mission.is_reward, hands.Clock) = (true, hands.Clock + 4);
        }
        for (; day <= hands.Clock / Evening; day++)
        {
            if (CSVData.DailyBonusList.Find(row => row.Index == Player.daily_get_day) is { } gift)
            {
                Player.Grant(new(gift.GetKind(), gift.Reward));
                Player.daily_get_day++;
            }
            (Player.mssion_remain_time, hands.Clock) = (0, hands.Clock + 15);
            MissionData.CheckMission();
        }
    }

    public void DrawCard(int floor)
    {
        if (CardTable.GetPickIndex(floor).Index is var card && !Player.card_list.Contains(card))
            Player.card_list.Add(card);
        MissionData.ReportMission(MissionTable.KIND.Card, 1, is_add: true);
        hands.Clock += 3;
    }

    /// <summary>Goes after the next boss when the keys will do for it, and says whether it fell.</summary>
    public bool Raid()
    {
        var raiders = SensiblePlayer.Roster.Take(UnitCenter.raid_max).Select(hero => hero.unique_no).ToList();
        var (row, boss) = (CSVData.FindRaid(Player.raid_index)!, RaidConfig.GetBoss());
        var attempt = Skirmish.Fight(UnitData.Sum(RuleHands.Total(raiders), EquipCenter.GetMyEquipTotal()), boss);
        var attempts = (int)Math.Min(int.MaxValue, (boss.hp - 1) / Math.Max(1, attempt.Dealt) + 1);
        if (raiders.Count < 4 || attempts > Math.Min(MostAttempts, Player.key / row.Key))
            return false;
        Player.key -= attempts * row.Key;
        hands.Clock += attempts * (attempt.Seconds / Skirmish.Speed + 9) + 10;
        MissionData.ReportMission(MissionTable.KIND.RaidEnter, attempts, is_add: true);
        MissionData.ReportMission(MissionTable.KIND.RaidKill, 1, is_add: true);
        Reward(row);
        return true;
    }

    /// <summary>What a fallen boss pays: gold, the next boss, and an item that is worn when it is better.</summary>
    public static void Reward(RaidTable row)
    {
        Player.gold += row.Reward_Gold;
        Player.best_boss = Player.raid_index;
        Player.raid_index = Math.Min(Player.raid_index + 1, CSVData.RaidList[^1].Index);
        (Player.raid_hp, Player.raid_remain_time) = (0, 0);
        var grade = CSVData.ChanceList[0].PickEquipmentsGrade(row.Reward_Grade_Min, row.Reward_Grade_Max);
        Keep(EquipCenter.MakeItem(EquipmentsTable.GetPickIndex(Enum.GetValues<EquipmentsTable.KIND>()[..5], grade)));
    }

    /// <summary>Upgrades what is worn while the odds are good.</summary>
    public void Forge()
    {
        for (var slot = 0; slot < Player.equip_list.Count; slot++)
        {
            while (EquipCenter.GetSlot(slot) is { } item && Smithy.RowOf(item) is { } price
                && Smithy.UpgradeChance(item) >= 60 && Player.stone >= price.Stone && Player.gold >= price.Price)
            {
                Smithy.Upgrade(item, price);
                hands.Clock += 4;
            }
        }
    }

    /// <summary>Wears the better of a new item and the old one, and extracts the other.</summary>
    static void Keep(EquipData item)
    {
        EquipCenter.AddInventory(item);
        var spare = EquipCenter.GetSlot((int)item.kind);
        if (spare == null || item.grade_kind > spare.grade_kind)
            EquipCenter.SetSlot((int)item.kind, item.unique_no);
        else
            spare = item;
        if (spare != null)
            Smithy.Extract(spare);
    }
}
