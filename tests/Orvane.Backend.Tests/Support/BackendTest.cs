using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Time.Testing;
using Orvane.Server;

namespace Orvane.Backend.Tests;

/// <summary>Gives each test an empty database, a title file and a fake clock, and starts backends on them.</summary>
[Collection(nameof(SharedPostgres))]
public abstract class BackendTest(SharedPostgres postgres) : IAsyncLifetime
{
    protected const string Key = "the-login-key";

    readonly List<IDisposable> started = [];
    readonly List<WebApplication> servers = [];
    string? place;
    Database? database;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("orvane-backend-").FullName;

    protected string TitlePath => Path.Combine(Folder, "title.json");

    /// <summary>Noon on the Wednesday of season 2.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2024, 1, 17, 12, 0, 0, TimeSpan.Zero));

    protected ConcurrentQueue<string> Reports { get; } = new();

    /// <summary>The database of the backend started last.</summary>
    protected Database Store => database!;

    protected Uri ServerAddress => new(servers[^1].Urls.Single());

    public Task InitializeAsync() => File.WriteAllTextAsync(TitlePath, WithBoards("{}"));

    public async Task DisposeAsync()
    {
        foreach (var server in servers)
            await server.DisposeAsync();
        started.ForEach(part => part.Dispose());
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>This test's database, as the server's command line takes it.</summary>
    protected string DatabaseOf(Way way) => place ??= way == Way.HttpPostgres ? postgres.CreateDatabase() : Path.Combine(Folder, "backend.db");

    /// <summary>Starts a backend, by default without limits on how often it may be called; a second one shares the first one's database.</summary>
    protected async Task<ITransport> Start(Way way, ServerLimits? limits = null)
    {
        database = way == Way.HttpPostgres ? new PostgresDatabase(DatabaseOf(way)) : new SqliteDatabase(DatabaseOf(way));
        var backend = Keep(new BackendService(database, TitlePath, Clock, Reports.Enqueue));
        if (way == Way.InProcess)
            return backend;
        servers.Add(await BackendServer.StartAsync(backend, "http://127.0.0.1:0", limits ?? ServerLimits.None));
        return Keep(new HttpTransport(ServerAddress));
    }

    static string WithBoards(string json)
    {
        try
        {
            var title = JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (title is not JsonObject file || file.ContainsKey("Statistics"))
                return json;
            file["Statistics"] = ShippedTitle()["Statistics"]!.DeepClone();
            return file.ToJsonString();
        }
        catch (Exception broken) when (broken is JsonException or InvalidOperationException)
        {
            // A broken edit is written as it is.
            return json;
        }
    }

    protected static JsonNode ShippedTitle() => JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped-title.json")))!;

    protected T Keep<T>(T part) where T : IDisposable
    {
        started.Add(part);
        return part;
    }

    /// <summary>
    /// Edits the title file; the edit is dated later than the last, however coarse the file system's clock. A file that names no
    /// boards gets the shipped file's.
    /// </summary>
    protected void WriteTitle(string json)
    {
        var before = File.GetLastWriteTimeUtc(TitlePath);
        File.WriteAllText(TitlePath, WithBoards(json));
        File.SetLastWriteTimeUtc(TitlePath, before.AddSeconds(2));
    }

    /// <summary>Every row that a request could change.</summary>
    protected Task<List<string>> Dump() => database!.ReadAsync(async db =>
    {
        var rows = new List<string>();
        foreach (var table in "players logins user_data scores score_bands friends redeemed_coupons events".Split(' '))
            rows.AddRange((await db.QueryAsync($"SELECT * FROM {table}")).Select(row => $"{table} {JsonSerializer.Serialize((object)row)}").Order());
        return rows;
    });

    protected static async Task<Player> Login(ITransport backend, string id, string key = Key)
    {
        var login = await backend.CallAsync(new LoginWithCustomIDRequest(id, CreateAccount: true, key));
        return new Player(backend, login.PlayFabId, login.SessionTicket);
    }

    /// <summary>The error that a call ends in, or null when it succeeds.</summary>
    protected static async Task<ErrorCode?> ErrorOf(Task call) =>
        await Record.ExceptionAsync(() => call) is { } failure ? Assert.IsType<BackendException>(failure).Error.Error : null;

    protected static async Task Refused(ErrorCode expected, Task call) => Assert.Equal(expected, await ErrorOf(call));
}
