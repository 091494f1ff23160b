namespace Orvane.Device;

/// <summary>The other programs on the machine: the browser, the mail program and the apps that the settings list as installed.</summary>
public sealed class Apps(Handset device, string storePageUrl, IReadOnlyDictionary<string, string> installed)
{
    static ISystemShell? Shell => Stage.Host.Shell;

    /// <summary>Opens an http or https address, and ignores any other: news and title data come from outside.</summary>
    public void Browse(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https")
            Open(parsed, "Device_Link", "Device_NoBrowser", parsed.AbsoluteUri);
    }

    public void OpenStorePage(string package) => Browse($"{storePageUrl}?id={Uri.EscapeDataString(package)}");

    public void ComposeMail(string to, string subject, string body) =>
        Open(new($"mailto:{to}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"), "Base_Contact", "Device_NoMail", to);

    public void CheckInstalled(string package, Action<bool> answer) => device.Later(() => answer(installed.ContainsKey(package)));

    /// <summary>Where no program takes the address, the player is shown it, with a way to copy it.</summary>
    void Open(Uri address, string title, string note, string shown)
    {
        if (Shell?.Open(address) != true)
            device.Show(new AddressSheet(device.Look, title, note, shown, copied: () => Copy(title, shown)));
    }

    void Copy(string title, string shown)
    {
        if (Shell is { } shell)
            shell.Clipboard = shown;
        device.Toasts.Show("Images/Common/ui_mail", Localization.Get(title), Localization.Get("Lobby_Clipboard_Copy"));
    }

    public void Start(string package)
    {
        if (installed.TryGetValue(package, out var program))
            Shell?.Start(program);
    }
}
