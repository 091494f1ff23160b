namespace Orvane.Game.Tests;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class FakeShell : ISystemShell
{
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];
    public List<string> Started { get; } = [];

    /// <summary>Whether the desktop has a browser and a mail program.</summary>
    public bool Opens { get; set; } = true;

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return Opens;
    }

    public void Start(string program) => Started.Add(program);
}
