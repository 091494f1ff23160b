namespace Orvane.Device;

/// <summary>Shares a picture the way a desktop can: it saves a PNG and shows where.</summary>
public sealed class Sharing(Handset device, string folder)
{
    public void Share(string caption, string message, byte[] png)
    {
        var file = Path.Combine(folder, $"picture-{Time.Now:yyyyMMdd-HHmmss}.png");
        try
        {
            Directory.CreateDirectory(folder);
            SafeFile.Write(file, png);
            device.Show(new ShareSheet(device.Look, caption, message, png, file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            device.Toasts.Show("Images/Common/ui_share", caption, Localization.Get("Device_WriteFailed"));
        }
    }
}
