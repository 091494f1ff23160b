namespace Orvane.Engine;

/// <summary>The desktop around the window. Nothing given to it passes through a command shell.</summary>
public interface ISystemShell
{
    string Clipboard { get; set; }

    /// <summary>Hands a web or mail address to the system's browser or mail program, and says whether one took it.</summary>
    bool Open(Uri address);

    /// <summary>Starts a program, without arguments.</summary>
    void Start(string program);
}
