namespace Orvane.Desktop;

/// <summary>The player's folder, held by one process at a time. The system lets go of the lock however the process ends.</summary>
sealed class Profile : IDisposable
{
    FileStream lockFile;

    public Profile(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            lockFile = Lock(Path.Combine(Folder, "lock"));
            File.Create(Path.Combine(Folder, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            Settings = new(Folder);
            Settings.Remade += LockAgain;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw StartupException.Unwritable(folder, error);
        }
    }

    public string Folder { get; }
    public SettingsStore Settings { get; }

    public void Dispose() => lockFile.Dispose();

    /// <summary>A profile removed while the game runs took its lock with it; the folder made again is held as the first one was.</summary>
    void LockAgain()
    {
        try
        {
            var held = Lock(Path.Combine(Folder, "lock"));
            lockFile.Dispose();
            lockFile = held;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or StartupException)
        {
            Console.Error.WriteLine($"The profile cannot be locked again: {error.Message}");
        }
    }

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
