namespace Orvane.Server;

/// <summary>Keeps a second server off a SQLite file, where the two would only starve each other of the one writer's lock.</summary>
static class SoleServer
{
    /// <summary>Holds the file for as long as the returned handle is open; dispose of it only after the database is closed.</summary>
    /// <remarks>
    /// The hold is an advisory lock of the operating system, which ends with the process however it ends. SQLite's own locks are of
    /// another kind, so the two do not meet.
    /// </remarks>
    /// <exception cref="IOException">Another server holds the file; the message names it.</exception>
    public static IDisposable Claim(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException failure) when (failure is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new IOException(
                $"another server is using {path}. Only one server may use a SQLite file; several servers can share a PostgreSQL database.");
        }
    }
}
