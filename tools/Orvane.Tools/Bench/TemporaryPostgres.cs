using System.Diagnostics;
using Npgsql;

namespace Orvane.Tools;

/// <summary>A real PostgreSQL in a temporary folder, reachable only through a socket there, for the benchmark and the backend's tests.</summary>
public sealed class TemporaryPostgres : IDisposable
{
    // PostgreSQL refuses to run as root.
    static readonly string? RunAs = Environment.IsPrivilegedProcess ? "nobody" : null;
    static readonly string? Binaries = FindBinaries();

    readonly string folder = Directory.CreateTempSubdirectory("orvane-pg-").FullName;
    int databases;

    public TemporaryPostgres()
    {
        try
        {
            if (!IsInstalled)
                throw new FileNotFoundException("PostgreSQL's initdb was not found; install the package postgresql.");
            if (RunAs != null)
                Run(new ProcessStartInfo("chown", [RunAs, folder]));
            RunTool("initdb", "--username=orvane", "--auth=trust", "--encoding=UTF8", "--locale=C", "--no-sync");
            RunTool("pg_ctl", "start", "--wait", "--log", Path.Combine(folder, "log"), "-o", $"-c listen_addresses='' -k '{folder}'");
        }
        catch
        {
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    public static bool IsInstalled => Binaries != null;

    /// <summary>Whether tests are to use PostgreSQL. Only a developer's machine may do without.</summary>
    public static bool IsExpected => IsInstalled || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>Makes an empty database and gives its connection string.</summary>
    public string CreateDatabase()
    {
        var name = $"orvane_{Interlocked.Increment(ref databases)}";
        using var source = NpgsqlDataSource.Create(ConnectionStringOf("postgres"));
        using var create = source.CreateCommand($"CREATE DATABASE {name}");
        create.ExecuteNonQuery();
        return ConnectionStringOf(name);
    }

    public void Dispose()
    {
        RunTool("pg_ctl", "stop", "--wait", "--mode=immediate");
        Directory.Delete(folder, recursive: true);
    }

    string ConnectionStringOf(string database) => $"Host={folder};Username=orvane;Database={database}";

    void RunTool(string tool, params string[] arguments) =>
        Run(new ProcessStartInfo(Path.Combine(Binaries!, tool), [.. arguments, "--pgdata", Path.Combine(folder, "data")]) { UserName = RunAs });

    void Run(ProcessStartInfo start)
    {
        start.WorkingDirectory = folder;
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} failed: {complaints}");
    }

    // Debian keeps the server's programs off the path, in one folder for each major version.
    static string? FindBinaries()
    {
        const string debian = "/usr/lib/postgresql";
        var versions = Directory.Exists(debian) ? Directory.GetDirectories(debian) : [];
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Concat(versions.OrderDescending().Select(version => Path.Combine(version, "bin")))
            .FirstOrDefault(place => File.Exists(Path.Combine(place, "initdb")) && File.Exists(Path.Combine(place, "pg_ctl")));
    }
}
