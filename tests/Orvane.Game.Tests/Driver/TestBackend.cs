using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Orvane.Backend;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Game.Tests;

/// <summary>The real backend in a folder, with its own copy of the title file and a plug to pull.</summary>
public sealed class TestBackend : IDisposable
{
    readonly string folder, titlePath;
    readonly TimeProvider clock;
    BackendService service;

    public TestBackend(string folder, TimeProvider clock)
    {
        (this.folder, this.clock) = (folder, clock);
        File.Copy(Assets.Find("Backend/title", ".json")!, titlePath = Path.Combine(Directory.CreateTempSubdirectory("orvane-title-").FullName, "title.json"));
        service = Open();
    }

    public SqliteDatabase Database { get; private set; } = null!;

    /// <summary>While set, every request fails as it does when a server is down.</summary>
    public bool IsDown { get; set; }

    /// <summary>Operations, such as "GetUserData", that fail while the others work.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>The operations that games have asked for, in order.</summary>
    public List<string> Operations { get; } = [];

    public void EditTitle(Action<JsonObject> edit)
    {
        var (title, written) = (JsonNode.Parse(File.ReadAllText(titlePath))!.AsObject(), File.GetLastWriteTimeUtc(titlePath));
        edit(title);
        File.WriteAllText(titlePath, title.ToJsonString());
        // Two edits can fall within one tick of the file system's clock.
        File.SetLastWriteTimeUtc(titlePath, written.AddSeconds(1));
    }

    public void SetTitleData(string key, string value) => EditTitle(title => title["TitleData"]![key] = value);
    public void RemoveHouseRivals() => EditTitle(title => title["HouseRivals"] = new JsonArray());

    /// <summary>Makes another player, with a public save unless it is null, and gives their id.</summary>
    public string AddPlayer(string name, string? save = null, params (QuillDefines.LEADER_BOARD Board, int Score)[] scores)
    {
        var login = Call(new LoginWithCustomIDRequest(Guid.NewGuid().ToString(), true, "key"));
        Call(new UpdateUserTitleDisplayNameRequest(name), login.SessionTicket);
        if (save != null)
            Call(new UpdateUserDataRequest(new() { [QuillDefines.SaveKey] = save }, UserDataPermission.Public), login.SessionTicket);
        foreach (var (board, score) in scores)
            Call(new UpdatePlayerStatisticsRequest([new(board.ToString(), score)]), login.SessionTicket);
        return login.PlayFabId;
    }

    /// <summary>A game's way in, which it may dispose of without closing the backend.</summary>
    public ITransport Connect() => new Line(this);

    /// <summary>Puts the backend behind a real HTTP server, by default one without limits on how often it may be called.</summary>
    public Task<WebApplication> ServeAsync(string url, ServerLimits? limits = null) => BackendServer.StartAsync(service, url, limits ?? ServerLimits.None);

    /// <summary>Closes the store and opens it from its file again, as the next run of the game would.</summary>
    public void Reopen()
    {
        service.Dispose();
        service = Open();
    }

    public void Dispose()
    {
        service.Dispose();
        Directory.Delete(Path.GetDirectoryName(titlePath)!, recursive: true);
    }

    BackendService Open() => new(Database = new SqliteDatabase(Path.Combine(folder, "backend.db")), titlePath, clock);

    TResult Call<TResult>(Request<TResult> request, string? ticket = null) where TResult : Result =>
        Task.Run(() => service.CallAsync(request, ticket)).GetAwaiter().GetResult();

    sealed class Line(TestBackend backend) : ITransport
    {
        public Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, CancellationToken cancel = default)
        {
            backend.Operations.Add(operation);
            return backend.IsDown || backend.Failing.Contains(operation)
                ? throw new BackendException(ErrorCode.ServiceUnavailable, "The server cannot be reached.")
                : backend.service.SendAsync(operation, body, ticket, cancel);
        }

        public void Dispose() { }
    }
}
