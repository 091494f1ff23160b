namespace Orvane.Tools;

/// <summary>The checkout that the tools read from and write to.</summary>
public static class Repository
{
    static readonly string Root = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>The path of a file about to be written; its folder is made if need be.</summary>
    public static string Output(params string[] parts)
    {
        var path = PathOf(parts);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Orvane.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tools only run inside a checkout.");
        return folder.FullName;
    }
}
