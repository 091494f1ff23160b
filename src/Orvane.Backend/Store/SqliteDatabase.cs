using System.Data.Common;
using System.Threading.Channels;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Orvane.Backend;

/// <summary>The store in one file, with any number of readers and one writer.</summary>
public sealed class SqliteDatabase(string file) : Database
{
    const int LockWaitSeconds = 5;
    const int MaxChangesPerCommit = 256;

    readonly Channel<Change> changes = Channel.CreateUnbounded<Change>(new() { SingleReader = true });
    readonly string source = new SqliteConnectionStringBuilder { DataSource = Path.GetFullPath(file), DefaultTimeout = LockWaitSeconds }.ToString();
    Task writing = Task.CompletedTask;

    public override string RowNumber => "rowid";

    public override void Dispose()
    {
        changes.Writer.TryComplete();
        writing.Wait(TimeSpan.FromSeconds(1));
        using var pooled = new SqliteConnection(source);
        SqliteConnection.ClearPool(pooled);
    }

    protected override async Task CreateSchemaAsync()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var writer = new SqliteConnection(source + ";Pooling=False");
        try
        {
            writer.Open();
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            using var transaction = writer.BeginTransaction(deferred: false);
            writer.Execute($"{Schema.Create} {Schema.SqliteTriggers}");
            await UpgradeAsync(writer);
            transaction.Commit();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        writing = Task.Run(() => WriteLoopAsync(writer));
    }

    protected override async ValueTask<DbConnection> ConnectAsync()
    {
        var connection = new SqliteConnection(source);
        await connection.OpenAsync();
        return connection;
    }

    protected override Task<IAsyncDisposable> BeginSnapshotAsync(DbConnection connection) =>
        Task.FromResult<IAsyncDisposable>(((SqliteConnection)connection).BeginTransaction(deferred: true));

    protected override Task CommitAsync(Func<DbConnection, Task> change)
    {
        var queued = new Change(change);
        ObjectDisposedException.ThrowIf(!changes.Writer.TryWrite(queued), this);
        return queued.Done.Task;
    }

    // The flush to disk is what a commit costs, so all changes that queued up during one flush share the next.
    async Task WriteLoopAsync(SqliteConnection writer)
    {
        await using var _ = writer;
        while (await changes.Reader.WaitToReadAsync())
        {
            var batch = new List<Change>();
            while (batch.Count < MaxChangesPerCommit && changes.Reader.TryRead(out var change))
                batch.Add(change);
            try
            {
                await CommitTogetherAsync(writer, batch);
                batch.ForEach(change => change.Done.TrySetResult());
            }
            catch (Exception failure)
            {
                batch.ForEach(change => change.Done.TrySetException(failure));
            }
        }
    }

    static async Task CommitTogetherAsync(SqliteConnection writer, List<Change> batch)
    {
        using var transaction = writer.BeginTransaction();
        foreach (var change in batch)
        {
            transaction.Save("change");
            try
            {
                await change.Apply(writer);
            }
            catch (Exception failure)
            {
                change.Done.SetException(failure);
                transaction.Rollback("change");
            }
            transaction.Release("change");
        }
        transaction.Commit();
    }

    sealed record Change(Func<DbConnection, Task> Apply)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
