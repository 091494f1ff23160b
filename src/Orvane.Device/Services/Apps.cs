namespace Orvane.Device;

/// <summary>The other programs on the machine: the browser, the mail program and the apps that the settings list as installed.</summary>
public sealed class Apps(Handset device, string storePageUrl, IReadOnlyDictionary<string, string> installed)
{
    static ISystemShell? Shell => Stage.Host.Shell;

    /// <summary>Opens an http or https address, and ignores any other: news and title data come from outside.</summary>
    public void Browse(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https")
            Shell?.Open(parsed);
    }

    public void OpenStorePage(string package) => Browse($"{storePageUrl}?id={Uri.EscapeDataString(package)}");

    public void ComposeMail(string to, string subject, string body) =>
        Shell?.Open(new($"mailto:{to}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"));

    public void CheckInstalled(string package, Action<bool> answer) => device.Later(() => answer(installed.ContainsKey(package)));

    public void Start(string package)
    {
        if (installed.TryGetValue(package, out var program))
            Shell?.Start(program);
    }
}
