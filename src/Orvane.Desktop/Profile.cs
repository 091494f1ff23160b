namespace Orvane.Desktop;

/// <summary>The player's folder, held by one process at a time. The system lets go of the lock however the process ends.</summary>
sealed class Profile : IDisposable
{
    readonly FileStream lockFile;

    public Profile(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            lockFile = Lock(Path.Combine(Folder, "lock"));
            File.Create(Path.Combine(Folder, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            Settings = new(Folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw StartupException.Unwritable(folder, error);
        }
    }

    public string Folder { get; }
    public SettingsStore Settings { get; }

    public void Dispose() => lockFile.Dispose();

    FileStream Lock(string path)
    {
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException("Start_ProfileInUse", Folder);
        }
    }
}
