/*
 * Parses the command line, opens the database and serves the backend until shutdown. Main fills in
 * the defaults and hands over to RunAsync, which claims a SQLite file, opens the store, checks its
 * health and only then starts listening. Failures to start that RunAsync recognises end in Fail,
 * with one message on standard error and exit code 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using Orvane.Protocol;

namespace Orvane.Server;

/// <summary>The server's command line.</summary>
static class Program
{
    const string DatabaseVariable = "ORVANE_DATABASE";
    /// <summary>
    /// Loopback only: other machines cannot connect unless --urls names another address.
    /// </summary>
    const string DefaultUrls = "http://127.0.0.1:5080";
    const string DefaultDatabase = "orvane-server.db";

    static async Task<int> Main(string[] args)
    {
        // The database's default is not given to the parser, whose help would print it.
        Option<string> urls = new("--urls") { Description = $"Where to listen. Default: {DefaultUrls}" };
        Option<string> database = new("--database")
        {
            Description = $"A SQLite file or a PostgreSQL connection string. Default: ${DatabaseVariable}, or else {DefaultDatabase}",
        };
        Option<string> title = new("--title") { Description = "The title file. Default: assets/Backend/title.json" };
        RootCommand serve = new("Serves Orvane's backend over HTTP.") { urls, database, title };
        var limits = LimitOptions.AddTo(serve);
        // The option wins over the environment variable, and that over the default; a variable set
        // to an empty string counts as unset.
        serve.SetAction(given => RunAsync(
            given.GetValue(urls) ?? DefaultUrls,
            given.GetValue(database) ?? (Environment.GetEnvironmentVariable(DatabaseVariable) is [_, ..] set ? set : DefaultDatabase),
            given.GetValue(title) ?? ShippedTitle(),
            limits(given)));

        // The parser's own complaint would repeat a misplaced connection string.
        var parsed = serve.Parse(args);
        // The null timeout keeps System.CommandLine from handling Ctrl+C and SIGTERM itself, which
        // leaves them to the web host and its orderly shutdown.
        return parsed.Errors.Count > 0
            ? Fail($"Usage: serve [--urls URL] [--database FILE-or-connection-string] [--title FILE] {LimitOptions.Usage}")
            : await parsed.InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    static async Task<int> RunAsync(string urls, string database, string title, ServerLimits limits)
    {
        try
        {
            // Declared first so that it is disposed last, after the server and the backend: the
            // hold must outlive the use of the file. PostgreSQL needs none, so it is null there.
            using var sole = IsPostgres(database) ? null : SoleServer.Claim(database);
            var store = DatabaseAt(database);
            // DatabaseAt and the claim use the same IsPostgres test, so a SQLite store has a hold.
            // A remade file is a new one, which must be held afresh.
            if (store is SqliteDatabase file)
                file.Remaking += sole!.HoldAgain;
            using var backend = new BackendService(store, title, TimeProvider.System);
            try
            {
                await store.OpenAsync();
            }
            catch (Exception failure) when (failure is not NewerStoreException)
            {
                // Told by the health check below.
            }
            // Exits before any port is opened if the store cannot be used.
            if (!await backend.IsHealthyAsync())
                return 1;
            await using var server = await BackendServer.StartAsync(backend, urls, limits);
            Console.WriteLine($"Orvane's backend is listening on {string.Join(' ', server.Urls)}");
            if (!PlayerName.KnowsLookAlikes)
                Console.Error.WriteLine("ICU was not found: names are told apart only by case, and letters of other scripts that copy Latin ones pass.");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception failure)
            when (failure is FormatException or ArgumentException or IOException or SocketException or InvalidOperationException)
        {
            return Fail($"The server cannot start: {failure.Message}");
        }
    }

    // Anything that might hold a password goes to PostgreSQL's parser and never becomes the name of a file.
    static bool IsPostgres(string place) => place.Contains('=') || place.Contains("://");

    static Database DatabaseAt(string place) => IsPostgres(place) ? new PostgresDatabase(place) : new SqliteDatabase(place);

    /// <summary>The title file in the nearest <c>assets</c> folder at or above the program.</summary>
    static string ShippedTitle()
    {
        var relative = Path.Combine("assets", "Backend", "title.json");
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, relative)))
            folder = folder.Parent;
        // If no folder up to the root has the file, the path stays relative and is resolved
        // against the working directory.
        return Path.Combine(folder?.FullName ?? "", relative);
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
