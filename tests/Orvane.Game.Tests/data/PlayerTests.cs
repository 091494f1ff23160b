/*
 * Checks the player data that depends on time or amounts: countdowns, reward grants and the daily
 * bonus. The tests work on the shared Player, which DataTest resets before each one. Time is
 * simulated, either by advancing the frame clock or by setting total_time directly.
 */
namespace Orvane.Game.Tests;

public sealed class PlayerTests : DataTest
{
    [Fact]
    public void An_hour_of_frames_takes_an_hour_off_every_running_countdown()
    {
        Player.mssion_remain_time = Player.video_time = Player.raid_remain_time = Player.pvp_charge_time = 86400;
        Player.is_interstitial = false;
        // Sets the length of one frame, which each PlayTime call then applies: 216,000 calls make
        // 3600 seconds.
        Time.Advance(1f / 60);
        for (var frame = 0; frame < 3600 * 60; frame++)
            Player.PlayTime();
        // Full tickets stop the charge timer, so the last 100 seconds leave it at 82800 while the
        // other countdowns fall to 82700.
        Player.pvp_ticket = LobbyConfig.pvp_ticket_max;
        Time.Advance(100);
        Player.PlayTime();

        Assert.All([Player.mssion_remain_time, Player.video_time, Player.raid_remain_time], left => Assert.Equal(82700, left, 0.01));
        Assert.All([Player.server_time, Player.play_time, Player.total_time, Player.package_time], run => Assert.Equal(3700, run, 0.01));
        Assert.Equal(82800, Player.pvp_charge_time, 0.01);
        Assert.Equal(0, Player.interstitial_time);
    }

    [Fact]
    public void A_grant_goes_to_its_currency_and_stops_at_the_largest_value()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6], GrantEach(kind => (int)kind + 1));
        // These come on top of the amounts above, so an unchecked sum would overflow. Gold is held
        // at the long limit, the others at the int limit.
        Assert.Equal([long.MaxValue, .. Enumerable.Repeat(int.MaxValue, 5)], GrantEach(_ => long.MaxValue));

        static long[] GrantEach(Func<Reward.KIND, long> amount)
        {
            foreach (var kind in Enum.GetValues<Reward.KIND>())
                Player.Grant(new(kind, amount(kind)));
            return [Player.gold, Player.gem, Player.key, Player.stone, Player.pvp_rune, Player.pvp_ticket];
        }
    }

    /// <summary>
    /// The wait is 86400 seconds from the last bonus; day 1 needs none, and day 28 is the last that
    /// pays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 86399, false)]
    [InlineData(28, 86400, true)]
    [InlineData(29, 86400, false)]
    public void The_daily_bonus_is_due_at_once_and_then_daily_until_the_last_day(int day, double since, bool isDue)
    {
        LobbyConfig.Init();
        (Player.daily_get_day, Player.daily_get_time, Player.total_time) = (day, 500, 500 + since);
        Assert.Equal(isDue, LobbyConfig.IsActiveDailyBonus());
    }
}
