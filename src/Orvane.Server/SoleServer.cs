using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orvane.Server;

/// <summary>Keeps a second server off a SQLite file, where the two would only starve each other of the one writer's lock.</summary>
static class SoleServer
{
    const string OnlyOne = "Only one server may use a SQLite file; several servers can share a PostgreSQL database.";

    /// <summary>Holds the database for as long as the returned handle is open; dispose of it only after the database is closed.</summary>
    /// <remarks>
    /// <para>
    /// On Linux and macOS the hold is on the file itself, whatever name or link it is reached by, so that a symbolic or a hard link to
    /// it is the same file, and nothing beside it can be deleted to let a second server in. SQLite's own locks are of another kind,
    /// which this one does not touch.
    /// </para>
    /// <para>
    /// Windows would keep SQLite itself from a file held so, and there the hold is on a lock file beside the database, which must be
    /// left alone while a server runs. Either hold ends with the process however it ends.
    /// </para>
    /// </remarks>
    /// <exception cref="IOException">Another server holds the file, or it cannot be used; the message says which.</exception>
    public static Hold Claim(string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException($"it may not write in {folder}, where the database is kept.");
        }
        catch (IOException failure) when (failure is not PathTooLongException)
        {
            throw new IOException($"the folder {folder} cannot be made: {failure.Message}");
        }
        return OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? new Hold(HoldFile(path), ByFile: true) : new Hold(HoldLockFile(path + ".lock"), ByFile: false);
    }

    /// <summary>The hold on a database.</summary>
    public sealed class Hold(IDisposable held, bool ByFile) : IDisposable
    {
        /// <summary>
        /// Holds the file that is about to take the place of a removed database, which took the hold with it; a lock file beside it is
        /// still held.
        /// </summary>
        public void HoldAgain(string file)
        {
            if (!ByFile)
                return;
            try
            {
                var next = HoldFile(file);
                held.Dispose();
                held = next;
            }
            catch (IOException failure)
            {
                Console.Error.WriteLine($"The database was made again but cannot be held: {failure.Message}");
            }
        }

        public void Dispose() => held.Dispose();
    }

    static SafeFileHandle HoldFile(string path)
    {
        var handle = OpenFile(path);
        if (handle.IsInvalid && Marshal.GetLastPInvokeError() == NoSuchFile)
        {
            Create(path);
            handle = OpenFile(path);
        }
        if (handle.IsInvalid || Lock(handle, Exclusive | NonBlocking) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException(Explain(error, path, exists: true));
        }
        return handle;
    }

    static SafeFileHandle OpenFile(string path) =>
        new((nint)Open(path, ReadWrite | (OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec)), ownsHandle: true);

    /// <summary>Makes the file that SQLite would make, empty, so that it can then be opened without the mode that making needs.</summary>
    static void Create(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException(Explain(Denied, path, exists: false));
        }
        catch (IOException failure) when (!File.Exists(path) && failure.HResult is > 0 and < 256)
        {
            throw new IOException(Explain(failure.HResult, path, exists: false));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server made it meanwhile, and the hold decides between the two.
        }
    }

    /// <summary>What an error of the system's, met on opening or holding the file at <paramref name="path"/>, means to the operator.</summary>
    /// <param name="exists">Whether the file was there, so that a refusal to make it is the folder's.</param>
    internal static string Explain(int error, string path, bool exists) => error switch
    {
        _ when error == WouldBlock => $"another server is using {path}. {OnlyOne}",
        ReadOnlyFileSystem => $"{path} is on a file system that is mounted read-only.",
        NoSpace => $"the disk that holds {path} is full.",
        _ when error == OverQuota => $"the disk quota of the user that runs the server is used up where {path} is kept.",
        IsFolder => $"{path} is a folder, not a database.",
        Denied when !exists => $"it may not write in {Path.GetDirectoryName(path)}, where the database is kept.",
        Denied => $"it may not write {path}.",
        NotPermitted => $"{path} may not be changed: it is marked immutable or append-only.",
        _ => $"{path} cannot be used: {Marshal.GetPInvokeErrorMessage(error)}.",
    };

    static FileStream HoldLockFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new IOException(Directory.Exists(path) ? $"{path} is a folder, not a lock file." : $"it may not write {path}.");
        }
        catch (IOException failure) when ((failure.HResult & 0xFFFF) is SharingViolation or LockViolation)
        {
            throw new IOException($"another server is using {path[..^".lock".Length]}. {OnlyOne}");
        }
        catch (IOException failure) when (failure is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new IOException($"{path} cannot be used: {failure.Message}");
        }
    }

    // The numbers of the errors are the same on Linux and macOS, except those of a lock that is held and of a quota.
    const int NotPermitted = 1, Denied = 13, IsFolder = 21, NoSpace = 28, ReadOnlyFileSystem = 30;
    static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35, OverQuota = OperatingSystem.IsLinux() ? 122 : 69;

    const int ReadWrite = 2, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    const int NoSuchFile = 2, Exclusive = 2, NonBlocking = 4;
    const int SharingViolation = 32, LockViolation = 33;

    // Without the flag that makes a file, the mode that follows it in C is not passed.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Lock(SafeFileHandle file, int operation);
}
