using System.Data.Common;
using Dapper;

namespace Orvane.Backend;

/// <summary>Scores and the pages of their boards, with the house rivals merged in as each page is read.</summary>
sealed class Leaderboards(Database database, TitleFile title, TimeProvider clock)
{
    const string Seasonal = "N_PVP";
    const int MaxStartPosition = 10_000_000;
    const string OnBoard = "statistic = @Statistic AND version = @Version";

    static readonly string[] KeepLastValue = [Seasonal, "N_TopGem", "N_TopTeamPower"];

    public Task UpdateAsync(string player, UpdatePlayerStatisticsRequest request)
    {
        Require.Between(request.Statistics.Count, 1, 25, "The number of Statistics");
        var scores = request.Statistics.Select(score => (Board: BoardOf(score?.StatisticName), score!.Value)).ToList();
        var statistics = title.Current.Statistics;
        foreach (var (board, _) in scores)
            Require.That(statistics.Contains(board.Statistic), "StatisticName must be one of the title's statistics.");
        return RecordAllAsync(player, scores);
    }

    async Task RecordAllAsync(string player, List<(Board Board, int Value)> scores)
    {
        var folding = new HashSet<Board>();
        await database.WriteAsync(async db =>
        {
            // A change that lost a race is run again.
            folding.Clear();
            // Two reports of the player's cannot then both replace the same old score.
            await Database.LockPlayerAsync(db, player);
            foreach (var (board, value) in scores.OrderBy(score => score.Board.Statistic, StringComparer.Ordinal))
            {
                if (await RecordAsync(db, board, player, value) is { } standing && (standing & uint.MaxValue) % Standing.ArrivalBandSize == 0)
                    folding.Add(board);
            }
        });
        // Once in a run of arrival numbers, the shares of the board's head counts are folded into one, so that a read adds up few
        // rows however many writers there were; the writers since then have each added at most a row or two again.
        foreach (var board in folding)
            await database.WriteAsync(db => database.FoldSharesAsync(db, board.Statistic, board.Version));
    }

    public async Task<LeaderboardResult> PageAsync(GetLeaderboardRequest request)
    {
        var (start, size) = RequirePage(request.StartPosition, request.MaxResultsCount);
        var board = BoardOf(request.StatisticName, request.Version);
        var rivals = RivalsOn(board);

        // Any of the rivals may stand before the page, so the players are read from that many rows earlier.
        var skip = Math.Max(0, start - rivals.Count);
        var players = await CountedAsync(board, () => database.ReadSnapshotAsync(db => RowsFromAsync(db, board, skip, start - skip + size)));
        var passed = skip == 0 ? 0 : rivals.Count(rival => players.Count == 0 || rival.Standing < players[0].Standing);
        return PageOf(board, Merge(players, rivals.Skip(passed)).Skip(start - skip - passed).Take(size), start);
    }

    public Task<LeaderboardResult> AroundAsync(string player, GetLeaderboardAroundPlayerRequest request)
    {
        var neighbours = RequirePage(0, request.MaxResultsCount).Size - 1;
        var board = BoardOf(request.StatisticName, request.Version);
        var rivals = RivalsOn(board);
        return CountedAsync(board, () => database.ReadSnapshotAsync(async db =>
        {
            var own = await RowsAsync(db, "AND player_id = @player", new { board.Statistic, board.Version, player });
            var standing = own is [var row] ? row.Standing : Standing.Unranked;
            var near = new { board.Statistic, board.Version, standing, neighbours };
            var rivalsAbove = rivals.Count(rival => rival.Standing < standing);
            var above = Merge(await RowsAsync(db, "AND standing < @standing ORDER BY standing DESC LIMIT @neighbours", near), rivals[..rivalsAbove]);
            var below = Merge(await RowsAsync(db, "AND standing > @standing ORDER BY standing LIMIT @neighbours", near), rivals[rivalsAbove..]);
            var position = rivalsAbove + await CountBeforeAsync(db, board, standing);

            var (fromAbove, fromBelow) = AroundPlayer.Split(neighbours, above.Count, below.Count);
            return PageOf(board, [.. above.TakeLast(fromAbove), .. own, .. below.Take(fromBelow)], position - fromAbove);
        }));
    }

    public async Task<LeaderboardResult> AmongFriendsAsync(string player, GetFriendLeaderboardRequest request)
    {
        var (start, size) = RequirePage(request.StartPosition, request.MaxResultsCount);
        var board = BoardOf(request.StatisticName);
        var rows = await database.ReadAsync(db => RowsAsync(
            db, "AND player_id IN (SELECT friend_id FROM friends WHERE player_id = @player UNION SELECT @player)",
            new { board.Statistic, board.Version, player }));
        return PageOf(board, rows.Skip(start).Take(size), start);
    }

    /// <returns>The player's new standing, or null when the score keeps the old one.</returns>
    async Task<long?> RecordAsync(DbConnection db, Board board, string player, int score)
    {
        var values = new { board.Statistic, board.Version, player, first = Standing.First(score), last = Standing.Last(score) };
        var old = await db.ExecuteScalarAsync<long?>($"SELECT standing FROM scores WHERE {OnBoard} AND player_id = @player", values);

        // A score that is reported again keeps its place among its equals.
        if (old is { } kept && (score == Standing.ScoreOf(kept) || (score < Standing.ScoreOf(kept) && !KeepLastValue.Contains(board.Statistic))))
            return null;

        // The store's triggers count the row into the head counts of its band and arrival band, in shares that writers at one score
        // seldom share, and the store numbers the arrivals at a score without reading the one before where it has several writers.
        return await db.ExecuteScalarAsync<long>($"""
            INSERT INTO scores VALUES (@Statistic, @Version, @player, {database.ArrivingStanding(OnBoard)})
            ON CONFLICT (player_id, statistic, version) DO UPDATE SET standing = excluded.standing
            RETURNING standing
            """, values);
    }

    /// <summary>
    /// Reads a board, and when the head counts that the reading relied on disagree with each other, counts the board again from its
    /// rows and reads it again.
    /// </summary>
    /// <remarks>
    /// The store's triggers keep the head counts for every writer, and a store upgraded at start is counted afresh; this is what is
    /// left should the counts still be wrong, so that no page is served from them.
    /// </remarks>
    async Task<T> CountedAsync<T>(Board board, Func<Task<T>> read)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await read();
            }
            catch (CountsDisagreeException) when (attempt < 3)
            {
                await database.WriteAsync(db => RecountAsync(db, board));
            }
        }
    }

    async Task RecountAsync(DbConnection db, Board board)
    {
        await database.HoldScoresAsync(db);
        var scores = await db.QueryAsync<(long Inverted, long Players)>(
            $"SELECT standing >> 32, COUNT(*) FROM scores WHERE {OnBoard} GROUP BY standing >> 32", board);
        var bands = scores.GroupBy(score => Standing.BandOf(score.Inverted << 32))
            .Select(band => new { board.Statistic, board.Version, band = band.Key, players = band.Sum(score => score.Players) }).ToList();
        await db.ExecuteAsync($"DELETE FROM band_shares WHERE {OnBoard}; DELETE FROM arrival_shares WHERE {OnBoard}", board);
        await db.ExecuteAsync("INSERT INTO band_shares VALUES (@Statistic, @Version, @band, 0, @players)", bands);
        await db.ExecuteAsync($"""
            INSERT INTO arrival_shares SELECT statistic, version, standing & {-Standing.ArrivalBandSize}, 0, COUNT(*)
            FROM scores WHERE {OnBoard} GROUP BY statistic, version, standing & {-Standing.ArrivalBandSize}
            """, board);
    }

    /// <summary>The players from a position on, best first.</summary>
    /// <remarks>
    /// The head counts of the bands, added up from the nearer end, tell in which band the position falls, and those of the band's
    /// arrival bands in which of them; only the rows of that arrival band that come before it are passed over. So a page deep down
    /// a board, or deep inside a crowd that shares one score, costs about as much as the first. A position beyond the board reads
    /// the sum of the head counts and nothing else. The arrival bands of the band are all added up, to see that they add up to its
    /// head count. Each head count is the sum of its shares.
    /// </remarks>
    /// <exception cref="CountsDisagreeException">They do not.</exception>
    static async Task<List<BoardRow>> RowsFromAsync(DbConnection db, Board board, int skip, int take)
    {
        // The top of a board, which is what the game asks for, needs no adding up.
        if (skip == 0)
            return await RowsAsync(db, "ORDER BY standing LIMIT @take", new { board.Statistic, board.Version, take });
        if (await FindAsync(db, "band_shares", board, long.MinValue, long.MaxValue, skip) is not var (band, beforeBand, inBand))
            return [];
        var (arrivals, ahead, _) = await FindAsync(db, "arrival_shares", board, band, Standing.BandEndOf(band), skip - beforeBand, inBand)
            ?? throw new CountsDisagreeException();
        return await RowsAsync(db, "AND standing >= @arrivals ORDER BY standing LIMIT @take OFFSET @within",
            new { board.Statistic, board.Version, arrivals, take, within = skip - beforeBand - ahead });
    }

    /// <summary>The band from <paramref name="from"/> to <paramref name="to"/> within which the row <paramref name="skip"/> places further falls.</summary>
    /// <param name="total">When given, the head counts of the bands from <paramref name="from"/> to <paramref name="to"/> must add up to it.</param>
    /// <returns>
    /// Where the band begins, how many players come before it from <paramref name="from"/>, and how many it holds; null past the
    /// last band.
    /// </returns>
    /// <remarks>
    /// The store first adds up every head count, which costs little beside handing each one over; then the bands are read one by
    /// one from whichever end lies nearer the row, so that the last page of a board reads a few of them and a start beyond it none,
    /// where both would read them all. Both ends are given, so that a plan made once for all values still reads the bands by their
    /// index.
    /// </remarks>
    /// <exception cref="CountsDisagreeException">
    /// A head count that is read, added up over its shares, is below 0 (one share alone may be), or they do not add up to
    /// <paramref name="total"/>.
    /// </exception>
    static async Task<(long Band, long Ahead, long Players)?> FindAsync(
        DbConnection db, string table, Board board, long from, long to, long skip, long? total = null)
    {
        const string InRange = $"{OnBoard} AND band BETWEEN @from AND @to";
        var all = await db.ExecuteScalarAsync<long>(
            $"SELECT COALESCE(SUM(players), 0) FROM {table} WHERE {InRange}", new { board.Statistic, board.Version, from, to });
        if (total != null && all != total)
            throw new CountsDisagreeException();
        if (skip >= all)
            return null;

        // From the end, the row has this many after it.
        var fromEnd = skip >= all / 2;
        var passing = fromEnd ? all - 1 - skip : skip;
        await using var command = db.CreateCommand();
        command.CommandText = $"SELECT band, players FROM {table} WHERE {InRange} ORDER BY band {(fromEnd ? "DESC" : "")}";
        foreach (var (name, value) in new (string, object)[]
            { ("@Statistic", board.Statistic), ("@Version", board.Version), ("@from", from), ("@to", to) })
        {
            var parameter = command.CreateParameter();
            (parameter.ParameterName, parameter.Value) = (name, value);
            command.Parameters.Add(parameter);
        }

        // The shares of a band come one after another and are added up here.
        // The reader is left early by a plain close; cancelling the rest of the query would abort the snapshot on PostgreSQL.
        await using var shares = await command.ExecuteReaderAsync();
        var passed = 0L;
        (long Band, long Players)? counting = null;
        (long Band, long Passed, long Players)? Counted(long band, long players)
        {
            if (players < 0)
                throw new CountsDisagreeException();
            if (passed + players > passing)
                return (band, passed, players);
            passed += players;
            return null;
        }
        (long Band, long Passed, long Players)? found = null;
        while (found == null && await shares.ReadAsync())
        {
            var (band, players) = (shares.GetInt64(0), shares.GetInt64(1));
            if (counting is var (before, sum) && before != band)
                found = Counted(before, sum);
            counting = (band, (counting?.Band == band ? counting.Value.Players : 0) + players);
        }
        if (found == null && counting is var (last, lastSum))
            found = Counted(last, lastSum);
        var (at, beyond, held) = found ?? throw new CountsDisagreeException();
        return (at, fromEnd ? all - beyond - held : beyond, held);
    }

    /// <exception cref="CountsDisagreeException">The arrival bands of the band of <paramref name="standing"/> do not add up to its head count.</exception>
    static async Task<int> CountBeforeAsync(DbConnection db, Board board, long standing)
    {
        var band = Standing.BandOf(standing);
        var counts = await db.QuerySingleAsync<(long Bands, long InBand, long Arrivals, long Arrived, long Below, long Rows)>($"""
            SELECT * FROM
                (SELECT COALESCE(SUM(CASE WHEN band < @band THEN players END), 0) AS before_band,
                        COALESCE(SUM(CASE WHEN band = @band THEN players END), 0) AS in_band
                 FROM band_shares WHERE {OnBoard} AND band <= @band) AS bands,
                (SELECT COALESCE(SUM(CASE WHEN band < @arrivals THEN players END), 0) AS before_arrivals,
                        COALESCE(SUM(players), 0) AS arrived, COUNT(CASE WHEN players < 0 THEN 1 END) AS below_none
                 FROM (SELECT band, SUM(players) AS players FROM arrival_shares WHERE {OnBoard} AND band BETWEEN @band AND @end GROUP BY band)
                 AS summed) AS arrivals,
                (SELECT COUNT(*) AS ahead FROM scores WHERE {OnBoard} AND standing >= @arrivals AND standing < @standing) AS rows_ahead
            """, new { board.Statistic, board.Version, standing, band, end = Standing.BandEndOf(band), arrivals = Standing.ArrivalBandOf(standing) });
        if (counts.InBand != counts.Arrived || counts.Below > 0)
            throw new CountsDisagreeException();
        return (int)(counts.Bands + counts.Arrivals + counts.Rows);
    }

    static (int Start, int Size) RequirePage(int start, int size)
    {
        Require.Between(start, 0, MaxStartPosition, nameof(GetLeaderboardRequest.StartPosition));
        Require.Between(size, 1, Require.MaxPageSize, nameof(GetLeaderboardRequest.MaxResultsCount));
        return (start, size);
    }

    Board BoardOf(string? statistic, int? version = null)
    {
        Require.Id(statistic, nameof(StatisticUpdate.StatisticName));
        Require.That(version is not < 0, "Version must not be negative.");
        return new Board(statistic!, version ?? CurrentVersion(statistic!));
    }

    int CurrentVersion(string statistic) => statistic == Seasonal ? Seasons.At(clock.GetUtcNow()) : 0;

    List<BoardRow> RivalsOn(Board board) => board.Version <= CurrentVersion(board.Statistic) ? title.Current.Rivals.On(board.Statistic) : [];

    /// <summary>The chosen players of a board, best first; names are looked up only for those.</summary>
    static async Task<List<BoardRow>> RowsAsync(DbConnection db, string choice, object values) =>
    [
        .. (await db.QueryAsync<(string Id, string? Name, long Standing)>($"""
            SELECT player_id, (SELECT name FROM players WHERE id = player_id), standing
            FROM (SELECT player_id, standing FROM scores WHERE {OnBoard} {choice}) AS chosen
            """, values))
        .Select(row => new BoardRow(row.Id, row.Name, row.Standing))
        .OrderBy(row => row.Standing),
    ];

    static List<BoardRow> Merge(List<BoardRow> players, IEnumerable<BoardRow> rivals) => [.. players.Concat(rivals).OrderBy(row => row.Standing)];

    static LeaderboardResult PageOf(Board board, IEnumerable<BoardRow> rows, int start) =>
        new([.. rows.Select((row, i) => new PlayerLeaderboardEntry(row.Id, row.Name, Standing.ScoreOf(row.Standing), start + i))], board.Version);

    sealed record Board(string Statistic, int Version);
}

/// <summary>The head counts of a board disagree with each other, and so with its rows.</summary>
sealed class CountsDisagreeException : Exception;
