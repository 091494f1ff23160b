namespace Orvane.Backend.Tests;

/// <summary>Racers are spread over two backends that share one database, from the moment that its schema is made.</summary>
/// <remarks>The races are also run against two server processes; see <see cref="ServerProcessTests"/>.</remarks>
public sealed class RaceTests(SharedPostgres postgres) : BackendTest(postgres)
{
    const int Racers = 24;

    public const string OneCoupon = """{ "Coupons": { "ONCE": ["GEM5"] } }""";

    [Theory, EveryWay]
    public async Task Racing_logins_make_one_account_that_belongs_to_one_key(Way way)
    {
        await LoginsAsync([await Start(way), await Start(way)]);
        Assert.Equal(2, (await Dump()).Count(row => row.StartsWith("players")));
    }

    [Theory, EveryWay]
    public async Task A_coupon_a_name_and_a_linked_id_each_go_to_one_racer_and_equal_scores_all_count(Way way)
    {
        WriteTitle(OneCoupon);
        await OneForEachAsync([await Start(way), await Start(way)]);
    }

    [Theory, EveryWay]
    public async Task Racing_additions_stop_at_the_limits_of_keys_and_friends(Way way) => await LimitsAsync([await Start(way), await Start(way)]);

    internal static async Task LoginsAsync(ITransport[] backends)
    {
        var sameKey = await Race(i => Login(backends[i % 2], "ann"));
        Assert.Single(sameKey.DistinctBy(player => player.Id));
        AssertOneWinner(ErrorCode.WrongLoginKey, await Race(i => ErrorOf(Login(backends[i % 2], "bob", $"key{i}"))));
    }

    /// <summary>Needs the title file of <see cref="OneCoupon"/>.</summary>
    internal static async Task OneForEachAsync(ITransport[] backends)
    {
        // Each racer logs in on one backend and goes on with the other.
        var players = await Race(async i => await Login(backends[i % 2], $"player{i}") with { Backend = backends[1 - i % 2] });

        AssertOneWinner(ErrorCode.CouponAlreadyRedeemed, await Race(i => ErrorOf(players[i].Call(new RedeemCouponRequest("once")))));
        AssertOneWinner(ErrorCode.NameTaken, await Race(i => ErrorOf(players[i].Rename(i % 3 == 0 ? "Hero" : "HERO"))));
        AssertOneWinner(ErrorCode.IdAlreadyLinked, await Race(i => ErrorOf(players[i].Call(new LinkCustomIDRequest("shared")))));

        Assert.All(await Race(i => ErrorOf(players[0].Score("N_TopFloor", 11 + i))), error => Assert.Null(error));
        Assert.All(await Race(i => ErrorOf(players[i].Score("N_TopFloor", 10))), error => Assert.Null(error));
        var own = await Race(i => players[i].Call(new GetLeaderboardAroundPlayerRequest("N_TopFloor", 1)));
        Assert.Equal(Enumerable.Range(0, Racers), own.Select(page => page.Leaderboard.Single().Position).Order());
    }

    /// <summary>A player a few short of each limit, and more racers adding a new key or friend at once than would fit.</summary>
    internal static async Task LimitsAsync(ITransport[] backends)
    {
        const int MaxKeys = 16, MaxFriends = 200;
        var ann = await Login(backends[0], "ann");
        await ann.Call(new UpdateUserDataRequest(Enumerable.Range(0, MaxKeys - 6).ToDictionary(i => $"OLD{i}", i => "")));
        var keys = await Race(i => ErrorOf((ann with { Backend = backends[i % 2] }).Store($"NEW{i}", "")));
        Assert.Equal((6, MaxKeys), (keys.Count(error => error == null), (await ann.Read()).Count));
        Assert.All(keys, error => Assert.True(error is null or ErrorCode.LimitReached));

        var others = await Task.WhenAll(Enumerable.Range(0, MaxFriends - 10 + Racers).Select(i => Login(backends[i % 2], $"friend{i}")));
        await Task.WhenAll(others[Racers..].Select(friend => ann.Call(new AddFriendRequest(friend.Id))));
        var friends = await Race(i => ErrorOf((ann with { Backend = backends[i % 2] }).Call(new AddFriendRequest(others[i].Id))));
        Assert.Equal((10, MaxFriends), (friends.Count(error => error == null), (await ann.Call(new GetFriendsListRequest())).Friends.Count));
        Assert.All(friends, error => Assert.True(error is null or ErrorCode.LimitReached));
    }

    static Task<T[]> Race<T>(Func<int, Task<T>> racer) => Task.WhenAll(Enumerable.Range(0, Racers).Select(i => Task.Run(() => racer(i))));

    static void AssertOneWinner(ErrorCode othersGet, ErrorCode?[] outcomes) =>
        Assert.Equal([null, .. Enumerable.Repeat<ErrorCode?>(othersGet, Racers - 1)], outcomes.Order());
}
