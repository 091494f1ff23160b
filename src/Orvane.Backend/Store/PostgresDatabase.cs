using System.Data;
using System.Data.Common;
using Dapper;
using Npgsql;

namespace Orvane.Backend;

/// <summary>The store on a PostgreSQL server, which any number of backends may share.</summary>
public sealed class PostgresDatabase : Database
{
    // Every lost race is another request's success, so only a fault in a change could use these up.
    const int MaxAttempts = 200;
    const long SchemaLock = 0x4F7276616E65;

    // The error of nextval() past a sequence's highest value.
    const string SequenceRanOut = "2200H";

    // The given string comes last and so overrides these. Three servers fit into PostgreSQL's default of 100 connections.
    const string Defaults = "Maximum Pool Size=30;Max Auto Prepare=64;No Reset On Close=true;";

    readonly NpgsqlDataSource source;

    /// <exception cref="FormatException">The connection string is not valid; the message does not repeat it.</exception>
    public PostgresDatabase(string connectionString)
    {
        try
        {
            source = NpgsqlDataSource.Create(Defaults + connectionString);
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or KeyNotFoundException or OverflowException)
        {
            throw new FormatException("The connection string is not of the form Host=...;Database=...;Username=...;Password=...");
        }
    }

    // A row's place in its table: a new row goes after the others until the space of deleted rows is reused.
    public override string RowNumber => "ctid";

    public override void Dispose() => source.Dispose();

    // Servers that start together would otherwise trip over each other's half-made tables. Making the triggers holds every writer of
    // scores off until the upgrade commits, so that none writes a row that it counts without them.
    protected override Task CreateSchemaAsync() => CommitAsync(async connection =>
    {
        await connection.ExecuteAsync($"SELECT pg_advisory_xact_lock({SchemaLock}); {Schema.Create} {Schema.ShareTables("")} {Schema.PostgresTriggers}");
        await UpgradeAsync(connection, Schema.RestartArrivals, Schema.PostgresKindOf);
    });

    internal override Task HoldScoresAsync(DbConnection db) => db.ExecuteAsync("LOCK TABLE scores IN SHARE ROW EXCLUSIVE MODE");

    // Taken from the sequence, which holds no lock: writers at one score do not wait for each other.
    internal override string ArrivingStanding(string onBoard) => "@first + nextval('arrival_numbers')";

    internal override Task FoldSharesAsync(DbConnection db, string statistic, int version) =>
        db.ExecuteAsync(Schema.FoldShares, new { statistic, version });

    protected override async ValueTask<DbConnection> ConnectAsync() => await source.OpenConnectionAsync();

    protected override async Task<IAsyncDisposable> BeginSnapshotAsync(DbConnection connection) =>
        await connection.BeginTransactionAsync(IsolationLevel.RepeatableRead);

    protected override async Task CommitAsync(Func<DbConnection, Task> change)
    {
        await using var connection = await source.OpenConnectionAsync();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
                await change(connection);
                await transaction.CommitAsync();
                return;
            }
            catch (PostgresException failure) when (attempt < MaxAttempts && IsLostRace(failure))
            {
            }
            catch (PostgresException failure) when (attempt < MaxAttempts && failure.SqlState == SequenceRanOut)
            {
                await RenumberArrivalsAsync(connection);
            }
        }
    }

    /// <summary>
    /// Numbers the arrivals again from 1 at each score once the sequence has run out, as at most one server does at a time; the
    /// others wait meanwhile, and then find it done. Places and ranks stay as they were.
    /// </summary>
    static async Task RenumberArrivalsAsync(NpgsqlConnection connection)
    {
        await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
        await connection.ExecuteAsync("LOCK TABLE scores IN SHARE ROW EXCLUSIVE MODE");
        if (await connection.ExecuteScalarAsync<bool>(Schema.ArrivalsRanOut))
            await connection.ExecuteAsync(Schema.RenumberArrivals, commandTimeout: 0);
        await transaction.CommitAsync();
    }

    static bool IsLostRace(PostgresException failure) =>
        failure.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DeadlockDetected;
}
