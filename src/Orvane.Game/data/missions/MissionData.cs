namespace Orvane.Game;

/// <summary>Draws the daily missions and records their progress.</summary>
public static class MissionData
{
    /// <summary>Says that the missions were drawn anew, made progress or paid.</summary>
    public enum EVENT { UPDATE }

    /// <summary>How many seconds a set of missions lasts.</summary>
    public const float mission_time = 86400;

    const int SetSize = 3;

    static UserData Player => UserData.Instance;

    /// <summary>Draws a new set when there is none or its time is up.</summary>
    public static void CheckMission()
    {
        var missions = Player.mission_list;
        if (missions.Count > 0 && Player.mssion_remain_time > 0)
            return;
        Player.mssion_remain_time = mission_time;
        QuillDefines.AddNotification();
        missions.Clear();

        // As the daily bonus goes on, the easiest tiers come only every other time and harder ones fill the set.
        var optionalTiers = Player.daily_get_day switch { <= 10 => 0, <= 20 => 1, _ => 2 };
        for (var tier = 1; missions.Count < SetSize; tier++)
        {
            if (tier > optionalTiers || Rng.Range(0, 2) == 0)
                missions.Add(GetPickMission(tier));
        }
        Player.Save(UserData.LocalOnly);
        EventManager.Broadcast(EVENT.UPDATE);
    }

    public static Mission GetPickMission(int level)
    {
        var rows = CSVData.MissionList.FindAll(row => row.Level == level);
        if (rows.Count == 0)
            throw new TableException($"{CSVData.path}{CSVData.KEY.Mission}.csv has no row with Level {level}.");
        var row = rows[Rng.Range(0, rows.Count)];
        return new Mission(row.Index, 0, Draw.Between(row.Value1, row.Value2));
    }

    /// <summary>Adds to, or sets, the progress of every mission of a kind, and saves each.</summary>
    public static void ReportMission(MissionTable.KIND kind, int count, bool is_add)
    {
        var reported = false;
        foreach (var mission in Player.mission_list.Where(mission => CSVData.FindMission(mission.index)?.GetKind() == kind))
        {
            if (is_add)
                mission.AddCount(count);
            else
                mission.SetCount(count);
            Player.Save(UserData.LocalOnly);
            reported = true;
        }
        if (reported)
            EventManager.Broadcast(EVENT.UPDATE);
    }
}
