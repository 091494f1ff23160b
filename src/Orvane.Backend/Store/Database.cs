using System.Data.Common;
using System.Globalization;
using Dapper;

namespace Orvane.Backend;

/// <summary>The SQL store, which opens itself and creates its schema on first use, and tries again after a failure.</summary>
public abstract class Database : IDisposable
{
    readonly Lock gate = new();
    Task? opening;

    /// <summary>Heard whenever the store has answered, whatever the answer was.</summary>
    internal event Action? Answered;

    public Task OpenAsync()
    {
        lock (gate)
            return opening = opening is { IsFaulted: false } ? opening : Task.Run(async () =>
            {
                await CreateSchemaAsync();
                await KeyNamesAsync();
            });
    }

    /// <summary>Brings tables of an earlier version up to this one, after <see cref="Schema.Create"/> and with the schema held.</summary>
    /// <exception cref="NewerStoreException">The tables are of a later version than this code knows.</exception>
    protected static async Task UpgradeAsync(DbConnection db)
    {
        var noted = await db.ExecuteScalarAsync<string>("SELECT value FROM store_notes WHERE name = 'tables'");
        var version = noted == null ? 1 : int.Parse(noted, CultureInfo.InvariantCulture);
        if (version > Schema.Version)
            throw new NewerStoreException(version);
        if (version == Schema.Version)
            return;

        // The arrival bands were either not kept, or kept by servers beside which others of the release before wrote rows alone.
        await db.ExecuteAsync(Schema.CountArrivalBands);
        await db.ExecuteAsync($"""
            DELETE FROM store_notes WHERE name = 'arrival bands';
            INSERT INTO store_notes VALUES ('tables', '{Schema.Version}') ON CONFLICT (name) DO UPDATE SET value = excluded.value;
            """);
    }

    /// <summary>Makes the keys of names anew when the data that decides which names look alike is not the data they were made with.</summary>
    /// <remarks>
    /// Names that were told apart before and look alike now stay with their players, and the oldest holds it against newcomers.
    /// </remarks>
    Task KeyNamesAsync() => CommitAsync(async db =>
    {
        var kind = PlayerName.KnowsLookAlikes ? $"look-alikes of Unicode {PlayerName.DataVersion}" : "case";
        if (await db.ExecuteScalarAsync<string>("SELECT value FROM store_notes WHERE name = 'name keys'") == kind)
            return;
        var named = (await db.QueryAsync<(string Id, string Name)>("SELECT id, name FROM players WHERE name IS NOT NULL ORDER BY created, id")).ToList();
        var taken = new HashSet<string>();
        var keys = named.Select(player => (player.Id, Key: PlayerName.KeyOf(player.Name))).Select(player =>
            new { id = player.Id, key = taken.Add(player.Key) ? player.Key : $"{player.Key} #{player.Id}" }).ToList();
        await db.ExecuteAsync("UPDATE players SET name_key = NULL WHERE name_key IS NOT NULL");
        await db.ExecuteAsync("UPDATE players SET name_key = @key WHERE id = @id", keys);
        await db.ExecuteAsync("""
            INSERT INTO store_notes VALUES ('name keys', @kind) ON CONFLICT (name) DO UPDATE SET value = excluded.value
            """, new { kind });
    });

    /// <summary>Runs queries that each see the latest committed rows.</summary>
    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> queries)
    {
        await OpenAsync();
        T result;
        await using (var connection = await ConnectAsync())
            result = await queries(connection);
        Answered?.Invoke();
        return result;
    }

    /// <summary>Runs queries that all see the same moment.</summary>
    public Task<T> ReadSnapshotAsync<T>(Func<DbConnection, Task<T>> queries) => ReadAsync(async connection =>
    {
        await using var snapshot = await BeginSnapshotAsync(connection);
        return await queries(connection);
    });

    /// <summary>Makes a change whole or, if it throws, not at all; it is on disk when this returns.</summary>
    /// <remarks>
    /// A change that loses a race for a unique value is run again and then sees the winner's row. So it may check first and write
    /// afterwards, but must have no effect outside the database.
    /// </remarks>
    public async Task WriteAsync(Func<DbConnection, Task> change)
    {
        await OpenAsync();
        await CommitAsync(change);
        Answered?.Invoke();
    }

    /// <summary>The hidden column by which the store numbers the rows of a table, higher for the later of two rows as a rule.</summary>
    public abstract string RowNumber { get; }

    /// <summary>
    /// Holds the player's row until the change commits, so that the changes of one player follow each other even across servers,
    /// and a count of their rows taken after this sees every change that came before.
    /// </summary>
    public static Task LockPlayerAsync(DbConnection db, string player) =>
        db.ExecuteAsync("UPDATE players SET created = created WHERE id = @player", new { player });

    /// <summary>Keeps every other writer of scores waiting until this change commits, as counting a board again from its rows needs.</summary>
    internal virtual Task HoldScoresAsync(DbConnection db) => Task.CompletedTask;

    public abstract void Dispose();

    protected abstract Task CreateSchemaAsync();

    protected abstract ValueTask<DbConnection> ConnectAsync();

    protected abstract Task<IAsyncDisposable> BeginSnapshotAsync(DbConnection connection);

    protected abstract Task CommitAsync(Func<DbConnection, Task> change);
}

/// <summary>The store's tables were made or changed by a later release, whose rules this one does not know.</summary>
public sealed class NewerStoreException(int version) : InvalidOperationException(
    $"the database's tables are of version {version}, and this server knows them only up to version {Schema.Version}. Start a server of the release that changed them, or a later one.");
