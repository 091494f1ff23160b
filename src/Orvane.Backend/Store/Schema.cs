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

    /// <summary>Counts the arrival bands of a store whose boards were made before it kept them.</summary>
    public static readonly string CountArrivalBands = $"""
        INSERT INTO arrival_bands SELECT statistic, version, standing & {-Standing.ArrivalBandSize}, COUNT(*)
        FROM scores GROUP BY statistic, version, standing & {-Standing.ArrivalBandSize}
        """;
}
