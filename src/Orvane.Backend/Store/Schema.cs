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

        CREATE TABLE IF NOT EXISTS score_bands (
            statistic TEXT NOT NULL,
            version   INTEGER NOT NULL,
            band      BIGINT NOT NULL,
            players   INTEGER NOT NULL,
            PRIMARY KEY (statistic, version, band));

        CREATE TABLE IF NOT EXISTS arrival_bands (
            statistic TEXT NOT NULL,
            version   INTEGER NOT NULL,
            band      BIGINT NOT NULL,
            players   INTEGER NOT NULL,
            PRIMARY KEY (statistic, version, band));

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

    /// <summary>The version of the tables that this code reads and writes, kept in the store's note <c>tables</c>.</summary>
    /// <remarks>
    /// A store without the note is of version 1: its boards were made before the store counted their arrival bands.
    /// </remarks>
    public const int Version = 2;

    static readonly string Boards = $"statistic, version, standing & {-Standing.ArrivalBandSize}";

    /// <summary>Counts the arrival bands of every board again from the rows.</summary>
    public static readonly string CountArrivalBands = $"""
        DELETE FROM arrival_bands;
        INSERT INTO arrival_bands SELECT {Boards}, COUNT(*) FROM scores GROUP BY {Boards};
        """;

    /// <summary>
    /// Keeps the arrival bands of SQLite in step with the rows, whoever writes them: a server of a release that did not count them
    /// writes the rows and the bands' head counts alone.
    /// </summary>
    public static readonly string SqliteTriggers = $"""
        CREATE TRIGGER IF NOT EXISTS arrivals_inserted AFTER INSERT ON scores BEGIN
            {SqliteCount("new", "+")}
        END;
        CREATE TRIGGER IF NOT EXISTS arrivals_updated AFTER UPDATE OF standing ON scores BEGIN
            {SqliteCount("old", "-")}
            {SqliteCount("new", "+")}
        END;
        CREATE TRIGGER IF NOT EXISTS arrivals_deleted AFTER DELETE ON scores BEGIN
            {SqliteCount("old", "-")}
        END;
        """;

    static string SqliteCount(string row, string sign) => $"""
        INSERT INTO arrival_bands VALUES ({row}.statistic, {row}.version, {row}.standing & {-Standing.ArrivalBandSize}, {sign}1)
            ON CONFLICT (statistic, version, band) DO UPDATE SET players = arrival_bands.players + excluded.players;
        """;

    /// <summary>The same on PostgreSQL, once for each statement, so that a statement that writes many rows adds them up at once.</summary>
    public static readonly string PostgresTriggers = $"""
        CREATE OR REPLACE FUNCTION count_arrivals() RETURNS trigger LANGUAGE plpgsql AS $count$
        BEGIN
            IF TG_OP <> 'INSERT' THEN
                {PostgresCount("gone", "-")}
            END IF;
            IF TG_OP <> 'DELETE' THEN
                {PostgresCount("came", "")}
            END IF;
            RETURN NULL;
        END
        $count$;
        CREATE OR REPLACE TRIGGER arrivals_inserted AFTER INSERT ON scores
            REFERENCING NEW TABLE AS came FOR EACH STATEMENT EXECUTE FUNCTION count_arrivals();
        CREATE OR REPLACE TRIGGER arrivals_updated AFTER UPDATE ON scores
            REFERENCING OLD TABLE AS gone NEW TABLE AS came FOR EACH STATEMENT EXECUTE FUNCTION count_arrivals();
        CREATE OR REPLACE TRIGGER arrivals_deleted AFTER DELETE ON scores
            REFERENCING OLD TABLE AS gone FOR EACH STATEMENT EXECUTE FUNCTION count_arrivals();
        """;

    static string PostgresCount(string rows, string sign) => $"""
        INSERT INTO arrival_bands SELECT {Boards}, {sign}COUNT(*) FROM {rows} GROUP BY {Boards}
                    ON CONFLICT (statistic, version, band) DO UPDATE SET players = arrival_bands.players + excluded.players;
        """;
}
