using System.Text.Json;
using Dapper;
using Orvane.Tools;

namespace Orvane.Backend.Tests;

public sealed class LeaderboardTests(SharedPostgres postgres) : BackendTest(postgres)
{
    [Theory, EveryWay]
    public async Task A_board_keeps_the_highest_or_the_last_score_and_ties_go_to_the_first_there(Way way)
    {
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        await ann.Rename("Ann");
        await bob.Rename("Bob");
        (Player Who, int Score, string Highest, string Last)[] steps =
        [
            (ann, 5, "0:Ann=5", "0:Ann=5"),
            (bob, 9, "0:Bob=9 1:Ann=5", "0:Bob=9 1:Ann=5"),
            (ann, 9, "0:Bob=9 1:Ann=9", "0:Bob=9 1:Ann=9"),
            (bob, 9, "0:Bob=9 1:Ann=9", "0:Bob=9 1:Ann=9"),
            (bob, int.MinValue, "0:Bob=9 1:Ann=9", "0:Ann=9 1:Bob=-2147483648"),
            (bob, 9, "0:Bob=9 1:Ann=9", "0:Ann=9 1:Bob=9"),
            (ann, int.MaxValue, "0:Ann=2147483647 1:Bob=9", "0:Ann=2147483647 1:Bob=9"),
        ];
        string[] boards = ["N_TopFloor", "N_PVP", "N_TopGem", "N_TopTeamPower"];
        foreach (var (who, score, highest, last) in steps)
        {
            await who.Call(new UpdatePlayerStatisticsRequest([.. boards.Select(board => new StatisticUpdate(board, score))]));
            foreach (var board in boards)
                Assert.Equal(board == "N_TopFloor" ? highest : last, await who.Page(new GetLeaderboardRequest(board)));
        }
    }

    [Theory, EveryWay]
    public async Task Every_page_is_a_slice_of_one_order_of_players_and_house_rivals(Way way)
    {
        // Some of the large scores differ and yet share a band.
        int[] rivalScores = [100_070, 40, 40, -5000];
        int[] playerScores = [40, 100_090, 10, 40, 100_060, 0, 100_080, 1024, -5000, 1023, -5001];
        var rivals = rivalScores.Select((score, i) => (Name: $"Rival{i}", Score: score)).ToList();
        WriteTitle(JsonSerializer.Serialize(new
        {
            HouseRivals = rivals.Select(rival => new { rival.Name, Scores = new { N_TopFloor = rival.Score }, Data = new { } }),
        }));
        var backend = await Start(way);
        var players = new Dictionary<string, Player>();
        var arrivals = rivals.ToList();
        foreach (var (name, score) in playerScores.Select((score, i) => ($"Player{i}", score)))
        {
            var player = players[name] = await Login(backend, name);
            await player.Rename(name);
            await player.Score("N_TopFloor", score - 30);
            await player.Score("N_TopFloor", score);
            arrivals.Add((name, score));
        }
        var order = arrivals.OrderByDescending(row => row.Score).ToList();
        string Slice(int start, int size) => string.Join(' ', order.Select((row, i) => $"{i}:{row.Name}={row.Score}").Skip(start).Take(size));

        var newcomer = await Login(backend, "newcomer");
        foreach (var size in new[] { 1, 2, 5, 10, 100 })
        {
            for (var start = 0; start <= order.Count + rivals.Count; start++)
                Assert.Equal(Slice(start, size), await newcomer.Page(new GetLeaderboardRequest("N_TopFloor", start, size)));

            var around = new GetLeaderboardAroundPlayerRequest("N_TopFloor", size);
            foreach (var (name, player) in players)
            {
                var centred = order.FindIndex(row => row.Name == name) - size / 2;
                Assert.Equal(Slice(Math.Min(centred, order.Count - size), size), await player.Page(around));
            }
            Assert.Equal(Slice(order.Count - (size - 1), size - 1), await newcomer.Page(around));
        }
    }

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task A_page_is_the_slice_that_counting_every_row_before_it_gives(Way way)
    {
        // Equal scores on both sides of band edges, and bands that players have left again.
        int[] scores = [2051, 2048, 2047, 1025, 1024, 1023, 1, 0, -1, -1024, -1025];
        var backend = await Start(way);
        for (var i = 0; i < 60; i++)
        {
            var player = await Login(backend, $"player{i}");
            if (i % 3 == 0)
                await player.Score("N_TopFloor", -3000 + i);
            await player.Score("N_TopFloor", scores[i % scores.Length]);
        }

        var reader = await Login(backend, "reader");
        foreach (var size in new[] { 1, 4, 100 })
            for (var start = 0; start <= 62; start++)
            {
                var counted = await Store.ReadAsync(db => db.QueryAsync<string>(
                    "SELECT player_id FROM scores WHERE statistic = 'N_TopFloor' ORDER BY standing LIMIT @size OFFSET @start", new { size, start }));
                var page = (await reader.Call(new GetLeaderboardRequest("N_TopFloor", start, size))).Leaderboard;
                Assert.Equal(counted.Select((id, i) => $"{start + i}:{id}"), page.Select(row => $"{row.Position}:{row.PlayFabId}"));
            }
    }

    /// <summary>A crowd of players on the top score, and six who log in and score below and above it.</summary>
    async Task<List<Player>> CrowdAndSixPlayersAsync(Way way, int crowd)
    {
        var backend = await Start(way);
        await Crowd.FillAsync(Store, "N_TopFloor", crowd, topScore: 1, accounts: false);
        var players = new List<Player>();
        for (var i = 0; i < 6; i++)
        {
            players.Add(await Login(backend, $"player{i}"));
            await players[^1].Score("N_TopFloor", i % 2 == 0 ? 0 : 5);
        }
        return players;
    }

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task A_crowd_on_one_score_is_paged_and_ranked_as_counting_every_row_before_gives(Way way)
    {
        // Three runs of arrivals and a few more, with players who leave the crowd and come back to it in between.
        const int crowd = 3 * Standing.ArrivalBandSize + 5;
        var players = await CrowdAndSixPlayersAsync(way, crowd);
        // Holes at the edges of arrival bands, in a store made before it counted them.
        await Store.WriteAsync(db => db.ExecuteAsync("""
            DELETE FROM scores WHERE (standing & 4095) IN (0, 1, 4095) AND standing BETWEEN @first AND @last;
            UPDATE score_bands SET players = (SELECT COUNT(*) FROM scores WHERE standing BETWEEN @first AND @last) WHERE band = @first;
            DELETE FROM arrival_bands;
            DELETE FROM store_notes;
            """, new { first = Standing.First(0), last = Standing.Last(0) }));
        await Start(way);
        await Store.OpenAsync();
        await players[1].Score("N_TopFloor", 0);
        await players[0].Score("N_TopFloor", 7);

        var counted = (await Store.ReadAsync(db => db.QueryAsync<string>(
            "SELECT player_id FROM scores WHERE statistic = 'N_TopFloor' ORDER BY standing"))).ToList();
        int[] starts = [1, 2, 4094, 4095, 4096, 4097, 8190, 8191, 8192, crowd - 2, crowd, crowd + 3];
        foreach (var start in starts)
        {
            var page = (await players[2].Call(new GetLeaderboardRequest("N_TopFloor", start, 3))).Leaderboard;
            Assert.Equal(counted.Skip(start).Take(3).Select((id, i) => $"{start + i}:{id}"), page.Select(row => $"{row.Position}:{row.PlayFabId}"));
        }
        foreach (var player in players)
        {
            var own = (await player.Call(new GetLeaderboardAroundPlayerRequest("N_TopFloor", 1))).Leaderboard.Single();
            Assert.Equal((player.Id, counted.IndexOf(player.Id)), (own.PlayFabId, own.Position));
        }
    }

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task Rows_that_a_server_of_the_release_before_wrote_beside_this_one_are_paged_and_ranked_as_counting_them_gives(Way way)
    {
        const int crowd = 2 * Standing.ArrivalBandSize + 3;
        var players = await CrowdAndSixPlayersAsync(way, crowd);

        // The older server takes players out of the crowd, at the edges of its runs of arrivals and between, and brings newcomers in.
        var leaving = new[] { 1, 2, 4095, 4096, 4097, 8191, 8192, 8193 }.Concat(Enumerable.Range(0, crowd / 37).Select(i => 3 + 37 * i)).Distinct();
        var writes = leaving.Select(n => ($"{1_000_000_000_000_000L + n}", 5))
            .Concat(Enumerable.Range(0, 300).Select(i => ($"newcomer{i}", 0)))
            .Concat(players.Select((player, i) => (player.Id, i % 3 == 0 ? 9 : 0)));
        foreach (var chunk in writes.Chunk(8))
            await Task.WhenAll(chunk.Select(write => WriteAsTheReleaseBeforeAsync(Store, write.Item1, write.Item2)));
        var arrivalBands = await Store.ReadAsync(async db => (
            Kept: string.Join(' ', await db.QueryAsync<string>("SELECT band || ':' || players FROM arrival_bands WHERE players <> 0 ORDER BY band")),
            Counted: string.Join(' ', await db.QueryAsync<string>(
                "SELECT (standing & -4096) || ':' || COUNT(*) FROM scores GROUP BY standing & -4096 ORDER BY standing & -4096"))));
        Assert.Equal(arrivalBands.Counted, arrivalBands.Kept);
        await AssertCountedAsync();

        // Head counts that no longer add up are counted again from the rows when a page or a rank needs them.
        await Store.WriteAsync(db => db.ExecuteAsync("UPDATE arrival_bands SET players = players + 7 WHERE band = @band", new { band = Standing.First(0) }));
        await AssertCountedAsync();
        await Store.WriteAsync(db => db.ExecuteAsync("UPDATE arrival_bands SET players = players - 7 WHERE band = @band", new { band = Standing.First(0) }));
        await AssertCountedAsync();

        // A store that the first release to count arrival bands left beside older servers, as restarting it finds it.
        await Store.WriteAsync(db => db.ExecuteAsync("""
            UPDATE arrival_bands SET players = players + 50 WHERE band = @first;
            UPDATE arrival_bands SET players = players - 50 WHERE band = @first + 4096;
            DELETE FROM store_notes WHERE name = 'tables';
            INSERT INTO store_notes VALUES ('arrival bands', 'counted');
            """, new { first = Standing.First(0) }));
        await Start(way);
        await AssertCountedAsync();

        async Task AssertCountedAsync()
        {
            var counted = (await Store.ReadAsync(db => db.QueryAsync<string>(
                "SELECT player_id FROM scores WHERE statistic = 'N_TopFloor' ORDER BY standing"))).ToList();
            int[] starts = [1, 2, 4093, 4094, 4095, 4096, 4097, 8189, 8190, 8191, 8192, counted.Count - 2, counted.Count, counted.Count + 3];
            foreach (var start in starts)
            {
                var page = (await players[0].Call(new GetLeaderboardRequest("N_TopFloor", start, 3))).Leaderboard;
                Assert.Equal(counted.Skip(start).Take(3).Select((id, i) => $"{start + i}:{id}"), page.Select(row => $"{row.Position}:{row.PlayFabId}"));
            }
            foreach (var player in players)
            {
                var own = (await player.Call(new GetLeaderboardAroundPlayerRequest("N_TopFloor", 1))).Leaderboard.Single();
                Assert.Equal((player.Id, counted.IndexOf(player.Id)), (own.PlayFabId, own.Position));
            }
        }
    }

    /// <summary>What the release before the arrival bands wrote for a score: the row and the bands' head counts, and nothing else.</summary>
    static Task WriteAsTheReleaseBeforeAsync(Database store, string player, int score) => store.WriteAsync(async db =>
    {
        const string board = "statistic = 'N_TopFloor' AND version = 0";
        var moves = new List<(long Band, int Change)> { (Standing.BandOf(Standing.First(score)), 1) };
        if (await db.ExecuteScalarAsync<long?>($"SELECT standing FROM scores WHERE {board} AND player_id = @player", new { player }) is { } old)
            moves.Add((Standing.BandOf(old), -1));
        foreach (var (band, change) in moves.Order())
            await db.ExecuteAsync("""
                INSERT INTO score_bands VALUES ('N_TopFloor', 0, @band, @change)
                ON CONFLICT (statistic, version, band) DO UPDATE SET players = score_bands.players + excluded.players
                """, new { band, change });
        await db.ExecuteAsync($"""
            INSERT INTO scores VALUES ('N_TopFloor', 0, @player,
                (SELECT COALESCE(MAX(standing), @first) + 1 FROM scores WHERE {board} AND standing BETWEEN @first AND @last))
            ON CONFLICT (player_id, statistic, version) DO UPDATE SET standing = excluded.standing
            """, new { player, first = Standing.First(score), last = Standing.Last(score) });
    });

    [Theory, EveryWay]
    public async Task The_arena_starts_afresh_on_Monday_with_its_rivals_and_old_seasons_stay_readable(Way way)
    {
        WriteTitle("""{ "HouseRivals": [{ "Name": "Dummy", "Scores": { "N_PVP": 20 }, "Data": { "SAVE": { "season": "$season" } } }] }""");
        Clock.SetUtcNow(new DateTimeOffset(2024, 1, 21, 23, 59, 59, TimeSpan.Zero));
        var ann = await Login(await Start(way), "ann");
        await ann.Rename("Ann");
        await ann.Score("N_PVP", 30);
        await ann.Score("N_TopFloor", 7);
        Assert.Equal(2, (await ann.Call(new GetLeaderboardAroundPlayerRequest("N_PVP"))).Version);

        Clock.Advance(TimeSpan.FromSeconds(1));
        var fresh = await ann.Call(new GetLeaderboardRequest("N_PVP"));
        Assert.Equal(3, fresh.Version);
        Assert.Equal("""{"season":3}""", (await ann.Read(Assert.Single(fresh.Leaderboard).PlayFabId))["SAVE"]);

        await ann.Score("N_PVP", 10);
        Assert.Equal("0:Dummy=20 1:Ann=10", await ann.Page(new GetLeaderboardRequest("N_PVP")));
        Assert.Equal("0:Ann=30 1:Dummy=20", await ann.Page(new GetLeaderboardAroundPlayerRequest("N_PVP", Version: 2)));
        Assert.Equal("", await ann.Page(new GetLeaderboardRequest("N_PVP", Version: 4)));
        Assert.Equal("0:Ann=7", await ann.Page(new GetLeaderboardRequest("N_TopFloor")));
    }
}
