namespace Orvane.Backend.Tests;

/// <summary>Racers are spread over two backends that share one database, from the moment that its schema is made.</summary>
public sealed class RaceTests(SharedPostgres postgres) : BackendTest(postgres)
{
    const int Racers = 24;

    [Theory, EveryWay]
    public async Task Racing_logins_make_one_account_that_belongs_to_one_key(Way way)
    {
        ITransport[] backends = [await Start(way), await Start(way)];
        var sameKey = await Race(i => Login(backends[i % 2], "ann"));
        Assert.Single(sameKey.DistinctBy(player => player.Id));

        AssertOneWinner(ErrorCode.WrongLoginKey, await Race(i => ErrorOf(Login(backends[i % 2], "bob", $"key{i}"))));
        Assert.Equal(2, (await Dump()).Count(row => row.StartsWith("players")));
    }

    [Theory, EveryWay]
    public async Task A_coupon_a_name_and_a_linked_id_each_go_to_one_racer_and_equal_scores_all_count(Way way)
    {
        WriteTitle("""{ "Coupons": { "ONCE": ["GEM5"] } }""");
        ITransport[] backends = [await Start(way), await Start(way)];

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

    static Task<T[]> Race<T>(Func<int, Task<T>> racer) => Task.WhenAll(Enumerable.Range(0, Racers).Select(i => Task.Run(() => racer(i))));

    static void AssertOneWinner(ErrorCode othersGet, ErrorCode?[] outcomes) =>
        Assert.Equal([null, .. Enumerable.Repeat<ErrorCode?>(othersGet, Racers - 1)], outcomes.Order());
}
