namespace Orvane.Engine;

/// <summary>Finds the shipped resources by resource path: forward slashes, no extension, never outside <c>assets/</c>.</summary>
public static class Assets
{
    /// <summary>The nearest <c>assets</c> folder at or above the program.</summary>
    public static string Root { get; set; } = FindRoot();

    /// <summary>The file behind a resource path, or null when there is none.</summary>
    public static string? Find(string path, string extension) => Resolve(path + extension) is { } file && File.Exists(file) ? file : null;

    public static string? ReadText(string path, string extension = ".csv") => Find(path, extension) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The resource paths in and below a folder, in ordinal order.</summary>
    public static string[] List(string folder, string extension)
    {
        if (Resolve(folder) is not { } directory || !Directory.Exists(directory))
            return [];
        return [.. Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    static string? Resolve(string path)
    {
        if (path.Contains('\0'))
            return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
