namespace Orvane.Game.Tests;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class FakeShell : ISystemShell
{
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];
    public List<string> Started { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
    public void Start(string program) => Started.Add(program);
}
