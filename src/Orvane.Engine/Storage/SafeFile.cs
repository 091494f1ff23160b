namespace Orvane.Engine;

/// <summary>Writes a file so that a crash at any moment leaves either the old or the new content, whole.</summary>
public static class SafeFile
{
    /// <param name="backup">Where the content being replaced is kept, if anywhere.</param>
    /// <param name="secret">Whether only the owner may read the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backup = null, bool secret = false)
    {
        var (temporary, previous) = (path + ".tmp", backup + ".tmp");
        var keeps = backup != null && File.Exists(path);
        try
        {
            WriteFlushed(temporary, content, secret);
            // The content being replaced goes to the backup only once the new content has landed: a file that cannot be replaced must
            // leave the older backup as it is, however often that is tried.
            if (keeps)
                WriteFlushed(previous, File.ReadAllBytes(path), secret);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk leaves an empty or partial file behind, which would only take up room that the next attempt needs.
            Remove(temporary);
            if (keeps)
                Remove(previous);
            throw;
        }
        if (keeps)
            KeepAsBackup(previous, backup!);
    }

    /// <summary>The new content is in place; a backup that cannot follow keeps the older copy, which is good too.</summary>
    static void KeepAsBackup(string previous, string backup)
    {
        try
        {
            File.Move(previous, backup, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Remove(previous);
        }
    }

    static void WriteFlushed(string path, ReadOnlySpan<byte> content, bool secret)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (secret && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var stream = new FileStream(path, options);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Deletes a file if it can; what is in the way of that is left as it is.</summary>
    public static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A name beside <paramref name="path"/> for damaged content, which never replaces an earlier one.</summary>
    public static string AsideName(string path)
    {
        var number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
            number++;
        return $"{path}.damaged-{number}";
    }
}
