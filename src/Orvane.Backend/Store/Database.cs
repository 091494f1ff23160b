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

    /// <summary>Heard when the store has done something at opening that the operator should know of.</summary>
    internal event Action<string>? Noted;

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
    /// <param name="ownPart">What this store does first.</param>
    /// <param name="kindOf">Whether the table or view of the name <c>@name</c> is a <c>table</c> or a <c>view</c>, or nothing.</param>
    /// <exception cref="NewerStoreException">The tables are of a later version than this code knows.</exception>
    protected static async Task UpgradeAsync(DbConnection db, string ownPart, string kindOf)
    {
        var noted = await db.ExecuteScalarAsync<string>("SELECT value FROM store_notes WHERE name = 'tables'");
        var version = noted == null ? 1 : int.Parse(noted, CultureInfo.InvariantCulture);
        if (version > Schema.Version)
            throw new NewerStoreException(version);
        if (version == Schema.Version)
            return;

        // Whatever head counts the earlier version kept, they may have been written by servers that counted less than it did.
        if (ownPart != "")
            await db.ExecuteAsync(ownPart);
        // A store whose note was lost may already have the views.
        foreach (var name in new[] { "score_bands", "arrival_bands" })
        {
            if (await db.ExecuteScalarAsync<string>(kindOf, new { name }) is { } kind)
                await db.ExecuteAsync($"DROP {kind} {name}");
        }
        await db.ExecuteAsync(Schema.Upgrade);
    }

    /// <summary>Makes the keys of names anew when the rule that decides which names look alike is not the rule they were made with.</summary>
    /// <remarks>
    /// Names that were told apart before and look alike now stay with their players, and the one who arrived first holds it against
    /// everyone else: the account made first, and within one second the one whose first login the store numbered first. What it
    /// found is told in one line.
    /// </remarks>
    Task KeyNamesAsync() => CommitAsync(async db =>
    {
        var rule = PlayerName.KeyRule;
        if (await db.ExecuteScalarAsync<string>("SELECT value FROM store_notes WHERE name = 'name keys'") == rule)
            return;
        // A login is written once with its account and never changed, so the store's numbers of the logins keep their order.
        var arrivals = new Dictionary<string, int>();
        foreach (var login in await db.QueryAsync<string>($"SELECT player_id FROM logins ORDER BY {RowNumber}"))
            arrivals.TryAdd(login, arrivals.Count);
        var named = (await db.QueryAsync<(string Id, string Name, long Created)>("SELECT id, name, created FROM players WHERE name IS NOT NULL"))
            .OrderBy(player => player.Created).ThenBy(player => arrivals.GetValueOrDefault(player.Id, int.MaxValue)).ThenBy(player => player.Id, StringComparer.Ordinal)
            .ToList();
        // A name that the rule takes no more, such as one that hides a character, could pass for another's: it is shown no more.
        var unfit = named.Where(player => !PlayerName.IsValid(player.Name)).Select(player => new { id = player.Id }).ToList();
        var holders = new Dictionary<string, int>();
        var keys = named.Where(player => PlayerName.IsValid(player.Name)).Select(player => (player.Id, Key: PlayerName.KeyOf(player.Name)))
            .Select(player =>
            {
                var first = holders.TryAdd(player.Key, 1);
                if (!first)
                    holders[player.Key]++;
                return new { id = player.Id, key = first ? player.Key : $"{player.Key} #{player.Id}" };
            }).ToList();
        await db.ExecuteAsync("UPDATE players SET name_key = NULL WHERE name_key IS NOT NULL");
        await db.ExecuteAsync("UPDATE players SET name = NULL WHERE id = @id", unfit);
        await db.ExecuteAsync("UPDATE players SET name_key = @key WHERE id = @id", keys);
        await db.ExecuteAsync("""
            INSERT INTO store_notes VALUES ('name keys', @rule) ON CONFLICT (name) DO UPDATE SET value = excluded.value
            """, new { rule });
        var sharing = holders.Values.Where(count => count > 1).ToList();
        if (named.Count > 0)
        {
            Noted?.Invoke($"Names keyed anew by {rule}: {named.Count} in all; {sharing.Sum()} players share {sharing.Count} of them, each "
                + $"kept by the one who arrived first; {unfit.Count} that the rule refuses are shown no more.");
        }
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

    /// <summary>
    /// The standing of a player who arrives now at a score, in SQL with the parameters <c>@first</c> and <c>@last</c> of the score
    /// and the condition <paramref name="onBoard"/>.
    /// </summary>
    internal abstract string ArrivingStanding(string onBoard);

    /// <summary>Adds up the shares of every head count of a board into one, where the store keeps several.</summary>
    internal virtual Task FoldSharesAsync(DbConnection db, string statistic, int version) => Task.CompletedTask;

    public abstract void Dispose();

    protected abstract Task CreateSchemaAsync();

    protected abstract ValueTask<DbConnection> ConnectAsync();

    protected abstract Task<IAsyncDisposable> BeginSnapshotAsync(DbConnection connection);

    protected abstract Task CommitAsync(Func<DbConnection, Task> change);
}

/// <summary>The store's tables were made or changed by a later release, whose rules this one does not know.</summary>
public sealed class NewerStoreException(int version) : InvalidOperationException(
    $"the database's tables are of version {version}, and this server knows them only up to version {Schema.Version}. Start a server of the release that changed them, or a later one.");
