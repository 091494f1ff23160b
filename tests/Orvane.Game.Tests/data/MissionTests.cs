/*
 * Checks how MissionData makes, keeps and updates a set of three missions. The constructor swaps
 * in one row per tier, so that a new mission's index shows its tier. CheckMission makes the set
 * and ReportMission moves its counts; the second test runs both in a lobby game and reads the
 * results back from the save.
 */
namespace Orvane.Game.Tests;

public sealed class MissionTests : DataTest
{
    public MissionTests() =>
        CSVData.MissionList = [.. Enumerable.Range(1, 5).Select(tier =>
            new MissionTable { Index = tier, Level = tier, Kind = tier == 1 ? "Floor" : "Summon", Reward_Kind = "GEM" })];

    // A coin of 0 keeps an optional tier, whose row and target take the next two rolls.
    [Theory]
    [InlineData(10, new int[0], new[] { 1, 2, 3 })]
    [InlineData(11, new[] { 1 }, new[] { 2, 3, 4 })]
    [InlineData(20, new[] { 0 }, new[] { 1, 2, 3 })]
    [InlineData(21, new[] { 0, 0, 0, 1 }, new[] { 1, 3, 4 })]
    [InlineData(21, new[] { 1, 0 }, new[] { 2, 3, 4 })]
    [InlineData(30, new[] { 1, 1 }, new[] { 3, 4, 5 })]
    public void Later_days_bring_harder_tiers(int day, int[] rolls, int[] tiers)
    {
        Player.daily_get_day = day;
        // On day 21 the rolls 0, 0, 0, 1 keep tier 1, choose its row and target, then drop tier 2,
        // so tiers 3 and 4 complete the set.
        Roll(rolls);
        MissionData.CheckMission();
        Assert.Equal(tiers, Player.mission_list.Select(mission => mission.index));
    }

    [Fact]
    public void A_set_lasts_until_its_time_is_up_and_each_change_of_progress_is_saved()
    {
        using var game = GameDriver.InLobby(save =>
            (save.mission_list, save.mssion_remain_time) = ([new(99, 0, 5), new(1, 50, 60), new(2, 8, 10)], 100));
        var version = game.Player.save_version;
        MissionData.CheckMission();
        MissionData.ReportMission(MissionTable.KIND.Card, 1, is_add: true);
        // 8 plus the largest int must stop at the target of 10 instead of overflowing.
        MissionData.ReportMission(MissionTable.KIND.Summon, int.MaxValue, is_add: true);
        // Without is_add the count is replaced, even by a lower one: 50 becomes 40.
        MissionData.ReportMission(MissionTable.KIND.Floor, 40, is_add: false);
        Assert.Equal([0, 40, 10], game.Saved.mission_list.Select(mission => mission.count));
        // The check with time left and the Card report change nothing, so only two of the four
        // calls save.
        Assert.Equal(version + 2, game.Saved.save_version);

        game.Player.mssion_remain_time = 0;
        MissionData.CheckMission();
        Assert.Equal([1, 2, 3], game.Saved.mission_list.Select(mission => mission.index));
        Assert.Equal(86400, game.Saved.mssion_remain_time);
    }
}
