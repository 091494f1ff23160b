using System.Data.Common;
using System.Threading.Channels;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Orvane.Backend;

/// <summary>
/// The store in one file, with any number of readers and one writer. A file removed while the store is open is made again from what
/// the writer still holds of it.
/// </summary>
public sealed class SqliteDatabase(string file) : Database
{
    const int LockWaitSeconds = 5;
    const int MaxChangesPerCommit = 256;

    /// <summary>How often a writer without changes looks whether its file is still there.</summary>
    static readonly TimeSpan FileCheck = TimeSpan.FromSeconds(1);

    readonly Channel<Change> changes = Channel.CreateUnbounded<Change>(new() { SingleReader = true });
    readonly string path = Path.GetFullPath(file);
    readonly string source = new SqliteConnectionStringBuilder { DataSource = Path.GetFullPath(file), DefaultTimeout = LockWaitSeconds }.ToString();

    /// <summary>Readers never make the file: one that was removed is made again by the writer, with the rows it holds.</summary>
    readonly string reading = new SqliteConnectionStringBuilder
    {
        DataSource = Path.GetFullPath(file),
        DefaultTimeout = LockWaitSeconds,
        Mode = SqliteOpenMode.ReadWrite,
    }.ToString();

    /// <summary>Held while a reader opens, and while the file is made again, which no reader may see half done.</summary>
    readonly Lock fileGate = new();

    int openReaders;
    Task writing = Task.CompletedTask;

    public override string RowNumber => "rowid";

    // One writer at a time: the last arrival at the score is the one before.
    internal override string ArrivingStanding(string onBoard) =>
        $"(SELECT COALESCE(MAX(standing), @first) + 1 FROM scores WHERE {onBoard} AND standing BETWEEN @first AND @last)";

    public override void Dispose()
    {
        changes.Writer.TryComplete();
        writing.Wait(TimeSpan.FromSeconds(1));
        ClearPools();
    }

    /// <summary>How many times the file was found removed and made again.</summary>
    public int Remade { get; private set; }

    /// <summary>Heard with the path of a file made again, just before it takes the removed file's place.</summary>
    public event Action<string>? Remaking;

    protected override async Task CreateSchemaAsync()
    {
        var writer = OpenWriter();
        try
        {
            using var transaction = writer.BeginTransaction(deferred: false);
            writer.Execute($"{Schema.Create} {Schema.ShareTables("WITHOUT ROWID")} {Schema.SqliteTriggers}");
            await UpgradeAsync(writer, "", Schema.SqliteKindOf);
            transaction.Commit();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        writing = Task.Run(() => WriteLoopAsync(writer));
    }

    SqliteConnection OpenWriter()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var writer = new SqliteConnection(source + ";Pooling=False");
        try
        {
            writer.Open();
            writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            writer.CreateFunction(Schema.SqliteBandOf, (long standing) => Standing.BandOf(standing), isDeterministic: true);
            return writer;
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    protected override async ValueTask<DbConnection> ConnectAsync()
    {
        // The writer makes a removed file again before the next change that it commits, which may be none.
        if (!File.Exists(path))
            await CommitAsync(_ => Task.CompletedTask);
        var connection = new SqliteConnection(reading);
        lock (fileGate)
        {
            try
            {
                connection.Open();
            }
            catch
            {
                connection.Dispose();
                throw;
            }
            openReaders++;
        }
        connection.Disposed += (_, _) =>
        {
            lock (fileGate)
                openReaders--;
        };
        return connection;
    }

    /// <summary>
    /// Copies what the writer holds of a removed file into a new one in its place. The connections to the removed file are all closed
    /// first: the last one to close deletes its journal by name, which by then would be the new file's.
    /// </summary>
    SqliteConnection MakeFileAgain(SqliteConnection writer)
    {
        lock (fileGate)
        {
            while (openReaders > 0)
            {
                fileGate.Exit();
                Thread.Sleep(1);
                fileGate.Enter();
            }
            var copied = Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copied, Pooling = false }.ToString()))
                {
                    copy.Open();
                    writer.BackupDatabase(copy);
                    copy.Execute("PRAGMA journal_mode = DELETE;");
                }
                Remaking?.Invoke(copied);
                ClearPools();
                File.Move(copied, path);
            }
            catch
            {
                if (File.Exists(copied))
                    File.Delete(copied);
                throw;
            }
            writer.Dispose();
            Remade++;
            return OpenWriter();
        }
    }

    void ClearPools()
    {
        using var written = new SqliteConnection(source);
        SqliteConnection.ClearPool(written);
        using var read = new SqliteConnection(reading);
        SqliteConnection.ClearPool(read);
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
        try
        {
            while (true)
            {
                using var idle = new CancellationTokenSource(FileCheck);
                try
                {
                    if (!await changes.Reader.WaitToReadAsync(idle.Token))
                        break;
                }
                catch (OperationCanceledException)
                {
                    writer = KeepFile(writer);
                    continue;
                }
                writer = await CommitNextAsync(writer);
            }
        }
        finally
        {
            await writer.DisposeAsync();
        }
    }

    /// <summary>Makes the file again if it was removed, or, when that fails too, goes on with the writer as it was.</summary>
    SqliteConnection KeepFile(SqliteConnection writer)
    {
        try
        {
            return File.Exists(path) ? writer : MakeFileAgain(writer);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            return writer;
        }
    }

    async Task<SqliteConnection> CommitNextAsync(SqliteConnection writer)
    {
        var batch = new List<Change>();
        while (batch.Count < MaxChangesPerCommit && changes.Reader.TryRead(out var change))
            batch.Add(change);
        try
        {
            if (!File.Exists(path))
                writer = MakeFileAgain(writer);
            else if (writer.State != System.Data.ConnectionState.Open)
                writer = OpenWriter();
            await CommitTogetherAsync(writer, batch);
            batch.ForEach(change => change.Done.TrySetResult());
        }
        catch (Exception failure)
        {
            batch.ForEach(change => change.Done.TrySetException(failure));
        }
        return writer;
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
