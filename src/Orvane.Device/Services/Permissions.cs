/*
 * Answers each request in a later frame through the device's queue, and remembers the grant in
 * memory only.
 */
namespace Orvane.Device;

public enum Permission { WriteStorage }

/// <summary>Grants whatever is asked for.</summary>
public sealed class Permissions(Handset device)
{
    readonly HashSet<Permission> granted = [];

    public bool IsGranted(Permission permission) => granted.Contains(permission);

    public void Request(Permission permission, Action answered) => device.Later(() =>
    {
        // Recorded before the callback, which can then already rely on IsGranted.
        granted.Add(permission);
        answered();
    });
}
