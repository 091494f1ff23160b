namespace Orvane.Backend;

/// <summary>The tables, in SQL that both stores understand; times are Unix seconds.</summary>
static class Schema
{
    public const string Create = """
        CREATE TABLE IF NOT EXISTS secrets (
            name  TEXT PRIMARY KEY,
            value TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS store_notes (
            name  TEXT PRIMARY KEY,
            value TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS players (
            id         TEXT PRIMARY KEY,
            key_hash   TEXT NOT NULL,
            created    BIGINT NOT NULL,
            name       TEXT,
            name_key   TEXT UNIQUE,
            avatar_url TEXT);

        CREATE TABLE IF NOT EXISTS logins (
            kind      TEXT NOT NULL,
            login_id  TEXT NOT NULL,
            player_id TEXT NOT NULL,
            PRIMARY KEY (kind, login_id));

        CREATE TABLE IF NOT EXISTS user_data (
            player_id TEXT NOT NULL,
            name      TEXT NOT NULL,
            is_public BOOLEAN NOT NULL,
            value     TEXT NOT NULL,
            PRIMARY KEY (player_id, name));

        CREATE TABLE IF NOT EXISTS scores (
            statistic TEXT NOT NULL,
            version   INTEGER NOT NULL,
            player_id TEXT NOT NULL,
            standing  BIGINT NOT NULL,
            PRIMARY KEY (player_id, statistic, version),
            UNIQUE (statistic, version, standing));

        CREATE TABLE IF NOT EXISTS friends (
            player_id TEXT NOT NULL,
            friend_id TEXT NOT NULL,
            tags      TEXT NOT NULL,
            PRIMARY KEY (player_id, friend_id));

        CREATE TABLE IF NOT EXISTS redeemed_coupons (
            code      TEXT PRIMARY KEY,
            player_id TEXT NOT NULL,
            redeemed  BIGINT NOT NULL);

        CREATE TABLE IF NOT EXISTS events (
            player_id TEXT NOT NULL,
            name      TEXT NOT NULL,
            written   BIGINT NOT NULL);

        CREATE INDEX IF NOT EXISTS events_of_player ON events (player_id, written);
        """;


    /// <summary>The tables of the head counts of bands and arrival bands, each kept in shares, with what the store adds to each.</summary>
    /// <remarks>SQLite keeps them without row ids, so that a read of the head counts finds them all in the key's index.</remarks>
    public static string ShareTables(string kept) => string.Join('\n', new[] { "band_shares", "arrival_shares" }.Select(table => $"""
        CREATE TABLE IF NOT EXISTS {table} (
            statistic TEXT NOT NULL,
            version   INTEGER NOT NULL,
            band      BIGINT NOT NULL,
            share     INTEGER NOT NULL,
            players   INTEGER NOT NULL,
            PRIMARY KEY (statistic, version, band, share)) {kept};
        """));

    /// <summary>The version of the tables that this code reads and writes, kept in the store's note <c>tables</c>.</summary>
    /// <remarks>
    /// A store without the note is of version 1: its boards were made before the store counted their arrival bands. Version 2 kept
    /// one head count for each band and arrival band, which every writer at a score held until it committed; version 3 keeps each
    /// of them in several shares that a read adds up.
    /// </remarks>
    public const int Version = 3;

    /// <summary>How many shares a head count is kept in on PostgreSQL, so that writers on different connections seldom meet.</summary>
    public const int Shares = 16;

    /// <summary>The highest arrival that a standing holds.</summary>
    public const long MaxArrival = uint.MaxValue;

    /// <summary>
    /// <see cref="Standing.BandOf"/> in SQL: the standing with the low bits of its inverted score cleared that the band drops, which
    /// are more the further the score is from 0.
    /// </summary>
    public static string BandOf(string standing)
    {
        var cases = new List<string>();
        // Below 2^(bits + 1), whether the score or its inverse: the standings whose inverted score lies in that range.
        for (var bits = 9; bits < 30; bits++)
        {
            var edge = 1L << (bits + 1 + 32);
            cases.Add($"WHEN {standing} BETWEEN {-edge} AND {edge - 1} THEN {MaskOf(bits)}");
        }
        return $"({standing} & (CASE {string.Join(' ', cases)} ELSE {MaskOf(30)} END))";

        // Scores whose highest bit is at most this one keep their ten leading bits.
        static long MaskOf(int highestBit) => ~((1L << Math.Max(0, highestBit - 9)) - 1) << 32;
    }

    static string ArrivalBandOf(string standing) => $"({standing} & {-Standing.ArrivalBandSize})";

    /// <summary>
    /// Brings tables of versions 1 and 2 up to this one, after the store's own part of the upgrade: counts every head count from the
    /// rows into one share, and leaves the tables of one head count each behind views of the shares.
    /// </summary>
    /// <remarks>
    /// Servers of the earlier releases read the views, which add up the shares, and their writes into them fail: they cannot write
    /// scores that nobody counts. A server that makes the tables anew skips the views as tables that are already there.
    /// <para>
    /// The views give each column the type that the table had, so that the reads that a server of those releases prepared before
    /// the upgrade give the same types of answer and PostgreSQL plans them again rather than refusing them.
    /// </para>
    /// </remarks>
    public static readonly string Upgrade = $"""
        CREATE VIEW score_bands AS
            SELECT statistic, version, band, CAST(SUM(players) AS INTEGER) AS players FROM band_shares GROUP BY statistic, version, band;
        CREATE VIEW arrival_bands AS
            SELECT statistic, version, band, CAST(SUM(players) AS INTEGER) AS players FROM arrival_shares GROUP BY statistic, version, band;
        DELETE FROM band_shares;
        DELETE FROM arrival_shares;
        INSERT INTO band_shares SELECT statistic, version, {BandOf("standing")}, 0, COUNT(*)
            FROM scores GROUP BY statistic, version, {BandOf("standing")};
        INSERT INTO arrival_shares SELECT statistic, version, {ArrivalBandOf("standing")}, 0, COUNT(*)
            FROM scores GROUP BY statistic, version, {ArrivalBandOf("standing")};
        DELETE FROM store_notes WHERE name = 'arrival bands';
        INSERT INTO store_notes VALUES ('tables', '{Version}') ON CONFLICT (name) DO UPDATE SET value = excluded.value;
        """;

    /// <summary>
    /// Keeps the head counts of SQLite in step with the rows. SQLite has one writer at a time, so one share is enough.
    /// </summary>
    /// <remarks>
    /// The band of a row is found by <see cref="SqliteBandOf"/>, which the writer's connection defines: SQLite compiles the
    /// triggers anew with every write, and <see cref="BandOf"/> would take longer to compile than the rest of the write. A writer
    /// that does not define it, as no earlier release does, cannot write scores.
    /// <para>
    /// The triggers with which earlier releases counted arrival bands are taken out first, and at every start: one of those
    /// servers started after the upgrade makes them again, and they would fail every write of scores.
    /// </para>
    /// </remarks>
    public static readonly string SqliteTriggers = $"""
        DROP TRIGGER IF EXISTS arrivals_inserted;
        DROP TRIGGER IF EXISTS arrivals_updated;
        DROP TRIGGER IF EXISTS arrivals_deleted;
        CREATE TRIGGER IF NOT EXISTS shares_inserted AFTER INSERT ON scores BEGIN
            {SqliteCount("new", "+")}
        END;
        CREATE TRIGGER IF NOT EXISTS shares_updated AFTER UPDATE OF standing ON scores BEGIN
            {SqliteCount("old", "-")}
            {SqliteCount("new", "+")}
        END;
        CREATE TRIGGER IF NOT EXISTS shares_deleted AFTER DELETE ON scores BEGIN
            {SqliteCount("old", "-")}
        END;
        """;

    public const string SqliteBandOf = "band_of";

    public const string SqliteKindOf = "SELECT type FROM sqlite_schema WHERE name = @name AND type IN ('table', 'view')";

    static string SqliteCount(string row, string sign) => string.Join('\n', new[] { ("band_shares", $"{SqliteBandOf}({row}.standing)"),
        ("arrival_shares", ArrivalBandOf($"{row}.standing")) }.Select(count => $"""
            INSERT INTO {count.Item1} VALUES ({row}.statistic, {row}.version, {count.Item2}, 0, {sign}1)
                ON CONFLICT (statistic, version, band, share) DO UPDATE SET players = {count.Item1}.players + excluded.players;
            """));

    /// <summary>
    /// The same on PostgreSQL, once for each statement, in the share of the writer's connection, so that writers at one score
    /// touch different rows. Arrivals are numbered by one sequence for the whole store, so that none reads the row before its own.
    /// </summary>
    /// <remarks>
    /// A statement that moves players between bands changes their head counts in the order of the bands, as every other does, so
    /// that two such statements in one share wait for each other rather than deadlock. The earlier releases' triggers are taken
    /// out as on SQLite.
    /// </remarks>
    public static readonly string PostgresTriggers = $"""
        DROP TRIGGER IF EXISTS arrivals_inserted ON scores;
        DROP TRIGGER IF EXISTS arrivals_updated ON scores;
        DROP TRIGGER IF EXISTS arrivals_deleted ON scores;
        DROP FUNCTION IF EXISTS count_arrivals();
        CREATE SEQUENCE IF NOT EXISTS arrival_numbers AS BIGINT MINVALUE 1 MAXVALUE {MaxArrival};
        CREATE OR REPLACE FUNCTION count_shares() RETURNS trigger LANGUAGE plpgsql AS $count$
        BEGIN
            IF TG_OP = 'INSERT' THEN
                {PostgresCount("SELECT statistic, version, standing, 1 AS change FROM came")}
            ELSIF TG_OP = 'DELETE' THEN
                {PostgresCount("SELECT statistic, version, standing, -1 AS change FROM gone")}
            ELSE
                {PostgresCount("SELECT statistic, version, standing, 1 AS change FROM came UNION ALL SELECT statistic, version, standing, -1 FROM gone")}
            END IF;
            RETURN NULL;
        END
        $count$;
        CREATE OR REPLACE TRIGGER shares_inserted AFTER INSERT ON scores
            REFERENCING NEW TABLE AS came FOR EACH STATEMENT EXECUTE FUNCTION count_shares();
        CREATE OR REPLACE TRIGGER shares_updated AFTER UPDATE ON scores
            REFERENCING OLD TABLE AS gone NEW TABLE AS came FOR EACH STATEMENT EXECUTE FUNCTION count_shares();
        CREATE OR REPLACE TRIGGER shares_deleted AFTER DELETE ON scores
            REFERENCING OLD TABLE AS gone FOR EACH STATEMENT EXECUTE FUNCTION count_shares();
        """;

    public const string PostgresKindOf = """
        SELECT CASE relkind WHEN 'r' THEN 'table' WHEN 'v' THEN 'view' END FROM pg_class WHERE oid = to_regclass(@name)
        """;

    /// <summary>
    /// Adds up the shares of every head count of the board <c>@statistic</c>, <c>@version</c> on PostgreSQL into share 0. Each
    /// share that it takes out is added as it was when taken out, so writers may go on meanwhile; those in a share wait for it.
    /// </summary>
    public static readonly string FoldShares = string.Join('\n', new[] { "band_shares", "arrival_shares" }.Select(table => $"""
        WITH taken AS (
            DELETE FROM {table} WHERE statistic = @statistic AND version = @version AND share <> 0 RETURNING statistic, version, band, players)
        INSERT INTO {table} SELECT statistic, version, band, 0, SUM(players) FROM taken
            GROUP BY statistic, version, band HAVING SUM(players) <> 0 ORDER BY statistic, version, band
            ON CONFLICT (statistic, version, band, share) DO UPDATE SET players = {table}.players + excluded.players;
        """));

    /// <summary>The next arrival on PostgreSQL comes after the highest that any row holds.</summary>
    public static readonly string RestartArrivals =
        $"SELECT setval('arrival_numbers', (SELECT COALESCE(MAX(standing & {MaxArrival}), 0) + 1 FROM scores), false);";

    /// <summary>
    /// Whether the sequence of arrivals has reached its end, and so needs <see cref="RenumberArrivals"/>. It is read after holding
    /// the writers of scores, so that two servers that find it at once renumber once.
    /// </summary>
    public const string ArrivalsRanOut = """
        SELECT numbers.is_called AND numbers.last_value >= sequence.seqmax
        FROM arrival_numbers AS numbers, pg_sequence AS sequence WHERE sequence.seqrelid = 'arrival_numbers'::regclass
        """;

    /// <summary>
    /// Numbers the arrivals at each score of each board again from 1 in their order, and the sequence on from the highest. The rows
    /// are written anew rather than updated, which could meet the standing of another row on the way; the triggers count them.
    /// </summary>
    public static readonly string RenumberArrivals = $"""
        CREATE TEMPORARY TABLE renumbered ON COMMIT DROP AS
            SELECT statistic, version, player_id,
                ((standing >> 32) << 32) + ROW_NUMBER() OVER (PARTITION BY statistic, version, standing >> 32 ORDER BY standing) AS standing
            FROM scores;
        DELETE FROM scores;
        INSERT INTO scores SELECT statistic, version, player_id, standing FROM renumbered;
        {RestartArrivals}
        """;

    static string PostgresCount(string moves) => string.Join('\n', new[] { ("band_shares", BandOf("standing")),
        ("arrival_shares", ArrivalBandOf("standing")) }.Select(count => $"""
                INSERT INTO {count.Item1}
                    SELECT statistic, version, {count.Item2} AS band, pg_backend_pid() % {Shares}, SUM(change)
                    FROM ({moves}) AS moved GROUP BY statistic, version, band HAVING SUM(change) <> 0 ORDER BY statistic, version, band
                    ON CONFLICT (statistic, version, band, share) DO UPDATE SET players = {count.Item1}.players + excluded.players;
            """));
}
