using System.Security.Cryptography;
using System.Text;
using Orvane.Device;

namespace Orvane.Game;

/// <summary>The id of this device, by which it signs in when it has no other, and the account that every save names it by.</summary>
public static class UniqueID
{
    const string Key = "UniqueID";

    /// <summary>
    /// The device as its saves name it. Saves are public and the device id is a login, so a save carries a digest of the id instead:
    /// it tells devices apart all the same, and gives nobody an id that they could claim before the device signs in with it.
    /// </summary>
    public static string GetAccount() =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("save account:" + GetDeviceID())))[..32];

    public static string GetAndroidID() => Handset.Current.Id;

    public static string GetDeviceID()
    {
        if (!SettingsStore.Current.HasKey(Key))
            SettingsStore.Current.SetString(Key, GetAndroidID());
        return SettingsStore.Current.GetString(Key);
    }
}
