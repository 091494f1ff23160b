using Dapper;
using Orvane.Backend;

namespace Orvane.Tools;

/// <summary>Many players on one board, written straight into the tables, for the benchmarks and the backend's tests.</summary>
/// <remarks>The store's triggers count the rows into the head counts of their bands.</remarks>
public static class Crowd
{
    /// <summary>Spreads the players evenly over the scores from 0 to below <paramref name="topScore"/>, one after another at each.</summary>
    /// <param name="players">A multiple of <paramref name="topScore"/>, so that every score has as many players.</param>
    /// <param name="accounts">Whether the players also get accounts with names and logins, or only their scores.</param>
    /// <param name="spacing">
    /// How far apart the numbers of arrivals at one score are, as PostgreSQL's one sequence for every score leaves them at a score
    /// that gets one write in so many.
    /// </param>
    public static Task FillAsync(Database database, string board, int players, int topScore, bool accounts = true, int spacing = 1) =>
        database.WriteAsync(async db =>
        {
            await db.ExecuteAsync($"""
                CREATE TEMPORARY TABLE crowd AS
                    WITH RECURSIVE numbers (n) AS (SELECT CAST(1 AS BIGINT) UNION ALL SELECT n + 1 FROM numbers WHERE n < {players})
                    SELECT n, CAST(1000000000000000 + n AS TEXT) AS id, n * 7919 % {topScore} AS score FROM numbers;
                {(accounts ? """
                    INSERT INTO players (id, key_hash, created, name, name_key) SELECT id, '', 0, 'Player ' || n, 'PLAYER ' || n FROM crowd;
                    INSERT INTO logins SELECT 'custom', id, id FROM crowd;
                    """ : "")}
                INSERT INTO scores SELECT '{board}', 0, id, (~score << 32) + (n - 1) / {topScore} * {spacing} + 1 FROM crowd;
                DROP TABLE crowd;
                """, commandTimeout: 0);
            // PostgreSQL numbers arrivals from a sequence, which must go on after those written here.
            if (database is PostgresDatabase)
            {
                await db.ExecuteAsync($"""
                    SELECT setval('arrival_numbers', GREATEST((SELECT MAX(standing & {uint.MaxValue}) FROM scores), (SELECT last_value FROM arrival_numbers)))
                    """);
            }
        });
}
