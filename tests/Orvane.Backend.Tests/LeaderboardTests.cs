/*
 * Checks that leaderboard pages and ranks agree with the plain order of the stored rows, through
 * scoring, ties, concurrent writers, an upgrade of the tables and a change of season. Each test
 * starts one or more backends, logs players in, sends scores, and compares the pages that come
 * back with an expected order, either written out, sorted in memory or read from the scores table
 * by standing. The larger tests share helpers: SendInTurnsAsync makes concurrent arrivals,
 * MakeEarlierVersionAsync rebuilds older tables, and AssertCountedAsync and AssertHeadCountsAsync
 * compare pages, ranks and kept counts with the rows. A store must be turned back before the next
 * Start and OpenAsync, which bring it up to date again.
 */
using System.Data.Common;
using System.Text.Json;
using Dapper;
using Npgsql;
using Orvane.Tools;

namespace Orvane.Backend.Tests;

/// <summary>
/// One number, the standing, carries a row's place: rows sorted by rising standing are in page
/// order, higher scores first. Its low 32 bits hold the arrival number that settles ties, and
/// Standing.First(score) and Standing.Last(score) bound the standings of one score. Bands group
/// neighbouring standings, so that a rank can be had by adding up head counts instead of rows.
/// </summary>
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
        // N_TopFloor is the board here that keeps the highest score; the other three keep the last
        // one. When Bob drops to the lowest int and then returns to 9, N_TopFloor never moved him
        // and he stays first, while on the others he arrives at 9 anew and stands behind Ann, who
        // was there before him.
        string[] boards = ["N_TopFloor", "N_PVP", "N_TopGem", "N_TopTeamPower"];
        foreach (var (who, score, highest, last) in steps)
        {
            // One request carries the same score for the four boards, so both rules are checked
            // after each step against the same history.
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
        // The scores tie with rivals at 40 and -5000, sit on both sides of 1024, and fall between
        // large scores that differ by only ten.
        int[] playerScores = [40, 100_090, 10, 40, 100_060, 0, 100_080, 1024, -5000, 1023, -5001];
        var rivals = rivalScores.Select((score, i) => (Name: $"Rival{i}", Score: score)).ToList();
        WriteTitle(JsonSerializer.Serialize(new
        {
            HouseRivals = rivals.Select(rival => new { rival.Name, Scores = new { N_TopFloor = rival.Score }, Data = new { } }),
        }));
        var backend = await Start(way);
        var players = new Dictionary<string, Player>();
        // Rivals go into the list before any player, because a rival is expected ahead of a player
        // with the same score.
        var arrivals = rivals.ToList();
        foreach (var (name, score) in playerScores.Select((score, i) => ($"Player{i}", score)))
        {
            var player = players[name] = await Login(backend, name);
            await player.Rename(name);
            // The first, lower score makes the second one a move: the player has to leave one
            // place and be counted in another, not merely be inserted.
            await player.Score("N_TopFloor", score - 30);
            await player.Score("N_TopFloor", score);
            arrivals.Add((name, score));
        }
        // OrderByDescending is stable, so rows with equal scores keep the order of arrivals, which
        // is the tie rule under test.
        var order = arrivals.OrderByDescending(row => row.Score).ToList();
        // Positions are given before the cut, so a slice that starts at 3 begins with "3:". Skip
        // treats a negative start as zero and Take gives nothing for a size of zero, and the
        // checks below rely on both.
        string Slice(int start, int size) => string.Join(' ', order.Select((row, i) => $"{i}:{row.Name}={row.Score}").Skip(start).Take(size));

        var newcomer = await Login(backend, "newcomer");
        foreach (var size in new[] { 1, 2, 5, 10, 100 })
        {
            // With 4 rivals and 11 players there are 15 rows, and starts run up to 19, so that
            // pages wholly past the end are expected to be empty.
            for (var start = 0; start <= order.Count + rivals.Count; start++)
                Assert.Equal(Slice(start, size), await newcomer.Page(new GetLeaderboardRequest("N_TopFloor", start, size)));

            var around = new GetLeaderboardAroundPlayerRequest("N_TopFloor", size);
            foreach (var (name, player) in players)
            {
                // The player stands in the middle unless the page would run past the end, when it
                // is moved back to stay full. With 15 rows and size 5, index 14 gives 12, which is
                // capped to 10, so rows 10 to 14. Index 0 gives -2, which Slice reads as a start
                // at 0.
                var centred = order.FindIndex(row => row.Name == name) - size / 2;
                Assert.Equal(Slice(Math.Min(centred, order.Count - size), size), await player.Page(around));
            }
            // The newcomer has no score, and is expected to see the last size - 1 rows: rows 11 to
            // 14 for size 5, and an empty page for size 1.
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
            // Every third player first scores between -3000 and -2943, below the lowest final
            // score of -1025. The final score is thus always a rise that this board accepts, and
            // the player leaves a band that had been counted.
            if (i % 3 == 0)
                await player.Score("N_TopFloor", -3000 + i);
            await player.Score("N_TopFloor", scores[i % scores.Length]);
        }

        var reader = await Login(backend, "reader");
        foreach (var size in new[] { 1, 4, 100 })
            for (var start = 0; start <= 62; start++)
            {
                // OFFSET walks over every row before the page, so it is slow but depends on no
                // head counts. That makes it a fair measure for the server's own way of finding
                // the start.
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
            // Players 0, 2 and 4 join the crowd at 0, while 1, 3 and 5 stand ahead of it with 5.
            await players[^1].Score("N_TopFloor", i % 2 == 0 ? 0 : 5);
        }
        return players;
    }

    [Theory, EveryWay(OnlyHttp = true, AndEach = [1, 2])]
    public async Task A_crowd_on_one_score_in_a_store_of_an_earlier_version_is_paged_and_ranked_as_counting_every_row_gives(Way way, int version)
    {
        // Three runs of arrivals and a few more, with players who leave the crowd and come back to it in between.
        const int crowd = 3 * Standing.ArrivalBandSize + 5;
        var players = await CrowdAndSixPlayersAsync(way, crowd);
        // Holes at the edges of arrival bands.
        await Store.WriteAsync(db => db.ExecuteAsync(
            "DELETE FROM scores WHERE (standing & 4095) IN (0, 1, 4095) AND standing BETWEEN @first AND @last",
            new { first = Standing.First(0), last = Standing.Last(0) }));
        await MakeEarlierVersionAsync(way, version);

        // A server of that release takes players out of the crowd, at the edges of its runs of arrivals and between, and brings
        // newcomers in.
        var leaving = new[] { 2, 4094, 4096, 4097, 8191, 8193 }.Concat(Enumerable.Range(0, crowd / 97).Select(i => 3 + 97 * i)).Distinct();
        // Those who leave go to 5 and forty newcomers arrive at 0. Of the six players, 0 and 3 go
        // to 9, and the others arrive at 0 again, behind the crowd, even those who were there
        // already.
        var writes = leaving.Select(n => ($"{1_000_000_000_000_000L + n}", 5))
            .Concat(Enumerable.Range(0, 40).Select(i => ($"newcomer{i}", 0)))
            .Concat(players.Select((player, i) => (player.Id, i % 3 == 0 ? 9 : 0)));
        // Eight writes run at once and the next eight wait for them, which gives contention
        // without opening a connection for every write at the same time.
        foreach (var chunk in writes.Chunk(8))
            await Task.WhenAll(chunk.Select(write => WriteAsTheReleaseBeforeAsync(Store, write.Item1, write.Item2)));

        await Start(way);
        await Store.OpenAsync();
        // The note under 'tables' names the version of the tables, so this shows that opening the
        // store has upgraded it before pages are compared.
        Assert.Equal("3", await Store.ReadAsync(db => db.ExecuteScalarAsync<string>("SELECT value FROM store_notes WHERE name = 'tables'")));
        // Player 1 is at 0 already, so this equal score must not cost the place; player 0 rises
        // from 9 to 11 and has to move. Head counts are compared after both.
        await players[1].Score("N_TopFloor", 0);
        await players[0].Score("N_TopFloor", 11);
        await AssertHeadCountsAsync();
        // The starts lie on and next to multiples of 4096, where finding a page passes from one
        // arrival band to the next and an error of one would show.
        await AssertCountedAsync(players[2], players, [1, 2, 4093, 4094, 4095, 4096, 4097, 8190, 8191, 8192, crowd - 2]);

        // The earlier release cannot go on writing scores that nobody would count.
        await Assert.ThrowsAnyAsync<DbException>(() => WriteAsTheReleaseBeforeAsync(Store, "late", 0));
        // One that starts after the upgrade puts back its triggers, and the next start of this release takes them out again.
        await Store.WriteAsync(db => db.ExecuteAsync(ArrivalTriggersOfVersion2(way == Way.HttpPostgres)));
        // Player 3 keeps the same account and session but speaks to the restarted server. The
        // score of 13 goes through only if the triggers just put back, which write into a table
        // that is now a view, are gone again.
        var restarted = await Start(way);
        await (players[3] with { Backend = restarted }).Score("N_TopFloor", 13);

        // Head counts that no longer add up are counted again from the rows when a page or a rank needs them.
        foreach (var change in new[] { 7, -7 })
        {
            // Standing.First(0) serves as the key of the first arrival band at score 0. The first
            // pass makes its count too high and the second too low, so both directions of error
            // have to be noticed and mended.
            await Store.WriteAsync(db => db.ExecuteAsync(
                "UPDATE arrival_shares SET players = players + @change WHERE band = @band", new { change, band = Standing.First(0) }));
            await AssertCountedAsync(players[0], players, [1, 4095, 4096, 8191, crowd - 2]);
        }
    }

    [Theory, EveryWay(OnlyPostgres = true, AndEach = [1, 2])]
    public async Task A_server_of_an_earlier_release_that_runs_on_through_the_upgrade_reads_the_head_counts_with_the_statements_it_prepared(Way way, int version)
    {
        var players = await CrowdAndSixPlayersAsync(way, 300);
        await MakeEarlierVersionAsync(way, version);

        // The reads of those releases, prepared on one of their connections before the upgrade, as their servers prepare them.
        await using var old = new NpgsqlConnection(DatabaseOf(way));
        await old.OpenAsync();
        // Each table gets two reads, one that lists its bands and one that ranks a band by adding
        // up the players in those before it. Version 1 had no arrival_bands, so only score_bands
        // is read there.
        var reads = (version == 1 ? ["score_bands"] : new[] { "score_bands", "arrival_bands" }).SelectMany(table => new[]
        {
            $"SELECT string_agg(band || ':' || players, ' ' ORDER BY band) FROM {table} WHERE statistic = 'N_TopFloor' AND version = 0",
            $"SELECT (SELECT COALESCE(SUM(players), 0) FROM {table} WHERE statistic = 'N_TopFloor' AND version = 0 AND band < @band) + 1",
        }).Select(sql => new NpgsqlCommand(sql, old) { Parameters = { new("band", Standing.BandOf(Standing.First(0))) } }).ToList();
        foreach (var read in reads)
        {
            // PostgreSQL refuses to run a prepared statement whose result type has changed since
            // it was prepared. The views that take the names of the old tables must therefore give
            // columns of the same types.
            await read.PrepareAsync();
            await read.ExecuteScalarAsync();
        }

        await Start(way);
        await Store.OpenAsync();
        var answers = new List<object?>();
        foreach (var read in reads)
            answers.Add(await read.ExecuteScalarAsync());
        var counted = new List<object?>();
        // The same texts on a new connection are planned against the upgraded tables, so they show
        // what the old statements ought to answer.
        await using (var fresh = new NpgsqlConnection(DatabaseOf(way)))
        {
            await fresh.OpenAsync();
            foreach (var read in reads)
                counted.Add(await fresh.ExecuteScalarAsync(read.CommandText, new { band = Standing.BandOf(Standing.First(0)) }));
        }
        Assert.Equal(counted, answers);
        // Three players at 5 stand ahead of the band at 0, and 3 + 1 is 4. The counts left behind
        // before the upgrade were not reliable, so this also shows that they were made again from
        // the rows.
        Assert.Equal(4L, answers[1]);
    }

    /// <summary>
    /// Turns the store back into what a server of an earlier version of the tables left: one row for each head count, some of
    /// them wrong and some missing, and none of this version's tables.
    /// </summary>
    async Task MakeEarlierVersionAsync(Way way, int version)
    {
        var rows = await Store.ReadAsync(db => db.QueryAsync<(string Statistic, int Version, long Standing)>("SELECT statistic, version, standing FROM scores"));
        // The index is taken before Skip, so the band at index 0 is missing, the one at 1 is right
        // and the one at 2 has three players too many. An upgrade that merely copied these counts
        // would fail the later comparisons.
        var bands = rows.CountBy(row => (row.Statistic, row.Version, Band: Standing.BandOf(row.Standing)))
            .Select((band, i) => new { band.Key.Statistic, band.Key.Version, band.Key.Band, Players = band.Value + (i % 2 == 0 ? 3 : 0) })
            .Skip(1).ToList();
        var postgres = way == Way.HttpPostgres;
        await Store.WriteAsync(async db =>
        {
            // PostgreSQL names a trigger together with its table and keeps its body in a function,
            // which can be dropped only once no trigger uses it. SQLite drops a trigger by name
            // alone and has neither function nor sequence here.
            await db.ExecuteAsync(postgres ? """
                DROP TRIGGER shares_inserted ON scores; DROP TRIGGER shares_updated ON scores; DROP TRIGGER shares_deleted ON scores;
                DROP FUNCTION count_shares(); DROP SEQUENCE arrival_numbers;
                """ : "DROP TRIGGER shares_inserted; DROP TRIGGER shares_updated; DROP TRIGGER shares_deleted;");
            // The views go before the tables they read from. Taking out the 'tables' note leaves
            // the store without a version, which is how version 1 looks; version 2 writes its own
            // note further down.
            await db.ExecuteAsync("""
                DROP VIEW score_bands; DROP VIEW arrival_bands; DROP TABLE band_shares; DROP TABLE arrival_shares;
                DELETE FROM store_notes WHERE name = 'tables';
                CREATE TABLE score_bands (statistic TEXT NOT NULL, version INTEGER NOT NULL, band BIGINT NOT NULL, players INTEGER NOT NULL,
                    PRIMARY KEY (statistic, version, band));
                """);
            await db.ExecuteAsync("INSERT INTO score_bands VALUES (@Statistic, @Version, @Band, @Players)", bands);
            if (version == 1)
                return;

            // Version 2 counted the arrival bands with triggers of its own, which wrote into their table.
            await db.ExecuteAsync($"""
                CREATE TABLE arrival_bands (statistic TEXT NOT NULL, version INTEGER NOT NULL, band BIGINT NOT NULL, players INTEGER NOT NULL,
                    PRIMARY KEY (statistic, version, band));
                INSERT INTO arrival_bands SELECT statistic, version, standing & -4096, COUNT(*) + 50 FROM scores GROUP BY statistic, version, standing & -4096;
                INSERT INTO store_notes VALUES ('tables', '2');
                {ArrivalTriggersOfVersion2(postgres)}
                """);
        });
    }

    /// <summary>What counted the arrival bands in version 2, which wrote into their table.</summary>
    static string ArrivalTriggersOfVersion2(bool postgres) => postgres ? """
        CREATE FUNCTION count_arrivals() RETURNS trigger LANGUAGE plpgsql AS $count$
        BEGIN
            INSERT INTO arrival_bands SELECT statistic, version, standing & -4096, COUNT(*) FROM came GROUP BY statistic, version, standing & -4096
                ON CONFLICT (statistic, version, band) DO UPDATE SET players = arrival_bands.players + excluded.players;
            RETURN NULL;
        END
        $count$;
        CREATE TRIGGER arrivals_inserted AFTER INSERT ON scores REFERENCING NEW TABLE AS came FOR EACH STATEMENT EXECUTE FUNCTION count_arrivals();
        """ : """
        CREATE TRIGGER arrivals_inserted AFTER INSERT ON scores BEGIN
            INSERT INTO arrival_bands VALUES (new.statistic, new.version, new.standing & -4096, 1)
                ON CONFLICT (statistic, version, band) DO UPDATE SET players = arrival_bands.players + 1;
        END;
        """;

    /// <summary>Pages from the given starts, and each player's rank, against counting the rows of the board.</summary>
    async Task AssertCountedAsync(Player reader, IEnumerable<Player> players, int[] starts, string board = "N_TopFloor")
    {
        // The board is read whatever the season, so this suits boards whose rows all have one
        // version. Each player passed in needs a row too: IndexOf gives -1 for one without, which
        // no position matches.
        var counted = (await Store.ReadAsync(db => db.QueryAsync<string>(
            "SELECT player_id FROM scores WHERE statistic = @board ORDER BY standing", new { board }))).ToList();
        // Besides the given starts come the last row, the place just past it and one three further
        // on, where a short page and then empty ones are expected.
        foreach (var start in starts.Concat([counted.Count - 1, counted.Count, counted.Count + 3]))
        {
            var page = (await reader.Call(new GetLeaderboardRequest(board, start, 3))).Leaderboard;
            Assert.Equal(counted.Skip(start).Take(3).Select((id, i) => $"{start + i}:{id}"), page.Select(row => $"{row.Position}:{row.PlayFabId}"));
        }
        foreach (var player in players)
        {
            // A page of size 1 around a player holds that player alone, so its position is the
            // rank.
            var own = (await player.Call(new GetLeaderboardAroundPlayerRequest(board, 1))).Leaderboard.Single();
            Assert.Equal((player.Id, counted.IndexOf(player.Id)), (own.PlayFabId, own.Position));
        }
    }

    /// <summary>The head counts that the store keeps, each added up over its shares, against those that its rows give.</summary>
    async Task AssertHeadCountsAsync()
    {
        var (rows, bands, arrivals) = await Store.ReadAsync(async db =>
        {
            // Rows and kept counts are read in one ReadAsync call. A band may be spread over
            // several shares, so they are added up, and sums of zero are left out because counting
            // the rows can never give a band without players.
            var rows = await db.QueryAsync<(string Statistic, int Version, long Standing)>("SELECT statistic, version, standing FROM scores");
            async Task<string> Kept(string table) => string.Join(' ', await db.QueryAsync<string>($"""
                SELECT statistic || '/' || version || '/' || band || ':' || SUM(players) FROM {table}
                GROUP BY statistic, version, band HAVING SUM(players) <> 0 ORDER BY statistic, version, band
                """));
            return (rows.ToList(), await Kept("band_shares"), await Kept("arrival_shares"));
        });
        // Builds the same text from the rows, with the band function passed in, so one routine
        // checks both score bands and arrival bands. Ordinal order keeps the result free of the
        // machine's culture.
        string Counted(Func<long, long> bandOf) => string.Join(' ', rows
            .CountBy(row => (row.Statistic, row.Version, Band: bandOf(row.Standing)))
            .OrderBy(band => band.Key.Statistic, StringComparer.Ordinal).ThenBy(band => band.Key.Version).ThenBy(band => band.Key.Band)
            .Select(band => $"{band.Key.Statistic}/{band.Key.Version}/{band.Key.Band}:{band.Value}"));
        Assert.Equal(Counted(Standing.BandOf), bands);
        Assert.Equal(Counted(Standing.ArrivalBandOf), arrivals);
    }

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task Writers_at_one_score_on_many_connections_of_two_servers_take_places_that_pages_and_ranks_agree_with(Way way)
    {
        // Most stay in the crowd at 0; some go on to 5, and some of those come back.
        ITransport[] backends = [await Start(way), await Start(way)];
        // 16 clients with 12 players each make 192 players. Three of every twelve end at 5 and
        // nine at 0, so 48 stand ahead of a crowd of 144.
        var players = await SendInTurnsAsync(backends, 16, 12, i => (i % 4) switch { 1 => [0, 5], 2 => [0, 5, 0], _ => (int[])[0] });
        await AssertCountedAsync(players[0][0], players.SelectMany(own => own), [.. Enumerable.Range(0, 200).Where(start => start % 7 == 0)], "N_TopGem");
        await AssertHeadCountsAsync();
        if (way == Way.HttpPostgres)
        {
            // On PostgreSQL the count of one band may be split into shares, so that writers at one
            // score need not all wait for one row. More than one share shows that the concurrent
            // writers really used this.
            var shares = await Store.ReadAsync(db => db.ExecuteScalarAsync<int>(
                "SELECT COUNT(*) FROM band_shares WHERE statistic = 'N_TopGem' AND band = @band", new { band = Standing.BandOf(Standing.First(0)) }));
            Assert.True(shares > 1, $"The crowd was counted in {shares} share.");

            // The first of a run of arrival numbers folds the shares into one.
            await Store.WriteAsync(db => db.ExecuteAsync($"SELECT setval('arrival_numbers', {4 * Standing.ArrivalBandSize - 1})"));
            // After setval the next number handed out is 4 * ArrivalBandSize, which opens a new
            // run, and this player's score is what draws it.
            var last = await Login(backends[0], "last");
            await last.Score("N_TopGem", 0);
            Assert.Equal(0, await Store.ReadAsync(db => db.ExecuteScalarAsync<int>(
                "SELECT (SELECT COUNT(*) FROM band_shares WHERE share <> 0) + (SELECT COUNT(*) FROM arrival_shares WHERE share <> 0)")));
            // The late player comes after the 48 at 5 and the 144 at 0, so the expected position
            // is 192, and folding must not have changed anyone's rank.
            await AssertCountedAsync(last, [last, .. players.SelectMany(own => own)], [1, 2, 20, 100, 190], "N_TopGem");
            await AssertHeadCountsAsync();
        }
    }

    [Theory, EveryWay(OnlyPostgres = true)]
    public async Task Arrivals_that_run_out_of_numbers_are_numbered_again_in_their_order_while_scores_go_on(Way way)
    {
        const int limit = 40;
        ITransport[] backends = [await Start(way), await Start(way)];
        await Store.WriteAsync(db => db.ExecuteAsync($"ALTER SEQUENCE arrival_numbers MAXVALUE {limit}"));
        // Each client sends 10 scores for its 8 players, 80 in all against 40 numbers, so they
        // must run out on the way. At the end 32 players share score 3, the largest group, which
        // still fits within the limit.
        var players = await SendInTurnsAsync(backends, 8, 8, i => i % 4 == 1 ? [1, 3] : (int[])[i % 4]);
        // The mask keeps the low 32 bits of a standing, its arrival number. Numbering again must
        // have brought even the highest back within 1 to 40.
        Assert.InRange(await Store.ReadAsync(db => db.ExecuteScalarAsync<long>($"SELECT MAX(standing & {uint.MaxValue}) FROM scores")), 1, limit);
        await AssertCountedAsync(players[0][0], players.SelectMany(own => own), [1, 2, 15, 16, 17, 30], "N_TopGem");
        await AssertHeadCountsAsync();
    }

    /// <summary>
    /// Clients, shared out among the backends, each log in players and send their scores on a board that keeps the last score one
    /// after another, all clients at once; then each client's players stand in the order in which they last arrived at a score.
    /// </summary>
    async Task<Player[][]> SendInTurnsAsync(ITransport[] backends, int clients, int playersEach, Func<int, int[]> scoresOf)
    {
        // Clients run side by side, but each awaits one score before sending the next. Only the
        // order within one client is therefore known, and only that is checked below.
        var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var own = new List<Player>();
            for (var i = 0; i < playersEach; i++)
            {
                own.Add(await Login(backends[client % backends.Length], $"client{client}-{i}"));
                foreach (var score in scoresOf(i))
                    await own[^1].Score("N_TopGem", score);
            }
            return own.ToArray();
        })));
        // ToDictionary throws on a repeated key, so this needs a store with a single row for each
        // player: one board and one season.
        var standings = (await Store.ReadAsync(db => db.QueryAsync<(string Id, long Standing)>("SELECT player_id, standing FROM scores")))
            .ToDictionary(row => row.Id, row => row.Standing);
        foreach (var own in players)
        {
            // GroupBy keeps the order of its source, so each group lists a client's players at one
            // score in the order they were sent, and their standings must rise in that order.
            foreach (var atOneScore in own.Select(player => standings[player.Id]).GroupBy(Standing.ScoreOf))
                Assert.Equal(atOneScore.Order(), atOneScore);
        }
        return players;
    }

    /// <summary>What the release before the arrival bands wrote for a score: the row and the bands' head counts, and nothing else.</summary>
    static Task WriteAsTheReleaseBeforeAsync(Database store, string player, int score) => store.WriteAsync(async db =>
    {
        const string board = "statistic = 'N_TopFloor' AND version = 0";
        // The new band gains a player and the old one, if there is a row, loses one. When both are
        // the same band, the count ends where it began.
        var moves = new List<(long Band, int Change)> { (Standing.BandOf(Standing.First(score)), 1) };
        if (await db.ExecuteScalarAsync<long?>($"SELECT standing FROM scores WHERE {board} AND player_id = @player", new { player }) is { } old)
            moves.Add((Standing.BandOf(old), -1));
        // Sorting makes concurrent writers touch the bands in one order. Without it, two players
        // changing places between two bands could each hold the row that the other waits for.
        foreach (var (band, change) in moves.Order())
            await db.ExecuteAsync("""
                INSERT INTO score_bands VALUES ('N_TopFloor', 0, @band, @change)
                ON CONFLICT (statistic, version, band) DO UPDATE SET players = score_bands.players + excluded.players
                """, new { band, change });
        // The new standing is one past the highest at that score, or First + 1 when nobody is
        // there, so whoever arrives last stands last. The number comes from the rows and not from
        // a sequence.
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
        // One second before midnight UTC at the end of a Sunday, so that the next step of the
        // clock opens a new week.
        Clock.SetUtcNow(new DateTimeOffset(2024, 1, 21, 23, 59, 59, TimeSpan.Zero));
        var ann = await Login(await Start(way), "ann");
        await ann.Rename("Ann");
        await ann.Score("N_PVP", 30);
        await ann.Score("N_TopFloor", 7);
        Assert.Equal(2, (await ann.Call(new GetLeaderboardAroundPlayerRequest("N_PVP"))).Version);

        Clock.Advance(TimeSpan.FromSeconds(1));
        // Nobody has scored in the new season yet, so the page holds only the rival. Its data
        // shows season 3 as a number: the quoted "$season" in the title file is replaced whole,
        // quotes included.
        var fresh = await ann.Call(new GetLeaderboardRequest("N_PVP"));
        Assert.Equal(3, fresh.Version);
        Assert.Equal("""{"season":3}""", (await ann.Read(Assert.Single(fresh.Leaderboard).PlayFabId))["SAVE"]);

        // 10 is less than Ann's 30 of the week before, yet it counts, since the new season starts
        // without her old score.
        await ann.Score("N_PVP", 10);
        Assert.Equal("0:Dummy=20 1:Ann=10", await ann.Page(new GetLeaderboardRequest("N_PVP")));
        Assert.Equal("0:Ann=30 1:Dummy=20", await ann.Page(new GetLeaderboardAroundPlayerRequest("N_PVP", Version: 2)));
        // Season 4 has not begun, so it is empty even of the house rival, while N_TopFloor keeps
        // its score across the change of week.
        Assert.Equal("", await ann.Page(new GetLeaderboardRequest("N_PVP", Version: 4)));
        Assert.Equal("0:Ann=7", await ann.Page(new GetLeaderboardRequest("N_TopFloor")));
    }
}
