namespace Orvane.Server;

/// <summary>Keeps a second server off a SQLite file, where the two would only starve each other of the one writer's lock.</summary>
static class SoleServer
{
    /// <summary>
    /// Holds a lock file beside the database for as long as the returned handle is open; dispose of it only after the database is closed.
    /// </summary>
    /// <remarks>
    /// The hold ends with the process however it ends. It is on a file of its own because Windows would keep SQLite itself from a
    /// file held this way; the lock file stays behind, as deleting it could let two servers hold two files of the same name.
    /// </remarks>
    /// <exception cref="IOException">Another server holds the file, or the folder cannot be written; the message says which.</exception>
    public static IDisposable Claim(string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException($"it may not write in {folder}, where the database is kept.");
        }
        catch (IOException failure) when (failure is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new IOException(
                $"another server is using {path}. Only one server may use a SQLite file; several servers can share a PostgreSQL database.");
        }
    }
}
