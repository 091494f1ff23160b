using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Dapper;
using Orvane.Server;

namespace Orvane.Backend.Tests;

/// <summary>The real server program, in a process of its own.</summary>
public sealed class ServerProcessTests(SharedPostgres postgres) : BackendTest(postgres)
{
    static readonly TimeSpan Ample = TimeSpan.FromMinutes(1);

    /// <summary>The races come from one address far faster than any player, so the limits per address are lifted for them.</summary>
    static readonly string[] NoLimits = ["--requests-per-minute", "0", "--logins-per-minute", "0", "--accounts-per-hour", "0"];

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task Acknowledged_writes_survive_a_kill_and_players_carry_on_when_the_server_is_back(Way way)
    {
        var server = Serve(DatabaseOf(way), "--urls", "http://127.0.0.1:0");
        var address = await server.ListeningAsync();
        var backend = Keep(new HttpTransport(new Uri(address)));
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Login(backend, $"player{i}")));

        // The kill comes while all the players are in the middle of uploading.
        var uploads = 0;
        var acknowledged = await Task.WhenAll(players.Select(async player =>
        {
            for (var version = 0; ; version++)
            {
                if (await ErrorOf(player.Store("SAVE", $"{version + 1}")) is { } error)
                {
                    Assert.Equal(ErrorCode.ServiceUnavailable, error);
                    return version;
                }
                if (Interlocked.Increment(ref uploads) == 200)
                    server.Process.Kill();
            }
        })).WaitAsync(Ample);
        await server.Process.WaitForExitAsync();

        await Serve(DatabaseOf(way), "--urls", address).ListeningAsync();
        foreach (var (player, version) in players.Zip(acknowledged))
        {
            Assert.InRange(int.Parse((await player.Read()).GetValueOrDefault("SAVE", "0")), version, version + 1);
            await player.Store("SAVE", "newer");
        }
    }

    [Theory, EveryWay(OnlyPostgres = true)]
    public async Task Two_servers_on_one_database_hold_every_rule_against_racing_players(Way way)
    {
        WriteTitle(RaceTests.OneCoupon);
        var addresses = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Serve(DatabaseOf(way), ["--urls", "http://127.0.0.1:0", .. NoLimits]).ListeningAsync()));
        ITransport[] backends = [.. addresses.Select(address => Keep(new HttpTransport(new Uri(address))))];
        await RaceTests.LoginsAsync(backends).WaitAsync(Ample);
        await RaceTests.OneForEachAsync(backends).WaitAsync(Ample);
        await RaceTests.LimitsAsync(backends).WaitAsync(Ample);
    }

    [Theory]
    [InlineData("Host=127.0.0.1;Port=1;Username=me;Password=hunter2", null, "database cannot be used")]
    [InlineData("Host=127.0.0.1;hunter2=oops", null, "connection string is not of the form")]
    [InlineData("postgres://me:hunter2@127.0.0.1/orvane", null, "connection string is not of the form")]
    [InlineData("backend.db", "Host=127.0.0.1;Password=hunter2", "Usage")]
    [InlineData("backend.db", "--trusted-proxy=Host=127.0.0.1;Password=hunter2", "Usage")]
    [InlineData("/sys/orvane/backend.db", null, "The server cannot start: it may not write in /sys/orvane, where the database is kept.")]
    [InlineData(".", null, "is a folder, not a database.")]
    public async Task A_server_that_cannot_start_says_why_without_printing_the_connection_string(string database, string? stray, string why)
    {
        var server = Serve(database, stray == null ? [] : [stray]).Process;
        await server.WaitForExitAsync().WaitAsync(Ample);
        var printed = await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync();
        Assert.Equal(1, server.ExitCode);
        Assert.Contains(why, printed);
        Assert.DoesNotContain("   at ", printed);
        Assert.DoesNotContain("hunter2", printed);
    }

    [Theory, EveryWay(OnlyHttp = true)]
    public async Task A_server_refuses_in_one_line_a_store_whose_tables_a_later_release_made(Way way)
    {
        using (var store = way == Way.HttpPostgres ? (Database)new PostgresDatabase(DatabaseOf(way)) : new SqliteDatabase(DatabaseOf(way)))
            await store.WriteAsync(db => db.ExecuteAsync("UPDATE store_notes SET value = '99' WHERE name = 'tables'"));
        var server = Serve(DatabaseOf(way), "--urls", "http://127.0.0.1:0").Process;
        await server.WaitForExitAsync().WaitAsync(Ample);
        Assert.Equal(1, server.ExitCode);
        Assert.Equal(
            "The server cannot start: the database's tables are of version 99, and this server knows them only up to version 3. "
            + "Start a server of the release that changed them, or a later one.\n",
            await server.StandardError.ReadToEndAsync());
    }

    [Theory]
    [InlineData("the same name")]
    [InlineData("a symbolic link")]
    [InlineData("a hard link")]
    [InlineData("the same name, with the lock file deleted")]
    [InlineData("the same name, after the database was removed and made again")]
    public async Task A_second_server_on_the_same_SQLite_file_is_refused_however_it_is_reached_and_the_first_serves_on(string reached)
    {
        var file = DatabaseOf(Way.HttpSqlite);
        var first = Keep(new HttpTransport(new Uri(await Serve(file, "--urls", "http://127.0.0.1:0").ListeningAsync())));
        await Login(first, "ann");
        var other = Path.Combine(Folder, "other.db");
        switch (reached)
        {
            case "a symbolic link":
                File.CreateSymbolicLink(other, file);
                break;
            case "a hard link":
                Assert.Equal(0, HardLink(file, other));
                break;
            case "the same name, with the lock file deleted":
                File.Delete(file + ".lock");
                other = file;
                break;
            case "the same name, after the database was removed and made again":
                File.Delete(file);
                await Login(first, "carol");
                Assert.True(File.Exists(file));
                other = file;
                break;
            default:
                other = file;
                break;
        }
        var second = Serve(other, "--urls", "http://127.0.0.1:0").Process;
        await second.WaitForExitAsync().WaitAsync(Ample);
        Assert.Equal(1, second.ExitCode);
        Assert.Contains($"another server is using {other}", await second.StandardError.ReadToEndAsync());
        await Login(first, "bob");
    }

    [Theory]
    [InlineData(30, true, "/srv/orvane/backend.db is on a file system that is mounted read-only.")]
    [InlineData(28, false, "the disk that holds /srv/orvane/backend.db is full.")]
    [InlineData(1, true, "/srv/orvane/backend.db may not be changed: it is marked immutable or append-only.")]
    [InlineData(13, true, "it may not write /srv/orvane/backend.db.")]
    [InlineData(13, false, "it may not write in /srv/orvane, where the database is kept.")]
    [InlineData(21, true, "/srv/orvane/backend.db is a folder, not a database.")]
    public void Faults_of_the_file_system_are_told_as_what_they_are_and_name_the_file(int error, bool exists, string told) =>
        Assert.Equal(told, SoleServer.Explain(error, "/srv/orvane/backend.db", exists));

    [Fact]
    public async Task Clients_that_go_away_in_the_middle_of_a_body_leave_the_log_quiet_and_the_server_serving()
    {
        var server = Serve(DatabaseOf(Way.HttpSqlite), "--urls", "http://127.0.0.1:0");
        var address = new Uri(await server.ListeningAsync());
        var printed = server.Process.StandardOutput.ReadToEndAsync();
        foreach (var reset in new[] { false, true })
        {
            using var client = new TcpClient();
            await client.ConnectAsync(address.Host, address.Port);
            var stream = client.GetStream();
            await stream.WriteAsync(
                "POST /v1/LoginWithCustomID HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: 100\r\nExpect: 100-continue\r\n\r\n"u8.ToArray());

            // The server asks for the body once it has begun to read it.
            var reply = new StreamReader(stream);
            Assert.Equal("HTTP/1.1 100 Continue", await reply.ReadLineAsync().WaitAsync(Ample));
            await stream.WriteAsync("{"u8.ToArray());
            if (reset)
                client.LingerState = new LingerOption(true, 0);
            else
            {
                // Waits for the server to be done with the connection, which it may close or reset.
                client.Client.Shutdown(SocketShutdown.Send);
                await Record.ExceptionAsync(() => stream.CopyToAsync(Stream.Null).WaitAsync(Ample));
            }
        }
        await Login(Keep(new HttpTransport(address)), "ann");

        // The log is written in the background, and all of it once the server has stopped as it does when asked to.
        Assert.Equal(0, Terminate(server.Process.Id));
        await server.Process.WaitForExitAsync().WaitAsync(Ample);
        Assert.Equal("", await printed.WaitAsync(Ample));
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    static extern int HardLink(string existing, string link);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int process, int signal);

    static int Terminate(int process) => Signal(process, 15);

    [Fact]
    public async Task The_limits_on_the_command_line_hold()
    {
        var server = Serve(DatabaseOf(Way.HttpSqlite), "--urls", "http://127.0.0.1:0", "--accounts-per-hour", "1", "--requests-per-minute", "0");
        var backend = Keep(new HttpTransport(new Uri(await server.ListeningAsync())));
        await Login(backend, "ann");
        await Refused(ErrorCode.TooManyRequests, Login(backend, "bob"));
        await Login(backend, "ann");
    }

    ServerProcess Serve(string database, params string[] arguments) => Keep(new ServerProcess(Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Orvane.Server.dll"), "--title", TitlePath, .. arguments])
        {
            Environment = { ["ORVANE_DATABASE"] = database },
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!));

    sealed record ServerProcess(Process Process) : IDisposable
    {
        /// <summary>The address, which is the last word of the first line that the server prints.</summary>
        public async Task<string> ListeningAsync() =>
            (await Process.StandardOutput.ReadLineAsync().WaitAsync(Ample))?.Split(' ')[^1]
            ?? throw new InvalidOperationException(await Process.StandardError.ReadToEndAsync());

        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}
